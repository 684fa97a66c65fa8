/*
 * Checks that the interface layout turns anchors, offsets and layout groups into the expected
 * rectangles. A test builds its widgets under the fixture's canvas, calls UiSystem.Layout() itself
 * because the fixture's own frame ran before they existed, and then compares rectangles.
 * ScreenRect is checked in window pixels at several window sizes, Rect in canvas units at the
 * default 1920×1080.
 */
using System.Numerics;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// Classes in one xUnit collection run one after another, which matters here because the layout
/// system and scene registry are reached through static members.
/// </summary>
[Collection(RunCollection.Name)]
public class LayoutTests
{
    // Reference layout: a 200×100 box 20 units in from the top-left, a 300×80 box 20 in from the bottom-right,
    // and a panel stretched with 10-unit margins. Screen rectangles in pixels at each window size.
    [Theory]
    [InlineData(1920, 1080, 20, 20, 200, 100, 1600, 980, 300, 80, 10, 10, 1900, 1060)]
    [InlineData(1280, 720, 13.333, 13.333, 133.333, 66.667, 1066.667, 653.333, 200, 53.333, 6.667, 6.667, 1266.667, 706.667)]
    // 800×600 is taller than 16:9: the canvas keeps the width's scale (800/1920) and is 1440 units tall.
    [InlineData(800, 600, 8.333, 8.333, 83.333, 41.667, 666.667, 558.333, 125, 33.333, 4.167, 4.167, 791.667, 591.667)]
    public void AnchoredRectanglesFollowTheWindowSize(int w, int h,
        float tlX, float tlY, float tlW, float tlH, float brX, float brY, float brW, float brH,
        float stX, float stY, float stW, float stH)
    {
        // At 1280×720 the scale is 1280/1920 = 2/3, so the 20-unit margin becomes 13.333 pixels.
        // At 800×600 the lower box starts at (1440 - 20 - 80) × 800/1920 = 558.333.
        using var ui = new UiFixture(w, h);
        var tl = ui.Canvas.CreateChild("TopLeft").Place(Anchor.TopLeft, new Vector2(20, 20), new Vector2(200, 100));
        var br = ui.Canvas.CreateChild("BottomRight").Place(Anchor.BottomRight, new Vector2(-20, -20), new Vector2(300, 80));
        var st = ui.Canvas.CreateChild("Stretched").Stretch(10, 10, 10, 10);
        UiSystem.Layout();

        AssertRect(new Rect(tlX, tlY, tlW, tlH), tl.ScreenRect);
        AssertRect(new Rect(brX, brY, brW, brH), br.ScreenRect);
        AssertRect(new Rect(stX, stY, stW, stH), st.ScreenRect);
    }

    [Fact]
    public void ChildrenLayOutInsideTheirParentAndLayoutGroupsPlaceThem()
    {
        // The centred panel spans 760 to 1160 across and starts at 390 down, so the corner box
        // lands at 1160 - 10 - 50 = 1100 and 390 + 10 = 400.
        using var ui = new UiFixture();
        var panel = ui.Canvas.CreateChild("Panel").Place(Anchor.Center, Vector2.Zero, new Vector2(400, 300));
        var corner = panel.CreateChild("Corner").Place(Anchor.TopRight, new Vector2(-10, 10), new Vector2(50, 50));
        var row = ui.Canvas.CreateChild("Row").Place(Anchor.TopLeft, Vector2.Zero, new Vector2(1000, 100));
        var h = row.Object.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 10; h.Padding(5);
        var items = Enumerable.Range(0, 3).Select(i => { var r = row.CreateChild($"I{i}"); r.SizeDelta = new Vector2(100, 40); return r; }).ToList();
        items[1].Object.SetActive(false);
        var grid = ui.Canvas.CreateChild("Grid").Place(Anchor.TopLeft, new Vector2(0, 200), new Vector2(230, 500));
        var g = grid.Object.AddComponent<GridLayoutGroup>();
        // Two cells and a gap need 210 of the 230 units, while three would need 320. Five cells
        // therefore make three rows, 3 × 50 + 2 × 10 = 170 high, replacing the 500 given above.
        g.CellSize = new Vector2(100, 50); g.CellSpacing = new Vector2(10, 10); g.FitToChildren = true;
        var cells = Enumerable.Range(0, 5).Select(i => grid.CreateChild($"C{i}")).ToList();
        UiSystem.Layout();

        AssertRect(new Rect(1100, 400, 50, 50), corner.Rect);
        AssertRect(new Rect(5, 30, 100, 40), items[0].Rect);      // centred across the row's height
        AssertRect(new Rect(115, 30, 100, 40), items[2].Rect);    // the inactive item takes no room
        AssertRect(new Rect(110, 260, 100, 50), cells[3].Rect);   // two columns fit in 230 units
        Assert.Equal(170, grid.Rect.Height, 2);                   // fitted to three rows
    }

    [Fact]
    public void AChildWithoutARectangleFillsItsParentInEveryPass()
    {
        // Layout runs twice on an unchanged tree, so a group that is sized differently once it has
        // been laid out shows up in the second check.
        using var ui = new UiFixture();
        var panel = ui.Canvas.CreateChild("Panel").Place(Anchor.TopLeft, new Vector2(100, 100), new Vector2(400, 300));
        var group = new SceneObject("Group", panel.Transform);   // a plain grouping object
        var box = group.CreateChild("Box").Place(Anchor.TopLeft, new Vector2(10, 10), new Vector2(50, 50));
        UiSystem.Layout();
        AssertRect(new Rect(110, 110, 50, 50), box.Rect);
        UiSystem.Layout();
        AssertRect(new Rect(110, 110, 50, 50), box.Rect);
        AssertRect(new Rect(100, 100, 400, 300), group.GetComponent<UiRect>()!.Rect);
    }

    static void AssertRect(Rect expected, Rect actual)
    {
        // The tolerance absorbs the expected values' rounding to three decimals, such as 13.333
        // for 13.3333.
        Assert.True(Math.Abs(expected.X - actual.X) < 0.01 && Math.Abs(expected.Y - actual.Y) < 0.01
            && Math.Abs(expected.Width - actual.Width) < 0.01 && Math.Abs(expected.Height - actual.Height) < 0.01,
            $"expected {expected}, got {actual}");
    }
}
