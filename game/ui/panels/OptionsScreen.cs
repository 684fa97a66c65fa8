using System.Globalization;
using System.Numerics;
using Game.Data;
using Game.Player.Camera;
using Game.UI.Look;
using Game.UI.Screens;
using Platform.Core;
using Platform.Storage;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// The options screen of the menu and the pause menu: the three volumes of the game mixer in decibels,
/// the look speed, the field of view, aim assist and full screen. Every change applies at once and is
/// stored; closing the screen writes the preferences.
/// </summary>
public static class OptionsScreen
{
    public const string Heading = "Options";
    static readonly Vector2 CardSize = new(1280, 1040);
    const float RowHeight = 92, FirstRow = 160, LabelWidth = 380, ControlWidth = 560;

    public static readonly (string Parameter, string Label)[] Volumes =
        { ("MasterVolume", "Master volume"), ("MusicVolume", "Music volume"), ("SFXVolume", "Effects volume") };

    public static GameScreen Build(SceneObject canvas, bool overGame)
    {
        var panel = PanelBuilder.Panel("OptionsScreen", canvas, active: false);
        var screen = panel.AddComponent<GameScreen>();
        screen.pausesGame = overGame;
        screen.coversBelow = true;
        PanelBuilder.Dimmer(panel.Rect());
        var card = PanelBuilder.Card(panel.Rect(), "Card", Anchor.Center, Vector2.Zero, CardSize);
        PanelBuilder.Line(card, "Title", Heading, NimbarLook.HeadingSize, 40, 96, NimbarLook.Accent, bold: true);

        int row = 0;
        foreach (var (parameter, label) in Volumes)
        {
            string p = parameter;
            SliderRow(card, row++, p, label, GameOptions.MinVolume, GameOptions.MaxVolume, GameOptions.Volume(p), Decibels,
                v => GameOptions.SetVolume(p, v));
        }
        SliderRow(card, row++, "LookSpeed", "Look speed", GameOptions.MinLookSpeed, GameOptions.MaxLookSpeed, GameOptions.LookSpeed,
            v => v.ToString("0.00", CultureInfo.InvariantCulture) + "x", v => GameOptions.LookSpeed = v);
        SliderRow(card, row++, "FieldOfView", "Field of view", GameOptions.MinFieldOfView, GameOptions.MaxFieldOfView, GameOptions.FieldOfView,
            v => MathF.Round(v).ToString(CultureInfo.InvariantCulture) + "\u00b0", v =>
            {
                GameOptions.FieldOfView = v;
                if (CameraPlayerFollow.Instance is { } follow) follow.fov = GameOptions.FieldOfView;
            }, wholeNumbers: true);
        ToggleRow(card, row++, "AimAssist", "Aim assist", GameOptions.AimAssist, on => GameOptions.AimAssist = on);
        ToggleRow(card, row++, "Fullscreen", "Full screen", GameOptions.Fullscreen, on => GameOptions.Fullscreen = on);

        screen.onBack = () => Close(screen);
        PanelBuilder.Button(card, "BackButton", "Back", Anchor.Bottom, new Vector2(0, -40), new Vector2(320, 96), ButtonStyle.Primary, () => Close(screen));
        return screen;
    }

    static void Close(GameScreen screen)
    {
        Preferences.Save();
        screen.Close();
    }

    public static string Decibels(float v) => MathF.Round(v).ToString(CultureInfo.InvariantCulture) + " dB";

    static UiRect Row(UiImage card, int index, string name, string label)
    {
        var row = card.CreateChild(name + "Row").Place(Anchor.Top, new Vector2(0, FirstRow + index * RowHeight), new Vector2(CardSize.X - 120, RowHeight - 12));
        PanelBuilder.Text(row, "Label", label, NimbarLook.BodySize, Anchor.Left, Vector2.Zero, new Vector2(LabelWidth, RowHeight - 12), TextAlign.Left);
        return row;
    }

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

    static void ToggleRow(UiImage card, int index, string name, string label, bool value, Action<bool> changed)
    {
        var row = Row(card, index, name, label);
        PanelBuilder.Toggle(row, name, Anchor.Left, new Vector2(LabelWidth + 20, 0), new Vector2(200, 80), value, changed);
    }
}
