/*
 * Checks that a UiText made by Engine.Instantiate keeps its own text and lines, by drawing to a
 * CountingPainter before and after the copy is changed.
 */
using System.Numerics;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Copies of widgets (instantiated from a scene object) are independent of their originals.</summary>
[Collection(RunCollection.Name)]
public class CopyTests
{
    [Fact]
    public void CopyingATextLeavesTheOriginalsLinesAndDrawing()
    {
        using var ui = new UiFixture();
        var label = UiBuild.Label(ui.Canvas, "Label", "first line\nsecond line", 36, Anchor.TopLeft, Vector2.Zero, new Vector2(800, 200));
        var painter = new CountingPainter { RecordText = true };
        // The first draw lets the label work out its lines, so the copy is taken from a widget
        // that already holds them.
        UiSystem.Draw(painter);
        Assert.Equal(new[] { "first line", "second line" }, label.Lines);

        var copy = Engine.Instantiate(label.Object, ui.Canvas.Transform).GetComponent<UiText>()!;
        copy.Text = "copy";
        // Without this the texts of the first draw would be counted again below.
        painter.Clear();
        UiSystem.Draw(painter);

        Assert.Equal(new[] { "first line", "second line" }, label.Lines);
        Assert.Equal(new[] { "copy" }, copy.Lines);
        Assert.Equal(new[] { "first line", "second line", "copy" }, painter.TextLines.Select(t => t.Text));
    }
}
