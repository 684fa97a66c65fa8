/*
 * Checks that a partly filled image shows the right share of its area for horizontal, vertical and
 * radial fills, and that UiImage limits the amount to 0..1. The geometry comes from ImageFill
 * alone, so no game run or fixture is needed.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class FillTests
{
    static readonly Rect Box = new(100, 50, 200, 80);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0f)]
    [InlineData(FillMethod.Horizontal, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1f)]
    [InlineData(FillMethod.Vertical, 0f)]
    [InlineData(FillMethod.Vertical, 0.5f)]
    [InlineData(FillMethod.Vertical, 1f)]
    [InlineData(FillMethod.Radial, 0f)]
    [InlineData(FillMethod.Radial, 0.5f)]
    [InlineData(FillMethod.Radial, 1f)]
    public void EachFillShowsItsAmountOfTheImage(FillMethod method, float amount)
    {
        float area;
        if (method == FillMethod.Radial)
        {
            var pts = new List<Vector2>(); var uvs = new List<Vector2>();
            ImageFill.Radial(Box, amount, clockwise: true, pts, uvs);
            // An empty fill may give fewer than three points, which enclose no area.
            area = pts.Count < 3 ? 0 : ImageFill.Area(pts);
            if (amount == 0.5f) Assert.All(pts, p => Assert.True(p.X >= Box.Center.X - 0.01f, "a clockwise half fill is the right half"));
        }
        else
        {
            var (shown, uv) = ImageFill.Linear(Box, method, method == FillMethod.Horizontal ? FillOrigin.Left : FillOrigin.Bottom, amount);
            area = shown.Width * shown.Height;
            // The shown part of the texture must shrink with the shape: at 0.5 half the picture is
            // visible at its normal scale.
            Assert.Equal(amount, uv.Width * uv.Height, 4);           // the picture is cut, not squeezed
            if (method == FillMethod.Vertical) Assert.Equal(Box.Bottom, shown.Bottom, 3); // rises from the bottom
            else Assert.Equal(Box.Left, shown.Left, 3);
        }
        // The full box covers 200 × 80 = 16000, so a half fill must cover 8000, whichever the
        // method.
        Assert.Equal(amount * Box.Width * Box.Height, area, 1);
    }

    [Fact]
    public void FillAmountIsClampedToTheUnitRange()
    {
        var img = new UiImage { FillAmount = 1.7f };
        Assert.Equal(1f, img.FillAmount);
        img.FillAmount = -2;
        Assert.Equal(0f, img.FillAmount);
    }
}
