/*
 * Checks that the health and armour bars fill as value divided by maximum, and that a maximum of
 * zero hides its bar, using a controller wired by hand to two bare images.
 */
using Game.Tests.Player;
using Game.UI.Hud;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class StatusBarTests
{
    [Fact]
    public void A_maximum_of_zero_hides_its_bar_and_the_other_fills_by_its_own_maximum()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var o = new SceneObject("Bars");
        var bars = o.AddComponent<UIBarController>();
        bars.healthFill = new SceneObject("Health", o.Transform).AddComponent<UiImage>();
        bars.armorFill = new SceneObject("Armor", o.Transform).AddComponent<UiImage>();
        bars.SetMaxValues(0, 50);
        Assert.False(bars.healthFill.Enabled);
        Assert.True(bars.armorFill.Enabled);
        // Armour is 20 / 50 = 0.4; health has no usable maximum at this point and stays hidden.
        bars.UpdateValues(30, 20);
        Assert.Equal(0.4f, bars.armorFill.FillAmount, 0.001f);
        // A maximum above zero must bring the hidden bar back, and 30 / 120 then gives 0.25.
        bars.SetMaxValues(120, 50);
        Assert.True(bars.healthFill.Enabled);
        bars.UpdateValues(30, 20);
        Assert.Equal(0.25f, bars.healthFill.FillAmount, 0.001f);
    }
}
