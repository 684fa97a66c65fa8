using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Look;

/// <summary>Builders for the game's panels in the shared look: canvases, dimmers, cards, texts and buttons.</summary>
public static class UiKit
{
    /// <summary>Makes an object the root of a screen canvas (it keeps its name and place in the scene).</summary>
    public static Canvas MakeCanvas(SceneObject root, int sortOrder = 0)
    {
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child stretched over its parent: a panel that covers the screen.</summary>
    public static UiRect FullPanel(SceneObject parent, string name, bool active = true) =>
        parent.CreateChild(name, active).Stretch();

    /// <summary>Darkens everything under a panel and catches the pointer, so the game under it is not pressed.</summary>
    public static UiImage Dimmer(Component parent)
    {
        var r = parent.CreateChild("Dimmer").Stretch();
        var img = r.Object.AddComponent<UiImage>();
        img.Color = NimbarLook.Dim;
        return img;
    }

    /// <summary>A rounded card with a faint edge, placed in its parent.</summary>
    public static UiImage Card(Component parent, string name, Anchor anchor, Vector2 position, Vector2 size)
    {
        var edge = UiBuild.Box(parent, name, anchor, position, size, NimbarLook.CardEdge, NimbarLook.CornerRadius + 2);
        var fill = UiBuild.Box(edge, "Fill", Anchor.Center, Vector2.Zero, size - new Vector2(4, 4), NimbarLook.Card, NimbarLook.CornerRadius);
        fill.RaycastTarget = false;
        return edge;
    }

    public static UiText Text(Component parent, string name, string text, float size, Anchor anchor, Vector2 position, Vector2 box,
        TextAlign align = TextAlign.Center, UiColor? color = null, bool bold = false, bool shadow = false)
    {
        var t = UiBuild.Label(parent, name, text, size, anchor, position, box, align, color ?? NimbarLook.Text, bold);
        t.Shadow = shadow;
        return t;
    }

    /// <summary>A text filling its parent's width at a height, for lines in a card.</summary>
    public static UiText Line(Component parent, string name, string text, float size, float top, float height,
        UiColor? color = null, bool bold = false, float margin = 40)
    {
        var r = parent.CreateChild(name);
        r.AnchorMin = new Vector2(0, 0); r.AnchorMax = new Vector2(1, 0); r.Pivot = new Vector2(0.5f, 0);
        r.AnchoredPosition = new Vector2(0, top);
        r.SizeDelta = new Vector2(-2 * margin, height);
        var t = r.Object.AddComponent<UiText>();
        t.Text = text; t.FontSize = size; t.Bold = bold; t.Align = TextAlign.Center; t.Color = color ?? NimbarLook.Text;
        return t;
    }

    public static UiColor ButtonColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => new UiColor(52, 160, 84),
        ButtonStyle.Secondary => new UiColor(46, 116, 200),
        _ => new UiColor(72, 78, 96),
    };

    /// <summary>A rounded button with a centred caption; a click runs <paramref name="onClick"/>.</summary>
    public static UiButton Button(Component parent, string name, string caption, Anchor anchor, Vector2 position, Vector2 size,
        ButtonStyle style, Action onClick, float textSize = NimbarLook.ButtonTextSize)
    {
        var img = UiBuild.Box(parent, name, anchor, position, size, ButtonColor(style), 16);
        var button = img.Object.AddComponent<UiButton>();
        button.HoverTint = new UiColor(255, 255, 255);
        button.NormalTint = new UiColor(225, 225, 225);
        button.PressedTint = new UiColor(170, 170, 170);
        var text = UiBuild.Caption(img, caption, textSize);
        text.Color = NimbarLook.Text;
        text.Shadow = true;
        button.Clicked.Add(onClick);
        return button;
    }

    /// <summary>A text that acts as a link: coloured, underlined, pressed like a button.</summary>
    public static UiButton LinkButton(Component parent, string name, string caption, Anchor anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var area = UiBuild.Box(parent, name, anchor, position, size, UiColor.Clear);
        var button = area.Object.AddComponent<UiButton>();
        var text = UiBuild.Caption(area, caption, NimbarLook.BodySize, bold: false);
        text.Color = NimbarLook.Link;
        button.Target = text;
        button.NormalTint = new UiColor(220, 220, 220);
        button.HoverTint = UiColor.White;
        float width = EstimatedTextMeasure.Instance.Width(caption, NimbarLook.BodySize, false) * 0.86f; // the estimate runs a little wide
        var underline = UiBuild.Box(area, "Underline", Anchor.Bottom, new Vector2(0, -14), new Vector2(width, 3), NimbarLook.Link);
        underline.RaycastTarget = false;
        button.Clicked.Add(onClick);
        return button;
    }
}
