using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A picture or a plain colour filling its rectangle, tinted by <see cref="UiElement.Color"/>, optionally
/// shown only in part (<see cref="Fill"/>): a bar, a vertical gauge or a radial timer.
/// </summary>
public sealed class UiImage : UiElement
{
    public Sprite? Sprite;
    /// <summary>Shown instead of <see cref="Sprite"/> while a control's state asks (a pressed button's picture).</summary>
    public Sprite? StateSprite;
    public FillMethod Fill = FillMethod.None;
    public FillOrigin Origin = FillOrigin.Left;
    public bool Clockwise = true;
    float fillAmount = 1f;
    /// <summary>Rounded corners for plain-colour images, in canvas units.</summary>
    public float CornerRadius;
    /// <summary>Keeps the picture's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect;

    [ThreadStatic] static List<Vector2>? points, uvs;

    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    public override void Draw(IUiPainter painter, in UiDrawState state)
    {
        var color = DrawColor(state);
        if (color.A == 0) return;
        var r = state.Screen;
        var Sprite = StateSprite ?? this.Sprite;
        if (PreserveAspect && Sprite != null && Sprite.Height > 0) r = Fit(r, Sprite.Width / Sprite.Height);
        switch (Fill)
        {
            case FillMethod.None:
                if (Sprite != null) painter.DrawSprite(Sprite, r, new Rect(0, 0, 1, 1), color);
                else painter.FillRect(r, color, CornerRadius * state.Scale);
                break;
            case FillMethod.Horizontal or FillMethod.Vertical:
                if (fillAmount <= 0) return;
                var (area, uv) = ImageFill.Linear(r, Fill, Origin, fillAmount);
                if (Sprite != null) painter.DrawSprite(Sprite, area, uv, color);
                else painter.FillRect(area, color, Math.Min(CornerRadius * state.Scale, Math.Min(area.Width, area.Height) / 2));
                break;
            case FillMethod.Radial:
                points ??= new(); uvs ??= new();
                ImageFill.Radial(r, fillAmount, Clockwise, points, uvs);
                if (points.Count >= 3) painter.FillPolygon(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs), Sprite, color);
                break;
        }
    }

    static Rect Fit(Rect r, float aspect)
    {
        if (r.Width / r.Height > aspect) { float w = r.Height * aspect; return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height); }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }
}
