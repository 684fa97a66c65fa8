/*
 * Checks the small interface widgets by playing them in a bare test scene: a widget is built by
 * hand on a scene object, game events are sent through the static event system, frames are run,
 * and the widget's fields and text are read back. The sliding counter tests share two helpers, one
 * that builds the counter and one that announces an amount. A widget needs a frame after it is
 * built before it is tested, as that is when it starts up. The pulse and atlas tests call static
 * code directly and need no running game.
 */
using Game.Tests.Player;
using Game.UI.Atlases;
using Game.UI.Widgets;
using Oskaro.Events;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The small interface widgets: the sliding money counter, item counters, the pulse, the scroll view, the atlases.</summary>
[Collection(RunCollection.Name)]
public sealed class WidgetTests
{
    /// <summary>
    /// Builds the counter and its text on one object, already showing the given amount, so a test
    /// can start a count from a value other than zero. It needs a started run, and the caller runs
    /// a frame before sending amounts.
    /// </summary>
    static SlidingMoneyCounter Counter(float shown)
    {
        var o = new SceneObject("Money");
        var counter = o.AddComponent<SlidingMoneyCounter>();
        counter.numberText = o.AddComponent<UiText>();
        counter.currentAmount = shown;
        return counter;
    }

    /// <summary>
    /// Sends the amount to whoever listens, not to a particular counter. The default name is the
    /// one the money counter accepts; another name stands for a different currency.
    /// </summary>
    static void Money(int amount, string name = SlidingMoneyCounter.MoneyName) =>
        EventSystem.CallEvent(GameEvent.CurrencyUpdated, new CountUpdatedEventArgs(name, amount));

    /// <summary>
    /// The pace is 35% of the distance, cut to a whole number: 10000 gives 3500, 6000 gives 2100,
    /// and 3 gives 1.05, so 1. The last row has the same distance downwards, and its pace is still
    /// a positive 3500.
    /// </summary>
    [Theory]
    [InlineData(0, 10000, 3500)]
    [InlineData(0, 3, 1)]
    [InlineData(0, 5, 1)]         // 1.75 a second rounds down below 2: the slowest count
    [InlineData(0, 6000, 2100)]
    [InlineData(10000, 0, 3500)] // spending counts down at the same pace
    public void The_money_counter_counts_at_a_speed_set_by_the_distance_and_stops_exactly_on_the_new_amount(int from, int to, int perSecond)
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var counter = Counter(from);
        run.Frames(1);
        Assert.Equal(from.ToString(), counter.numberText!.Text);
        Money(to);
        run.Seconds(1f);
        Assert.Equal(perSecond, counter.CountSpeed);
        float moved = Math.Abs(counter.currentAmount - from);
        // After one second the counter should have moved by about its pace, give or take 5%. The
        // lower bound is the smaller of that and the whole distance, so a count that had already
        // arrived would still pass.
        Assert.InRange(moved, Math.Min(perSecond * 0.95f, Math.Abs(to - from)), perSecond * 1.05f);
        int shown = int.Parse(counter.numberText.Text);
        // The text shows the running amount with its fraction cut off, not rounded.
        Assert.Equal((int)counter.currentAmount, shown);
        Assert.True(from < to ? shown <= to : shown >= to, "never past the new amount");

        // The slowest row, 5 at 1 a second, takes about five seconds to finish, so the limit must
        // leave room for that.
        run.Until(() => !counter.isCounting, 60 * 20, "the count ends");
        Assert.Equal(to, counter.currentAmount);
        Assert.Equal(to.ToString(), counter.numberText.Text);
        // Further frames show that the finished count stays put and does not creep past the
        // amount.
        run.Frames(5);
        Assert.Equal(to.ToString(), counter.numberText.Text);
    }

    [Fact]
    public void The_money_counter_keeps_its_speed_through_a_count_ignores_other_items_and_stops_listening_when_hidden()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var counter = Counter(0);
        run.Frames(1);
        Money(500, "Gems");
        run.Frames(3);
        Assert.False(counter.isCounting);
        Money(1000);
        run.Frames(2);
        Assert.Equal(350, counter.CountSpeed);
        // A pace worked out afresh for 20000 would be near 7000, so the 350 below can only come
        // from the first distance, 1000.
        Money(20000); // the target moves; the pace of this count does not
        run.Frames(2);
        Assert.Equal(350, counter.CountSpeed);
        Assert.Equal(20000, counter.desiredAmount);

        counter.Object.SetActive(false);
        // This amount arrives while the counter is hidden, so the target must stay at 20000. The
        // later 40 reaches the counter only if showing it again restores its listening.
        Money(5);
        Assert.Equal(20000, counter.desiredAmount);
        counter.Object.SetActive(true);
        Money(40);
        run.Until(() => !counter.isCounting, 60 * 120, "the count ends after showing again");
        Assert.Equal("40", counter.numberText!.Text);
    }

    [Fact]
    public void An_item_counter_asks_for_its_item_and_shows_only_its_own_counts()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var asked = new List<string>();
        // The listener has to be in place before the counter exists, because the counter sends its
        // request while starting up, within the first frame.
        EventSystem.RegisterEventListener(GameEvent.ItemCountUpdateRequest, p => { if (p is CountUpdateRequestEventArgs r) asked.Add(r.name); });
        var o = new SceneObject("Medkits");
        var counter = o.AddComponent<ItemCounter>();
        counter.itemName = "Medkit";
        counter.counterText = o.AddComponent<UiText>();
        // The dash is a text no count would produce, so finding it later proves that the other
        // item's event left the label alone.
        counter.counterText.Text = "-";
        run.Frames(1);
        Assert.Equal(new[] { "Medkit" }, asked);
        EventSystem.CallEvent(GameEvent.ItemCountUpdated, new CountUpdatedEventArgs("Armorkit", 9));
        Assert.Equal("-", counter.counterText.Text);
        EventSystem.CallEvent(GameEvent.ItemCountUpdated, new CountUpdatedEventArgs("Medkit", 12));
        Assert.Equal("12", counter.counterText.Text);
        Engine.Destroy(o);
        run.Frames(1);
        Assert.False(EventSystem.HasEventListeners(GameEvent.ItemCountUpdated), "a destroyed counter stops listening");
    }

    /// <summary>
    /// Time wraps every two seconds: 7 is three whole waves plus 1, the peak at 1.15. On the way
    /// down, 1.5 lies half a second before the end, giving 0.15 + 0.5 = 0.65.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.15f)]
    [InlineData(0.5f, 0.65f)]
    [InlineData(1f, 1.15f)]
    [InlineData(1.5f, 0.65f)]
    [InlineData(2f, 0.15f)]
    [InlineData(7f, 1.15f)]
    public void The_pulse_is_a_triangle_wave_of_two_seconds_between_0_15_and_1_15(float t, float alpha) =>
        Assert.Equal(alpha, ImagePulse.AlphaAt(t), 0.001f);

    [Fact]
    public void The_infinite_scroll_view_lets_its_content_go_past_both_ends()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var canvas = Canvas.Create("C", 0);
        // The content is 600 high in a 300 high view, so ordinary scrolling would have 300 units
        // of travel. The offsets reached below, -250 and then -250 + 1000 = 750, lie outside that
        // on both sides.
        var view = canvas.CreateChild("View").Place(Anchor.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 300));
        var scroll = view.Object.AddComponent<UiScrollView>();
        var content = view.CreateChild("Content").Place(Anchor.Top, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 600));
        scroll.Content = content;
        view.Object.AddComponent<InfiniteScrollView>().scrollRect = scroll;
        run.Frames(2);
        Assert.True(scroll.Unrestricted);
        scroll.ScrollBy(new System.Numerics.Vector2(0, -250));
        run.Frames(1);
        Assert.Equal(-250, scroll.Offset.Y);
        scroll.ScrollBy(new System.Numerics.Vector2(0, 1000));
        run.Frames(1);
        Assert.Equal(750, scroll.Offset.Y);
    }

    [Fact]
    public void The_nine_atlases_load_in_their_order_once_and_answer_none_for_a_missing_name()
    {
        AtlasManager.Initialize();
        var first = AtlasManager.All;
        // A second call must leave the same atlases in the same order, so initializing again is
        // harmless to those holding them.
        AtlasManager.Initialize();
        Assert.Equal(first, AtlasManager.All);
        Assert.Equal(new[]
        {
            "Sprites/Nimbar2Icons", "Sprites/Nimbar2Interface", "Sprites/Nimbar2Options", "Sprites/Nimbar2Targets",
            "Sprites/Nimbar2Crosshairs", "Sprites/Nimbar2Achievements", "Sprites/Nimbar2ShopItems",
            "Sprites/Nimbar2MinimapIcons", "Sprites/Nimbar2RewardedItems",
        }, AtlasManager.All.Select(a => a!.Path));
        var icons = AtlasManager.nimbar2IconsAtlas!;
        // Names and sprites are parallel arrays: the sprite at an index carries the name at that
        // index. Lookup by name relies on this and respects case, so "money" finds nothing
        // although "Money" exists.
        Assert.Equal(icons.sprites.Length, icons.names.Length);
        Assert.All(icons.names.Select((n, i) => (n, i)), p => Assert.Equal(p.n, icons.sprites[p.i].Name));
        Assert.Same(icons.sprites[Array.IndexOf(icons.names, "Money")], icons.Get("Money"));
        Assert.Null(icons.Get("money"));
        Assert.Null(icons.Get("No such picture"));
    }
}
