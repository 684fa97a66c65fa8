using System.Numerics;
using Game.Missions;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Look;

/// <summary>
/// The one builder of the game's interface in its shared look (<see cref="NimbarLook"/>): canvases and
/// backdrops, panels and dimmers, cards and boxes, texts (plain, or the <see cref="TextLabel"/>s the game
/// writes), buttons and links. Every screen, panel and HUD part is built from these.
/// </summary>
public static class PanelBuilder
{
    const int GradientBands = 24;

    /// <summary>Makes an object the root of a screen canvas (it keeps its name and place in the scene).</summary>
    public static Canvas MakeCanvas(SceneObject root, int sortOrder = 0)
    {
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// A canvas object holding the dark blue backdrop of the start-up and menu scenes and, when asked, the
    /// game's title with a gold rule under it; the scene's panels go under it.
    /// </summary>
    public static SceneObject Backdrop(string name, bool showTitle, float titleY = -120)
    {
        var o = new SceneObject(name);
        MakeCanvas(o, sortOrder: -10);
        o.AddComponent<Backdrop>().showTitle = showTitle;
        Gradient(o, NimbarLook.BackdropTop, NimbarLook.BackdropBottom);
        if (showTitle)
        {
            Text(o.Rect(), "Title", NimbarLook.Title, NimbarLook.TitleSize, Anchor.Center, new Vector2(0, titleY), new Vector2(1400, 190),
                TextAlign.Center, NimbarLook.Text, bold: true, shadow: true);
            Box(o.Rect(), "TitleRule", Anchor.Center, new Vector2(0, titleY + 100), new Vector2(240, 8), NimbarLook.Accent, 4)
                .RaycastTarget = false;
        }
        return o;
    }

    /// <summary>Horizontal bands from one colour to another, top to bottom (the toolkit draws flat colours).</summary>
    public static void Gradient(SceneObject canvas, UiColor top, UiColor bottom)
    {
        var root = canvas.CreateChild("Gradient").Stretch();
        for (int i = 0; i < GradientBands; i++)
        {
            var band = root.CreateChild("Band" + i);
            band.AnchorMin = new Vector2(0, i / (float)GradientBands);
            band.AnchorMax = new Vector2(1, (i + 1) / (float)GradientBands);
            band.SizeDelta = new Vector2(0, 1); // a pixel of overlap so no seam shows between bands
            band.AnchoredPosition = Vector2.Zero;
            var img = band.Object.AddComponent<UiImage>();
            img.Color = UiColor.Lerp(top, bottom, i / (float)(GradientBands - 1));
            img.RaycastTarget = false;
        }
    }

    /// <summary>A child stretched over its parent: a panel that covers the screen.</summary>
    public static UiRect FullPanel(SceneObject parent, string name, bool active = true) =>
        parent.CreateChild(name, active).Stretch();

    /// <summary>A panel object stretched over its parent's rectangle.</summary>
    public static SceneObject Panel(string name, SceneObject parent, bool active) => FullPanel(parent, name, active).Object;

    /// <summary>Darkens everything under a panel and catches the pointer, so the game under it is not pressed.</summary>
    public static UiImage Dimmer(Component parent)
    {
        var r = parent.CreateChild("Dimmer").Stretch();
        var img = r.Object.AddComponent<UiImage>();
        img.Color = NimbarLook.Dim;
        return img;
    }

    /// <summary>A coloured (optionally rounded) box placed in its parent.</summary>
    public static UiImage Box(Component parent, string name, Anchor anchor, Vector2 position, Vector2 size, UiColor color, float radius = 0)
    {
        var r = parent.CreateChild(name).Place(anchor, position, size);
        var img = r.Object.AddComponent<UiImage>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    /// <summary>A rounded card with a faint edge, placed in its parent.</summary>
    public static UiImage Card(Component parent, string name, Anchor anchor, Vector2 position, Vector2 size)
    {
        var edge = Box(parent, name, anchor, position, size, NimbarLook.CardEdge, NimbarLook.CornerRadius + 2);
        var fill = Box(edge, "Fill", Anchor.Center, Vector2.Zero, size - new Vector2(4, 4), NimbarLook.Card, NimbarLook.CornerRadius);
        fill.RaycastTarget = false;
        return edge;
    }

    public static UiText Text(Component parent, string name, string text, float size, Anchor anchor, Vector2 position, Vector2 box,
        TextAlign align = TextAlign.Center, UiColor? color = null, bool bold = false, bool shadow = false)
    {
        var r = parent.CreateChild(name).Place(anchor, position, box);
        var t = r.Object.AddComponent<UiText>();
        t.Text = text; t.FontSize = size; t.Align = align; t.Bold = bold; t.Color = color ?? NimbarLook.Text;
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

    /// <summary>A text filling its parent (a button's caption).</summary>
    public static UiText Caption(Component parent, string text, float size, bool bold = true) => UiBuild.Caption(parent, text, size, bold);

    /// <summary>A text the game writes (see <see cref="Text"/>), drawn by an interface text on the same object.</summary>
    public static TextLabel LabelText(Component parent, string name, string text, float size, Anchor anchor, Vector2 position, Vector2 box,
        TextAlign align = TextAlign.Center, UiColor? color = null, bool bold = false, bool shadow = false) =>
        Written(Text(parent, name, text, size, anchor, position, box, align, color, bold, shadow));

    /// <summary>A line across a card (see <see cref="Line"/>) that the game writes.</summary>
    public static TextLabel LabelLine(Component parent, string name, string text, float size, float top, float height, UiColor? color = null, bool bold = false) =>
        Written(Line(parent, name, text, size, top, height, color, bold));

    static TextLabel Written(UiText view)
    {
        var label = view.Object.AddComponent<TextLabel>();
        label.Text = view.Text; // first: the label passes its text to the view it is given
        label.View = view;
        return label;
    }

    /// <summary>A column across a card from <paramref name="top"/> down, laying its children out top to bottom, centred.</summary>
    public static UiRect Column(Component parent, float top, float height, float spacing)
    {
        var r = parent.CreateChild("Column");
        r.AnchorMin = new Vector2(0, 0); r.AnchorMax = new Vector2(1, 0); r.Pivot = new Vector2(0.5f, 0);
        r.AnchoredPosition = new Vector2(0, top);
        r.SizeDelta = new Vector2(0, height);
        var layout = r.Object.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.CrossAlignment = ChildAlignment.Center;
        return r;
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
        var img = Box(parent, name, anchor, position, size, ButtonColor(style), 16);
        var button = img.Object.AddComponent<UiButton>();
        button.HoverTint = new UiColor(255, 255, 255);
        button.NormalTint = new UiColor(225, 225, 225);
        button.PressedTint = new UiColor(170, 170, 170);
        var text = Caption(img, caption, textSize);
        text.Color = NimbarLook.Text;
        text.Shadow = true;
        button.Clicked.Add(onClick);
        return button;
    }

    /// <summary>A horizontal slider: a dark track, a gold fill up to the value and a round handle; a drag or a click moves it.</summary>
    public static UiSlider Slider(Component parent, string name, Anchor anchor, Vector2 position, Vector2 size, float min, float max, float value, Action<float> changed)
    {
        var track = Box(parent, name, anchor, position, size, NimbarLook.Track, size.Y / 2);
        var fill = Box(track, "Fill", Anchor.Left, Vector2.Zero, size, NimbarLook.Accent, size.Y / 2);
        fill.RaycastTarget = false;
        var handle = Box(track, "Handle", Anchor.Center, Vector2.Zero, new Vector2(size.Y * 1.8f, size.Y * 1.8f), NimbarLook.Text, size.Y * 0.9f);
        handle.RaycastTarget = false;
        var slider = track.Object.AddComponent<UiSlider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.Target = handle;
        slider.Min = min;
        slider.Max = max;
        slider.SetWithoutNotify(value);
        slider.Changed.Add(changed);
        return slider;
    }

    /// <summary>An on/off switch drawn as a button reading "On" or "Off".</summary>
    public static UiToggle Toggle(Component parent, string name, Anchor anchor, Vector2 position, Vector2 size, bool value, Action<bool> changed)
    {
        var box = Box(parent, name, anchor, position, size, ButtonColor(ButtonStyle.Neutral), 16);
        var toggle = box.Object.AddComponent<UiToggle>();
        var caption = Caption(box, value ? "On" : "Off", NimbarLook.ButtonTextSize);
        caption.Color = NimbarLook.Text;
        toggle.SetWithoutNotify(value);
        box.Color = value ? ButtonColor(ButtonStyle.Primary) : ButtonColor(ButtonStyle.Neutral);
        toggle.Changed.Add(on =>
        {
            caption.Text = on ? "On" : "Off";
            box.Color = on ? ButtonColor(ButtonStyle.Primary) : ButtonColor(ButtonStyle.Neutral);
        });
        toggle.Changed.Add(changed);
        return toggle;
    }

    /// <summary>A text that acts as a link: coloured, underlined, pressed like a button.</summary>
    public static UiButton LinkButton(Component parent, string name, string caption, Anchor anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var area = Box(parent, name, anchor, position, size, UiColor.Clear);
        var button = area.Object.AddComponent<UiButton>();
        var text = Caption(area, caption, NimbarLook.BodySize, bold: false);
        text.Color = NimbarLook.Link;
        button.Target = text;
        button.NormalTint = new UiColor(220, 220, 220);
        button.HoverTint = UiColor.White;
        float width = EstimatedTextMeasure.Instance.Width(caption, NimbarLook.BodySize, false) * 0.86f; // the estimate runs a little wide
        var underline = Box(area, "Underline", Anchor.Bottom, new Vector2(0, -14), new Vector2(width, 3), NimbarLook.Link);
        underline.RaycastTarget = false;
        button.Clicked.Add(onClick);
        return button;
    }
}

/// <summary>Marks a backdrop canvas of the start-up and menu scenes.</summary>
public sealed class Backdrop : Component
{
    public bool showTitle;
}
