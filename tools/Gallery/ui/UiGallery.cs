/*
 * Builds one 1920 by 1080 canvas and splits it into titled panels, each filled by its own method.
 * Build fixes the panel positions, Section makes a panel with its heading and returns its rect,
 * and the filling method then places widgets relative to that panel's top left corner. The last
 * panel goes to GalleryAtlases.Browser. Much of the state is set by hand, such as the fill
 * amounts, the slider value, the knob offset and the scroll offset, so that a still picture shows
 * the widgets in use.
 */
using Gallery;
using Platform.UI;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Gallery.UI;

/// <summary>
/// Every widget kind on one canvas for screenshots (<c>--gallery ui</c>): texts, images and their fills,
/// buttons, a toggle, a slider, a scroll view, the joystick, layout groups, and a browser of the sprite sheets.
/// </summary>
[Gallery("ui")]
public static class UiGallery
{
    /// <summary>
    /// The alpha of 240 lets a little of the canvas background through the panels.
    /// </summary>
    static readonly UiColor PanelColor = new(30, 34, 44, 240);
    static readonly UiColor Muted = new(170, 178, 192);

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create("Gallery");
        // Created before the panels so that they are drawn over it.
        UiBuild.Box(canvas, "Background", Anchor.Center, Vector2.Zero, new Vector2(1920, 1080), new UiColor(22, 25, 32));
        UiBuild.Label(canvas, "Title", "Interface gallery", 44, Anchor.TopLeft, new Vector2(30, 18), new Vector2(800, 56), bold: true);

        // The panels form three columns, from x 20 to 580, 590 to 970 and 980 to 1900, with gaps
        // of 10 and a common lower edge at 1064. Changing one size means moving its neighbours:
        // this panel ends at 84 + 330 = 414 and the next starts at 424.
        Texts(Section(canvas, "Texts", new Vector2(20, 84), new Vector2(560, 330)));
        Fills(Section(canvas, "Fills", new Vector2(20, 424), new Vector2(560, 330)));
        Controls(Section(canvas, "Controls", new Vector2(590, 84), new Vector2(380, 450)));
        Scrolling(Section(canvas, "Scroll view", new Vector2(590, 544), new Vector2(380, 520)));
        Layouts(Section(canvas, "Layout groups", new Vector2(20, 764), new Vector2(560, 300)));
        GalleryAtlases.Browser(Section(canvas, "Sprite sheets", new Vector2(980, 84), new Vector2(920, 980)));
    }

    /// <summary>
    /// The heading takes up y 10 to 46 of the panel, so the filling methods start their content at
    /// about 50 or lower. The rect is returned rather than the image because the callers only need
    /// a parent to place children in.
    /// </summary>
    static UiRect Section(Component canvas, string title, Vector2 pos, Vector2 size)
    {
        var panel = UiBuild.Box(canvas, title, Anchor.TopLeft, pos, size, PanelColor, 12);
        UiBuild.Label(panel, "Heading", title, 28, Anchor.TopLeft, new Vector2(16, 10), new Vector2(size.X - 32, 36), color: UiColor.Yellow, bold: true);
        return panel.Rect;
    }

    static void Texts(UiRect s)
    {
        float y = 54;
        foreach (var size in new[] { 18f, 24f, 32f, 40f })
        {
            UiBuild.Label(s, $"Size{size}", $"{size} units: Mission complete!", size, Anchor.TopLeft, new Vector2(16, y), new Vector2(530, size * 1.3f));
            // Each line moves the next one down by its own height: 18 units give 23.4, so the
            // second line starts at 77.4. After the four sizes y is 202.2, and the boxes below,
            // 100 high from y + 6, end at 308.2 inside the 330 high panel.
            y += size * 1.3f;
        }
        var wrapped = UiBuild.Label(s, "Wrapped", "A long line wraps between words inside its box.\nA line break starts a new line.", 22, Anchor.TopLeft, new Vector2(16, y + 6), new Vector2(300, 100), color: Muted);
        wrapped.Wrap = true;
        var box = UiBuild.Box(s, "AlignBox", Anchor.TopLeft, new Vector2(330, y + 6), new Vector2(214, 100), new UiColor(50, 56, 70), 8);
        // The three labels share the same left edge and width, so only the alignment moves the
        // text.
        UiBuild.Label(box, "L", "left", 20, Anchor.TopLeft, new Vector2(6, 4), new Vector2(202, 26), TextAlign.Left);
        UiBuild.Label(box, "C", "centre", 20, Anchor.TopLeft, new Vector2(6, 36), new Vector2(202, 26), TextAlign.Center);
        UiBuild.Label(box, "R", "right", 20, Anchor.TopLeft, new Vector2(6, 68), new Vector2(202, 26), TextAlign.Right);
    }

    static void Fills(UiRect s)
    {
        var bar = SpriteSheets.Get(SpriteSheets.Interface, "BarFill");
        var amounts = new[] { 0f, 0.5f, 1f };
        // Each pass draws one column with the same amount in three fill methods. Columns start at
        // x 110, 260 and 410, leaving the left margin for the row names. The narrower shapes are
        // centred under the 130 wide bar: 45 + 40 + 45 for the vertical one and 30 + 70 + 30 for
        // the radial one.
        for (int i = 0; i < 3; i++)
        {
            float x = 110 + i * 150;
            UiBuild.Label(s, $"Amount{i}", amounts[i].ToString("0.0"), 22, Anchor.TopLeft, new Vector2(x, 50), new Vector2(130, 28), TextAlign.Center, Muted);
            var h = UiBuild.Box(s, $"H{i}", Anchor.TopLeft, new Vector2(x, 90), new Vector2(130, 40), Palette(0));
            h.Sprite = bar; h.Fill = FillMethod.Horizontal; h.FillAmount = amounts[i];
            // Frame has to follow directly after the box it outlines, because it places itself
            // relative to the newest sibling.
            Frame(s, new Vector2(x, 90), new Vector2(130, 40));
            var v = UiBuild.Box(s, $"V{i}", Anchor.TopLeft, new Vector2(x + 45, 146), new Vector2(40, 80), Palette(1), 6);
            v.Fill = FillMethod.Vertical; v.Origin = FillOrigin.Bottom; v.FillAmount = amounts[i];
            Frame(s, new Vector2(x + 45, 146), new Vector2(40, 80));
            var r = UiBuild.Box(s, $"R{i}", Anchor.TopLeft, new Vector2(x + 30, 240), new Vector2(70, 70), Palette(2));
            r.Sprite = SpriteSheets.Get(SpriteSheets.Interface, "Circle"); r.Fill = FillMethod.Radial; r.FillAmount = amounts[i];
            Frame(s, new Vector2(x + 30, 240), new Vector2(70, 70));
        }
        UiBuild.Label(s, "HLabel", "horizontal", 20, Anchor.TopLeft, new Vector2(12, 98), new Vector2(96, 26), color: Muted);
        UiBuild.Label(s, "VLabel", "vertical", 20, Anchor.TopLeft, new Vector2(12, 174), new Vector2(96, 26), color: Muted);
        UiBuild.Label(s, "RLabel", "radial", 20, Anchor.TopLeft, new Vector2(12, 262), new Vector2(96, 26), color: Muted);
    }

    /// <summary>
    /// Any index other than 0 or 1 gives the yellow, which is how the radial fills get theirs.
    /// </summary>
    static UiColor Palette(int i) => i switch { 0 => new UiColor(220, 70, 60), 1 => new UiColor(70, 170, 230), _ => new UiColor(250, 200, 60) };

    /// <summary>
    /// Draws a translucent plate 2 units larger on each side, so the full extent of a fill stays
    /// visible even at amount 0. The plate is added last and would cover the fill, so it steps back
    /// one place among its siblings to lie just behind it.
    /// </summary>
    static void Frame(UiRect s, Vector2 pos, Vector2 size)
    {
        var f = UiBuild.Box(s, "Frame", Anchor.TopLeft, pos - new Vector2(2, 2), size + new Vector2(4, 4), new UiColor(255, 255, 255, 40), 4);
        f.RaycastTarget = false;
        f.Transform.SetSiblingIndex(f.Transform.GetSiblingIndex() - 1);
    }

    static void Controls(UiRect s)
    {
        var uiSheet = SpriteSheets.Load(SpriteSheets.Interface);
        // Made before the button because the click handler below writes to it.
        var clicks = UiBuild.Label(s, "Clicks", "clicked 0 times", 20, Anchor.TopLeft, new Vector2(16, 108), new Vector2(340, 26), color: Muted);
        var b = UiBuild.Button(s, "Button", "Button", Anchor.TopLeft, new Vector2(16, 52), new Vector2(170, 56), uiSheet.Get("Button"));
        b.PressedSprite = uiSheet.Get("ButtonPressed");
        int n = 0;
        // The counter is a local captured by the handler, so it lives as long as the handler does
        // and starts at 0 with each Build. It is raised before it is printed, so the first click
        // shows 1.
        b.Clicked.Add(() => clicks.Text = $"clicked {++n} times");
        var off = UiBuild.Button(s, "Disabled", "Disabled", Anchor.TopLeft, new Vector2(196, 52), new Vector2(170, 56), uiSheet.Get("Button"));
        off.Interactable = false;

        var toggleBox = UiBuild.Box(s, "Toggle", Anchor.TopLeft, new Vector2(16, 146), new Vector2(44, 44), new UiColor(60, 66, 80), 8);
        var check = UiBuild.Box(toggleBox, "Checkmark", Anchor.Center, Vector2.Zero, new Vector2(40, 40), UiColor.White);
        // The mark covers most of the box; as no raycast target it leaves presses to the box,
        // which carries the toggle.
        check.Sprite = uiSheet.Get("Check"); check.RaycastTarget = false;
        var toggle = toggleBox.Object.AddComponent<UiToggle>();
        // The checkmark is assigned before the state, so that the toggle already has its mark when
        // it is switched on.
        toggle.Checkmark = check; toggle.IsOn = true;
        UiBuild.Label(s, "ToggleLabel", "Toggle (on)", 22, Anchor.TopLeft, new Vector2(70, 154), new Vector2(200, 30));

        var track = UiBuild.Box(s, "Slider", Anchor.TopLeft, new Vector2(16, 214), new Vector2(260, 16), new UiColor(60, 66, 80), 8);
        // The fill starts with no size because the slider is given its rect to drive. Fill and
        // handle both ignore raycasts, so a drag that begins on them still reaches the track,
        // which holds the slider.
        var fill = UiBuild.Box(track, "Fill", Anchor.TopLeft, Vector2.Zero, Vector2.Zero, new UiColor(70, 170, 230), 8);
        fill.RaycastTarget = false;
        var handle = UiBuild.Box(track, "Handle", Anchor.Center, Vector2.Zero, new Vector2(34, 34), UiColor.White);
        handle.Sprite = uiSheet.Get("JoystickHandle"); handle.RaycastTarget = false;
        var slider = track.Object.AddComponent<UiSlider>();
        slider.FillRect = fill.Rect; slider.HandleRect = handle.Rect;
        var value = UiBuild.Label(s, "SliderValue", "", 22, Anchor.TopLeft, new Vector2(290, 206), new Vector2(80, 30));
        // Subscribed before the value is set below, so that the change to 0.35 can fill the label,
        // which starts empty.
        slider.Changed.Add(v => value.Text = v.ToString("0.00"));
        slider.Value = 0.35f;

        UiBuild.Label(s, "JoyLabel", "Joystick", 22, Anchor.TopLeft, new Vector2(16, 262), new Vector2(200, 30), color: Muted);
        var pad = UiBuild.Box(s, "Joystick", Anchor.TopLeft, new Vector2(30, 296), new Vector2(140, 140), UiColor.White);
        pad.Sprite = uiSheet.Get("JoystickBase");
        // The knob starts pushed right and up to show a joystick in use. Its offset is about 35.6
        // units long, so with its radius of 32 it reaches 67.6 and stays within the pad's radius
        // of 70.
        var knob = UiBuild.Box(pad, "Handle", Anchor.Center, new Vector2(28, -22), new Vector2(64, 64), UiColor.White);
        knob.Sprite = uiSheet.Get("JoystickHandle"); knob.RaycastTarget = false;
        var joy = pad.Object.AddComponent<UiJoystick>();
        joy.Handle = knob.Rect;
        var icons = SpriteSheets.Load(SpriteSheets.Icons);
        var jump = UiBuild.Box(s, "Jump", Anchor.TopLeft, new Vector2(210, 300), new Vector2(110, 110), UiColor.White);
        jump.Sprite = uiSheet.Get("RoundButton");
        // The button goes on the round base, and the icon above it ignores raycasts so that it
        // doesn't block presses in the middle.
        jump.Object.AddComponent<UiButton>();
        var jumpIcon = UiBuild.Box(jump, "Icon", Anchor.Center, Vector2.Zero, new Vector2(66, 66), UiColor.White);
        jumpIcon.Sprite = icons.Get("AK47"); jumpIcon.RaycastTarget = false;
    }

    static void Scrolling(UiRect s)
    {
        var view = UiBuild.Box(s, "Viewport", Anchor.TopLeft, new Vector2(16, 52), new Vector2(348, 450), new UiColor(18, 20, 26), 6);
        var scroll = view.Object.AddComponent<UiScrollView>();
        var content = view.CreateChild("Content");
        // Pinned to the top edge and stretched across the viewport, so the content grows downwards
        // as rows are added and its width delta stays 0.
        content.AnchorMin = new Vector2(0, 0); content.AnchorMax = new Vector2(1, 0); content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = new Vector2(0, 100);
        var list = content.Object.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 6; list.Padding(8); list.FitToChildren = true; list.ControlCrossSize = true;
        var targets = SpriteSheets.Load(SpriteSheets.Targets);
        // Sprites and Names are read with the same index, so the sheet must keep both lists in the
        // same order and length. The printed number is one higher than the index.
        for (int i = 0; i < targets.Sprites.Count; i++)
        {
            var row = content.CreateChild($"Row{i}");
            row.SizeDelta = new Vector2(300, 64);
            row.Object.AddComponent<UiImage>().Color = i % 2 == 0 ? new UiColor(44, 50, 64) : new UiColor(38, 43, 55);
            var pic = UiBuild.Box(row, "Picture", Anchor.Left, new Vector2(8, 0), new Vector2(54, 54), UiColor.White);
            // The pivot at the middle of the left edge centres the picture in the 64 high row; the
            // name uses the same one and starts at 74, 12 units after the picture ends.
            pic.Rect.Pivot = new Vector2(0, 0.5f);
            pic.Sprite = targets.Sprites[i]; pic.RaycastTarget = false;
            var t = UiBuild.Label(row, "Name", $"{i + 1}. {targets.Names[i]}", 24, Anchor.Left, new Vector2(74, 0), new Vector2(250, 40));
            t.Rect.Pivot = new Vector2(0, 0.5f);
        }
        scroll.Content = content;
        // Rows repeat every 64 + 6 = 70 units after a padding of 8, so 140 scrolls two rows away
        // and the row numbered 3 is the first one wholly in view. The content is assigned first so
        // that the offset applies to it.
        scroll.Offset = new Vector2(0, 140);
    }

    static void Layouts(UiRect s)
    {
        var row = UiBuild.Box(s, "Horizontal", Anchor.TopLeft, new Vector2(16, 52), new Vector2(528, 70), new UiColor(18, 20, 26), 6);
        var h = row.Object.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 10; h.Padding(8); h.Alignment = ChildAlignment.Center;
        for (int i = 0; i < 6; i++)
        {
            var c = row.CreateChild($"Item{i}");
            // Sizes grow from 60 by 40 to 80 by 55, so the effect of the centred alignment shows.
            // The widths sum to 420, and with five gaps of 10 they take 470 of the 512 units
            // inside the padding.
            c.SizeDelta = new Vector2(60 + i * 4, 40 + i * 3);
            // Dividing by 5f makes the six items run from exactly 0 to 1; an integer division
            // would leave the first five at 0.
            c.Object.AddComponent<UiImage>().Color = UiColor.Lerp(new UiColor(220, 70, 60), new UiColor(70, 170, 230), i / 5f);
        }
        var grid = UiBuild.Box(s, "Grid", Anchor.TopLeft, new Vector2(16, 134), new Vector2(528, 150), new UiColor(18, 20, 26), 6);
        var g = grid.Object.AddComponent<GridLayoutGroup>();
        // No column count is set, so the width decides: seven cells take 454 of the 512 inner
        // units and an eighth would need 520. The 14 names below therefore fill two rows, 140 high
        // with padding in a box of 150.
        g.CellSize = new Vector2(58, 58); g.CellSpacing = new Vector2(8, 8); g.Padding(8);
        var stars = SpriteSheets.Load(SpriteSheets.Icons);
        // Each name must exist in the icon sheet. Repeated names are intended and give separate
        // pictures, here a rating of three stars out of five.
        string[] names = { "StarEnabled", "StarEnabled", "StarEnabled", "StarDisabled", "StarDisabled", "Health", "Armor", "Stamina", "Money", "Grenade", "Fist", "Pause", "Jump", "Change" };
        foreach (var n in names) UiBuild.Picture(grid, n, stars.Get(n), new Vector2(58, 58));
    }
}
