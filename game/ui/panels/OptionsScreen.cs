/*
 * Builds the options screen as a column of rows, each showing a setting and writing changes
 * straight to GameOptions, WindowOptions or a touch look gain. Build first settles RowHeight, a
 * static that the row helpers all read, and then adds rows with a running index that gives each
 * its place. The Back button and the back key both go through Close, which saves the preferences
 * before the screen goes away. Values that can change while the screen is hidden are refreshed by
 * an OnEnabledAction on their row.
 */
using System.Globalization;
using System.Numerics;
using Game.Data;
using Game.Player.Camera;
using Game.Player.Input;
using Game.UI.Look;
using Game.UI.Screens;
using Platform.Core;
using Platform.Storage;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// The options screen of the menu and the pause menu: the three volumes of the game mixer in decibels,
/// the look speed, the field of view, aim assist, full screen, the window's size and vertical sync, and the
/// way to the controls screen. Every change applies at once and is stored; closing the screen writes the
/// preferences.
/// </summary>
public static class OptionsScreen
{
    public const string Heading = "Options";
    static readonly Vector2 CardSize = new(1280, 1040);
    /// <summary>
    /// Rows must stay between FirstRow and LastRowEnd: the bottom buttons begin at 1040 - 36 - 88 =
    /// 916. Across, label, gap and control end at 380 + 20 + 560 = 960 of the row's 1160, which
    /// leaves 200 for the value text of 160 at the right.
    /// </summary>
    const float FirstRow = 140, LastRowEnd = 900, LabelWidth = 380, ControlWidth = 560;
    /// <summary>Rows share the card's height: the touch build has two more.</summary>
    static float RowHeight = 80;

    /// <summary>
    /// Parameter is the key passed to GameOptions and also names the row and slider objects; Label
    /// is only what the player reads.
    /// </summary>
    public static readonly (string Parameter, string Label)[] Volumes =
        { ("MasterVolume", "Master volume"), ("MusicVolume", "Music volume"), ("SFXVolume", "Effects volume") };

    /// <summary>
    /// Slider and toggle positions are taken from the settings at the time of building. With
    /// overGame the screen pauses the game, and the flag is passed on to the controls screen.
    /// </summary>
    public static GameScreen Build(SceneObject canvas, bool overGame)
    {
        var panel = PanelBuilder.Panel("OptionsScreen", canvas, active: false);
        var screen = panel.AddComponent<GameScreen>();
        screen.pausesGame = overGame;
        screen.coversBelow = true;
        PanelBuilder.Dimmer(panel.Rect());
        var card = PanelBuilder.Card(panel.Rect(), "Card", Anchor.Center, Vector2.Zero, CardSize);
        PanelBuilder.Line(card, "Title", Heading, NimbarLook.HeadingSize, 40, 96, NimbarLook.Accent, bold: true);

        bool touch = GameData.mobile;
        // The divisors are the numbers of rows added below and must change with them. On touch 760
        // / 11 gives about 69 units a row; otherwise 760 / 9 is about 84 and is capped at 80, so
        // nine rows end at 860.
        RowHeight = MathF.Min(80, (LastRowEnd - FirstRow) / (touch ? 11 : 9));
        int row = 0;
        foreach (var (parameter, label) in Volumes)
        {
            string p = parameter;
            SliderRow(card, row++, p, label, GameOptions.MinVolume, GameOptions.MaxVolume, GameOptions.Volume(p), Decibels,
                v => GameOptions.SetVolume(p, v));
        }
        SliderRow(card, row++, "LookSpeed", "Look speed", GameOptions.MinLookSpeed, GameOptions.MaxLookSpeed, GameOptions.LookSpeed,
            v => v.ToString("0.00", CultureInfo.InvariantCulture) + "x", v => GameOptions.LookSpeed = v);
        if (touch)
        {
            TouchLookRow(card, row++, SensitivitySlider.AxisX, "Touch look sideways");
            TouchLookRow(card, row++, SensitivitySlider.AxisY, "Touch look up / down");
        }
        SliderRow(card, row++, "FieldOfView", "Field of view", GameOptions.MinFieldOfView, GameOptions.MaxFieldOfView, GameOptions.FieldOfView,
            v => MathF.Round(v).ToString(CultureInfo.InvariantCulture) + "\u00b0", v =>
            {
                GameOptions.FieldOfView = v;
                // The camera is given the value read back from the option, not the raw slider
                // value, so both agree. In a scene without a follow camera only the option is set.
                if (CameraPlayerFollow.Instance is { } follow) follow.fov = GameOptions.FieldOfView;
            }, wholeNumbers: true);
        ToggleRow(card, row++, "AimAssist", "Aim assist", GameOptions.AimAssist, on => GameOptions.AimAssist = on);
        ToggleRow(card, row++, "Fullscreen", "Full screen", GameOptions.Fullscreen, on => GameOptions.Fullscreen = on);
        WindowSizeRow(card, row++);
        ToggleRow(card, row++, "VSync", "Vertical sync", WindowOptions.VSync, on => WindowOptions.VSync = on);

        // Built once along with this screen on the same canvas; the button below only pushes it
        // onto the stack.
        var controls = ControlsScreen.Build(canvas, overGame);
        // Without this the back key would bypass Close and the preferences would not be written at
        // that point.
        screen.onBack = () => Close(screen);
        var size = new Vector2(320, 88);
        PanelBuilder.Button(card, "ControlsButton", ControlsScreen.Heading, Anchor.Bottom, new Vector2(-180, -36), size, ButtonStyle.Secondary, () => screen.Stack?.Push(controls));
        PanelBuilder.Button(card, "BackButton", "Back", Anchor.Bottom, new Vector2(180, -36), size, ButtonStyle.Primary, () => Close(screen));
        return screen;
    }

    static void Close(GameScreen screen)
    {
        Preferences.Save();
        screen.Close();
    }

    /// <summary>
    /// Rounds to whole decibels, so -12.4 reads "-12 dB". The invariant culture keeps the number's
    /// form the same on every system.
    /// </summary>
    public static string Decibels(float v) => MathF.Round(v).ToString(CultureInfo.InvariantCulture) + " dB";

    /// <summary>
    /// Places a row by its index and leaves 12 units free below it: at a row height of 80, index 2
    /// starts at 140 + 160 = 300 and is 68 high.
    /// </summary>
    static UiRect Row(UiImage card, int index, string name, string label)
    {
        var row = card.CreateChild(name + "Row").Place(Anchor.Top, new Vector2(0, FirstRow + index * RowHeight), new Vector2(CardSize.X - 120, RowHeight - 12));
        PanelBuilder.Text(row, "Label", label, NimbarLook.BodySize, Anchor.Left, Vector2.Zero, new Vector2(LabelWidth, RowHeight - 12), TextAlign.Left);
        return row;
    }

    /// <summary>
    /// The shown function formats the value both at the start and after each move, and changed
    /// stores it. The text follows the slider's value, not what the setting holds afterwards.
    /// </summary>
    static void SliderRow(UiImage card, int index, string name, string label, float min, float max, float value,
        Func<float, string> shown, Action<float> changed, bool wholeNumbers = false)
    {
        var row = Row(card, index, name, label);
        var valueText = PanelBuilder.Text(row, "Value", shown(value), NimbarLook.BodySize, Anchor.Right, Vector2.Zero, new Vector2(160, RowHeight - 12),
            TextAlign.Right, NimbarLook.Accent, bold: true);
        var slider = PanelBuilder.Slider(row, name, Anchor.Left, new Vector2(LabelWidth + 20, 0), new Vector2(ControlWidth, 22), min, max, value, v =>
        {
            changed(v);
            valueText.Text = shown(v);
        });
        slider.WholeNumbers = wholeNumbers;
    }

    /// <summary>A touch look gain (the follow camera's, kept under its own preference) with a way back to its default.</summary>
    static void TouchLookRow(UiImage card, int index, string axis, string label)
    {
        var row = Row(card, index, axis, label);
        // Stays empty until Show runs, which happens when the row is enabled.
        var valueText = PanelBuilder.Text(row, "Value", "", NimbarLook.BodySize, Anchor.Right, Vector2.Zero, new Vector2(160, RowHeight - 12),
            TextAlign.Right, NimbarLook.Accent, bold: true);
        // The slider works in 0 to 1 with an empty callback, because SensitivitySlider does the
        // work of turning the position into a gain. It is 150 shorter than other sliders: it ends
        // at 810 and the Default button starts at 840.
        var slider = PanelBuilder.Slider(row, axis, Anchor.Left, new Vector2(LabelWidth + 20, 0), new Vector2(ControlWidth - 150, 22), 0f, 1f, 0f, _ => { });
        var gain = slider.Object.AddComponent<SensitivitySlider>();
        gain.axisParameter = axis;
        gain.slider = slider;
        void Write(float value) => valueText.Text = value.ToString("0.0", CultureInfo.InvariantCulture);
        // Reads the gain itself, for the times when the value changed without the slider being
        // moved: on opening and after a reset to the default.
        void Show() => Write(gain.Value);
        // this listener runs before the gain's own: it shows the value the position stands for
        slider.Changed.Add(_ => Write(gain.minAttenuation + (gain.maxAttenuation - gain.minAttenuation) * slider.Normalized));
        row.Object.AddComponent<OnEnabledAction>().action = Show;
        PanelBuilder.Button(row, "Default", "Default", Anchor.Left, new Vector2(LabelWidth + 20 + ControlWidth - 120, 0), new Vector2(120, RowHeight - 16),
            ButtonStyle.Neutral, () => { gain.RestoreDefault(); Show(); }, 28);
    }

    static void ToggleRow(UiImage card, int index, string name, string label, bool value, Action<bool> changed)
    {
        var row = Row(card, index, name, label);
        PanelBuilder.Toggle(row, name, Anchor.Left, new Vector2(LabelWidth + 20, 0), new Vector2(200, RowHeight - 16), value, changed);
    }

    /// <summary>The window's size: a step back and forth through the sizes that fit the display.</summary>
    static void WindowSizeRow(UiImage card, int index)
    {
        // The two step buttons sit at the ends of the control area, at 400 and 880, and the size
        // is centred in the 400 units between them.
        var row = Row(card, index, "WindowSize", "Window size");
        var button = new Vector2(80, RowHeight - 16);
        var shown = PanelBuilder.Text(row, "Value", WindowSizes.Describe(WindowOptions.Size), NimbarLook.BodySize, Anchor.Left,
            new Vector2(LabelWidth + 20 + button.X, 0), new Vector2(ControlWidth - 2 * button.X, RowHeight - 12), TextAlign.Center, NimbarLook.Accent, bold: true);
        // Looks up the current size again on each press, then moves one place and stops at either
        // end without wrapping. A size that is not in the list counts as the first entry, so a
        // step up from it picks the second. The list must hold at least one size, since Math.Clamp
        // throws when its upper bound is below the lower.
        void Step(int by)
        {
            var sizes = WindowOptions.Sizes;
            int at = Math.Max(0, IndexOf(sizes, WindowOptions.Size));
            WindowOptions.Size = sizes[Math.Clamp(at + by, 0, sizes.Count - 1)];
            // Read back from WindowOptions, so the text shows the size the setting holds after the
            // step.
            shown.Text = WindowSizes.Describe(WindowOptions.Size);
        }
        PanelBuilder.Button(row, "SmallerWindow", "<", Anchor.Left, new Vector2(LabelWidth + 20, 0), button, ButtonStyle.Neutral, () => Step(-1));
        PanelBuilder.Button(row, "LargerWindow", ">", Anchor.Left, new Vector2(LabelWidth + 20 + ControlWidth - button.X, 0), button, ButtonStyle.Neutral, () => Step(1));
        // the display's size is known only once the window is open: show it when the screen opens
        row.Object.AddComponent<OnEnabledAction>().action = () => shown.Text = WindowSizes.Describe(WindowOptions.Size);
    }

    /// <summary>
    /// Width and height must both match; the result is -1 when the size is absent, which Step turns
    /// into 0.
    /// </summary>
    static int IndexOf(IReadOnlyList<(int Width, int Height)> sizes, (int Width, int Height) size)
    {
        for (int i = 0; i < sizes.Count; i++) if (sizes[i] == size) return i;
        return -1;
    }
}
