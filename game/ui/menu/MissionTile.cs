using System.Globalization;
using System.Numerics;
using Game.Data;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>
/// The mission select's tile: child 0 the open tile (number, title, description, the target's picture,
/// a "New" badge and a tick once completed), child 1 the locked tile (dimmed, a lock, the locked text).
/// Long titles and descriptions shrink until they fit their boxes, as measured in the font they are drawn in.
/// </summary>
public static class MissionTile
{
    public static readonly Vector2 Size = new(320, 230); // three rows end above the paging buttons
    const float Pad = 16, HeaderBox = 64, DescriptionBox = 94;
    const float HeaderSize = 30, DescriptionSize = 24, SmallestText = 20;

    public static Template Template() => new("MissionTile", parent =>
    {
        var root = new SceneObject("MissionTile", parent);
        var rect = root.AddComponent<UiRect>();
        rect.SizeDelta = Size;
        Face(root, "Unlocked", locked: false);
        Face(root, "Locked", locked: true);
        return root;
    });

    static void Face(SceneObject root, string name, bool locked)
    {
        var face = root.Rect().CreateChild(name, active: false).Stretch();
        var img = face.Object.AddComponent<UiImage>();
        img.Color = locked ? new UiColor(44, 48, 60) : PanelBuilder.ButtonColor(ButtonStyle.Neutral);
        img.CornerRadius = 14;
        var button = face.Object.AddComponent<UiButton>();
        button.NormalTint = new UiColor(220, 220, 220);
        button.HoverTint = UiColor.White;
        button.Interactable = !locked;
        var muted = locked ? NimbarLook.Muted : NimbarLook.Text;
        PanelBuilder.Text(face, "Number", "", 28, Anchor.TopLeft, new Vector2(Pad, 10), new Vector2(90, 36), TextAlign.Left, locked ? NimbarLook.Muted : NimbarLook.Accent, bold: true);
        PanelBuilder.Text(face, "Header", "", HeaderSize, Anchor.TopLeft, new Vector2(Pad, 48), new Vector2(Size.X - 2 * Pad, HeaderBox), TextAlign.TopLeft, muted, bold: true);
        PanelBuilder.Text(face, "Description", "", DescriptionSize, Anchor.TopLeft, new Vector2(Pad, 48 + HeaderBox + 4), new Vector2(Size.X - 2 * Pad - (locked ? 0 : 70), DescriptionBox), TextAlign.TopLeft, NimbarLook.Muted);
        if (locked)
        {
            var padlock = PanelBuilder.Box(face, "Lock", Anchor.TopRight, new Vector2(-Pad, 8), new Vector2(44, 44), UiColor.White);
            padlock.Sprite = SpriteSheets.Get(SpriteSheets.Interface, "Lock");
            padlock.RaycastTarget = false;
            return;
        }
        var target = PanelBuilder.Box(face, "Target", Anchor.BottomRight, new Vector2(-Pad, -Pad), new Vector2(64, 64), UiColor.White);
        target.PreserveAspect = true;
        target.RaycastTarget = false;
        var badge = PanelBuilder.Box(face, "New", Anchor.TopRight, new Vector2(-Pad, 12), new Vector2(84, 34), NimbarLook.Accent, 17);
        badge.RaycastTarget = false;
        PanelBuilder.Caption(badge, "NEW", 24).Color = new UiColor(30, 24, 8);
        var done = PanelBuilder.Box(face, "Done", Anchor.TopRight, new Vector2(-Pad, 8), new Vector2(44, 44), UiColor.White);
        done.Sprite = SpriteSheets.Get(SpriteSheets.Interface, "Check");
        done.RaycastTarget = false;
        // the next mission to play: a gold frame that pulses around the tile
        var glow = face.CreateChild("NewGlow").Stretch(-8, -8, -8, -8).Object.AddComponent<UiImage>();
        glow.Sprite = Atlases.AtlasManager.Interface.Get("FrameThin");
        glow.RaycastTarget = false;
        glow.Object.AddComponent<Widgets.ImagePulse>().image = glow;
    }

    /// <summary>Writes a placed tile for its mission and wires its press (the tile's name, the mission's index).</summary>
    public static void Fill(SceneObject tile, Mission mission, int index, bool locked, bool isNew, bool done, Action<string> press, Atlases.Atlas? targets = null)
    {
        var face = tile.Transform.GetChild(locked ? 1 : 0).Object;
        Write(face, "Number", index.ToString(CultureInfo.InvariantCulture), 28, 36);
        Write(face, "Header", mission.title, HeaderSize, HeaderBox, bold: true);
        Write(face, "Description", locked ? MissionSelectPanel.LockedText : mission.description, DescriptionSize, DescriptionBox);
        string id = mission.missionId.ToString(CultureInfo.InvariantCulture);
        face.GetComponent<UiButton>()!.Clicked.Add(() => press(id));
        if (locked) return;
        if (Child(face, "Target")?.GetComponent<UiImage>() is { } picture)
        {
            picture.Sprite = (targets ?? Atlases.AtlasManager.Targets).Get(mission.target);
            picture.Enabled = picture.Sprite != null; // a target without a picture shows nothing, not a blank square
        }
        Child(face, "New")?.SetActive(isNew);
        Child(face, "NewGlow")?.SetActive(isNew);
        Child(face, "Done")?.SetActive(done && !isNew);
    }

    static SceneObject? Child(SceneObject face, string name) => face.Transform.Find(name)?.Object;

    static void Write(SceneObject face, string name, string text, float size, float box, bool bold = false)
    {
        if (Child(face, name)?.GetComponent<UiText>() is not { } t) return;
        t.Text = text;
        t.FontSize = FittingSize(text, size, t.Object.Rect().SizeDelta.X, box, bold);
        t.MinFontSize = SmallestText; // the drawing font may run wider than the estimate: it shrinks further there
    }

    /// <summary>The largest size from <paramref name="size"/> down at which the text, wrapped to the width, fits the height.</summary>
    public static float FittingSize(string text, float size, float width, float height, bool bold)
    {
        for (float s = size; s > SmallestText; s -= 2)
            if (LinesAt(text, s, width, bold) * s * 1.2f <= height) return s;
        return SmallestText;
    }

    static int LinesAt(string text, float size, float width, bool bold)
    {
        int lines = 1;
        float line = 0, space = EstimatedTextMeasure.Instance.Width(" ", size, bold);
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            float w = EstimatedTextMeasure.Instance.Width(word, size, bold);
            if (line > 0 && line + space + w > width) { lines++; line = w; }
            else line += (line > 0 ? space : 0) + w;
        }
        return lines;
    }
}
