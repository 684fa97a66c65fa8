/*
 * Checks how the screen stack orders screens, hides covered ones and stops game time. Fixture
 * builds a canvas with a base HUD, a shop overlay that pauses, and an options screen that pauses
 * and covers; the tests then open and close them through the stack, the screens or their objects,
 * and read back the order, the active state and the time scale.
 */
using Game.Tests.Player;
using Game.UI.Screens;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class ScreenStackTests
{
    sealed class Fixture : IDisposable
    {
        public readonly GameRun Run = new();
        public readonly ScreenStack Stack;
        public readonly GameScreen Hud, Shop, Options;

        public Fixture()
        {
            Run.Start(TestScenes.Empty);
            var canvas = new SceneObject("Canvas");
            Stack = canvas.AddComponent<ScreenStack>();
            Hud = Make(canvas, "Hud", active: true, pauses: false, covers: true);
            Stack.baseScreen = Hud;
            Shop = Make(canvas, "Shop", active: false, pauses: true, covers: false);
            Options = Make(canvas, "Options", active: false, pauses: true, covers: true);
            Run.Frames(1);
        }

        /// <summary>
        /// The object gets its starting active state before the component is added. An inactive
        /// screen stays off the stack until it is pushed or activated.
        /// </summary>
        static GameScreen Make(SceneObject canvas, string name, bool active, bool pauses, bool covers)
        {
            var screen = new SceneObject(name, canvas.Transform, active).AddComponent<GameScreen>();
            screen.pausesGame = pauses;
            screen.coversBelow = covers;
            return screen;
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Screens_stack_cover_and_uncover_and_game_time_stops_while_a_pausing_one_is_open()
    {
        using var f = new Fixture();
        // Half speed rather than 1 shows that closing the last pausing screen restores the earlier
        // value, not a fixed one.
        GameClock.TimeScale = 0.5f;
        f.Stack.Push(f.Shop);
        Assert.Same(f.Shop, f.Stack.Top);
        Assert.True(f.Hud.Object.ActiveSelf); // an overlay leaves the HUD under it
        Assert.Equal(0f, GameClock.TimeScale);

        f.Stack.Push(f.Options);
        Assert.False(f.Shop.Object.ActiveSelf);
        // The list runs from bottom to top, and the covered shop keeps its place although its
        // object is inactive.
        Assert.Equal(new[] { f.Hud, f.Shop, f.Options }, f.Stack.Screens);

        Assert.True(f.Stack.Back());
        Assert.True(f.Shop.Object.ActiveSelf);
        Assert.Same(f.Shop, f.Stack.Top);
        Assert.Equal(0f, GameClock.TimeScale);

        f.Shop.Close();
        Assert.Same(f.Hud, f.Stack.Top);
        Assert.Equal(0.5f, GameClock.TimeScale);
        Assert.False(f.Stack.Back()); // the base screen stays
        Assert.True(f.Hud.Object.ActiveSelf);
    }

    [Fact]
    public void A_screen_shown_by_activating_its_object_joins_the_stack_and_closing_one_below_takes_those_above()
    {
        using var f = new Fixture();
        f.Shop.Object.SetActive(true);
        Assert.Same(f.Shop, f.Stack.Top);
        f.Stack.Push(f.Options);
        // Options had switched this object off by covering it, so activating it counts as a new
        // showing.
        f.Shop.Object.SetActive(true); // shown again while covered: back on top
        Assert.Same(f.Shop, f.Stack.Top);
        // The HUD is at the bottom, so closing it empties the stack; with no pausing screen left,
        // time runs again.
        f.Hud.Close();
        Assert.Empty(f.Stack.Screens);
        Assert.False(f.Shop.Object.ActiveSelf);
        Assert.False(f.Options.Object.ActiveSelf);
        Assert.Equal(1f, GameClock.TimeScale);
    }
}
