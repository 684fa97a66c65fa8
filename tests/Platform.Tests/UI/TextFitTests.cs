/*
 * Checks how a UiText picks its drawn size when the painter's font is wider than the estimate.
 * WideMeasure stands in for that font, and each UiSystem.Draw settles DrawnPixelSize between
 * MinFontSize and the font size asked for.
 */
using System.Numerics;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Platform.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class TextFitTests
{
    /// <summary>A font a third wider than the estimate, as a real bold face can be.</summary>
    sealed class WideMeasure : ITextMeasure
    {
        public float Width(string text, float pixelSize, bool bold) => EstimatedTextMeasure.Instance.Width(text, pixelSize, bold) * 1.35f;
    }

    [Fact]
    public void A_text_that_would_overflow_its_box_in_the_drawing_font_is_drawn_smaller_down_to_its_least_size()
    {
        using var ui = new UiFixture();
        var title = UiBuild.Label(ui.Canvas, "Title", "Gring guns for gangmates", 30, Anchor.TopLeft, Vector2.Zero, new Vector2(288, 64));
        title.Bold = true;
        title.MinFontSize = 20;
        var painter = new CountingPainter { RecordText = true, Text = new WideMeasure() };
        UiSystem.Draw(painter);
        float lineH = painter.Text.LineHeight(title.DrawnPixelSize);
        Assert.True(title.DrawnPixelSize < 30, "shrunk");
        // The last line counts only 1.15 times the font size instead of a full line height, so two
        // lines need lineH + 1.15 * size to be at most 64.
        Assert.True(title.Lines.Count * lineH - (lineH - title.DrawnPixelSize * 1.15f) <= 64, "its lines fit the box");
        Assert.All(title.Lines, l => Assert.True(painter.Text.Width(l, title.DrawnPixelSize, true) <= 288, l));

        title.Text = "Delivery";
        UiSystem.Draw(painter);
        // The size is chosen anew for each draw, so the earlier shrinking does not stick.
        Assert.Equal(30, title.DrawnPixelSize); // a short text keeps its size

        title.Text = string.Join(" ", Enumerable.Repeat("overlong", 30));
        UiSystem.Draw(painter);
        Assert.Equal(20, title.DrawnPixelSize); // never below the least size
    }
}
