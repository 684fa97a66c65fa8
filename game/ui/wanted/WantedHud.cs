using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Wanted;

/// <summary>
/// The wanted stars on the HUD: a row of five at the top of the screen, and the big centre-screen row that
/// the HUD's controller shows for a moment whenever the level rises.
/// </summary>
public static class WantedHud
{
    public const int Stars = 5;
    public const float CornerStarSize = 58f;
    public const float BannerStarSize = 100f;

    public static void Build(Canvas canvas)
    {
        var enabled = SpriteSheets.Get(SpriteSheets.Icons, "StarEnabled");
        var disabled = SpriteSheets.Get(SpriteSheets.Icons, "StarDisabled");
        var normal = Row(canvas, "WantedStars", new Vector2(0, 40), CornerStarSize, enabled, disabled, centre: false);
        var centre = Row(canvas, "WantedStarsCentre", new Vector2(0, -90), BannerStarSize, enabled, disabled, centre: true);
        // the HUD's controller swaps the rows while the level rises
        var controls = canvas.Object.GetComponent<Hud.CanvasController>() ?? canvas.Object.AddComponent<Hud.CanvasController>();
        controls.wantedLevelObject = normal;
        controls.wantedLevelCenterObject = centre;
    }

    static SceneObject Row(Canvas canvas, string name, Vector2 at, float size, Sprite enabled, Sprite disabled, bool centre)
    {
        float width = size * Stars + 8f * (Stars - 1);
        var row = canvas.CreateChild(name).Place(centre ? Anchor.Center : Anchor.Top, at, new Vector2(width, size));
        row.Pivot = new Vector2(0.5f, centre ? 0.5f : 0f);
        if (!centre)
        {
            // a dark plate behind the row, as the HUD's other boxes, so the unlit stars read over a dark roof or a bright sky
            var plate = row.CreateChild("Backing").Stretch(-14, -8, -14, -8).Object.AddComponent<UiImage>();
            plate.Color = Look.NimbarLook.HudBox;
            plate.CornerRadius = 16;
            plate.RaycastTarget = false;
        }
        var stars = new UiImage[Stars];
        for (int i = 0; i < Stars; i++)
        {
            var r = row.CreateChild("Star" + i).Place(Anchor.TopLeft, new Vector2(i * (size + 8f), 0), new Vector2(size, size));
            r.Pivot = Vector2.Zero;
            var img = r.Object.AddComponent<UiImage>();
            img.RaycastTarget = false;
            img.PreserveAspect = true;
            stars[i] = img;
        }
        if (centre)
        {
            // only the lit stars show there: keep them together in the middle
            var layout = row.Object.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = 8f;
            layout.Alignment = ChildAlignment.Center;
        }
        var controller = row.Object.AddComponent<WantedStarsController>();
        controller.wantedStars = stars;
        controller.wantedEnabled = enabled;
        controller.wantedDisabled = disabled;
        controller.centerScreen = centre;
        return row.Object;
    }
}
