using System.Globalization;
using System.Numerics;
using Game.UI.Look;
using Oskaro.Startup;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Startup;

/// <summary>
/// The loading screen's progress bar: the fill the loader sets, from 0 to 1, shown by a horizontally
/// filled image over a dark track, with the percentage beside the "Loading" caption.
/// </summary>
public sealed class LoadingBar : Component, IFillImage
{
    public const string Caption = "Loading";
    public static readonly Vector2 Size = new(1000, 40);

    float fill;
    UiImage? image;
    UiText? percent;

    public float fillAmount
    {
        get => fill;
        set
        {
            fill = Math.Clamp(value, 0f, 1f);
            if (image.Exists()) image!.FillAmount = fill;
            if (percent.Exists()) percent!.Text = ((int)MathF.Round(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>The image that shows the fill.</summary>
    public UiImage? Image => image;

    bool IFillImage.Exists => !IsDestroyed && !Object.IsDestroyed;

    /// <summary>Builds the bar under a canvas object, below its centre.</summary>
    public static LoadingBar Build(SceneObject canvas, float y = 200)
    {
        var root = canvas.CreateChild("LoadingBar").Place(Anchor.Center, new Vector2(0, y), Size + new Vector2(0, 70));
        PanelBuilder.Text(root, "Caption", Caption, NimbarLook.SmallSize, Anchor.TopLeft, Vector2.Zero, new Vector2(600, 44), TextAlign.Left, NimbarLook.Muted);
        var percent = PanelBuilder.Text(root, "Percent", "0%", NimbarLook.SmallSize, Anchor.TopRight, Vector2.Zero, new Vector2(200, 44), TextAlign.Right, NimbarLook.Text, bold: true);
        var track = PanelBuilder.Box(root, "Track", Anchor.Bottom, Vector2.Zero, Size, NimbarLook.Track, Size.Y / 2);
        var fillImage = PanelBuilder.Box(track, "Fill", Anchor.Center, Vector2.Zero, Size - new Vector2(8, 8), NimbarLook.Accent, (Size.Y - 8) / 2);
        fillImage.Fill = FillMethod.Horizontal;
        fillImage.Origin = FillOrigin.Left;
        var bar = fillImage.Object.AddComponent<LoadingBar>();
        bar.image = fillImage;
        bar.percent = percent;
        bar.fillAmount = 0f;
        return bar;
    }
}
