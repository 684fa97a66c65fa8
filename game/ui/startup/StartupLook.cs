using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Startup;

/// <summary>
/// The backdrop shared by the start-up scenes and the placeholder scenes: a canvas with a dark blue
/// gradient and, when asked, the game's title with a gold rule under it.
/// </summary>
public static class StartupLook
{
    public const string Title = "Nimbar";
    const int Bands = 24;

    /// <summary>A canvas object holding the backdrop; panels of the scene go under it.</summary>
    public static SceneObject Backdrop(string name, bool showTitle, float titleY = -120)
    {
        var o = new SceneObject(name);
        UiKit.MakeCanvas(o, sortOrder: -10);
        o.AddComponent<Backdrop>().showTitle = showTitle;
        Gradient(o, NimbarLook.BackdropTop, NimbarLook.BackdropBottom);
        if (showTitle)
        {
            UiKit.Text(o.Rect(), "Title", Title, NimbarLook.TitleSize, Anchor.Center, new Vector2(0, titleY), new Vector2(1400, 190),
                TextAlign.Center, NimbarLook.Text, bold: true, shadow: true);
            UiBuild.Box(o.Rect(), "TitleRule", Anchor.Center, new Vector2(0, titleY + 100), new Vector2(240, 8), NimbarLook.Accent, 4)
                .RaycastTarget = false;
        }
        return o;
    }

    /// <summary>Horizontal bands from one colour to another, top to bottom (the toolkit draws flat colours).</summary>
    public static void Gradient(SceneObject canvas, UiColor top, UiColor bottom)
    {
        var root = canvas.CreateChild("Gradient").Stretch();
        for (int i = 0; i < Bands; i++)
        {
            var band = root.CreateChild("Band" + i);
            band.AnchorMin = new Vector2(0, i / (float)Bands);
            band.AnchorMax = new Vector2(1, (i + 1) / (float)Bands);
            band.SizeDelta = new Vector2(0, 1); // a pixel of overlap so no seam shows between bands
            band.AnchoredPosition = Vector2.Zero;
            var img = band.Object.AddComponent<UiImage>();
            img.Color = UiColor.Lerp(top, bottom, i / (float)(Bands - 1));
            img.RaycastTarget = false;
        }
    }
}

/// <summary>Marks a start-up backdrop's canvas.</summary>
public sealed class Backdrop : Component
{
    public bool showTitle;
}
