using System.Numerics;
using Game.UI.Look;
using Game.Missions;
using Platform.Core;
using Platform.UI;
using Game.UI.Panels;

namespace Game.UI.Hud;

/// <summary>
/// The HUD of the running game ("GameCanvas"): the cash panel with the money, the bomb countdown while a
/// bomb is planted (at the left, between the minimap and the status box, where it slides in), and the shop button.
/// </summary>
public static class HudBar
{
    /// <summary>The objective display at the top: label, the target's picture, the count left.</summary>
    static void BuildObjectiveDisplay(UiRect game)
    {
        var box = PanelBuilder.Box(game, "MissionTarget", Anchor.Top, new Vector2(0, 150), new Vector2(460, 96), NimbarLook.HudBox, 18);
        box.RaycastTarget = false;
        var display = box.Object.AddComponent<MissionTarget>();
        display.targetText = PanelBuilder.Text(box, "TargetText", "Target:", NimbarLook.BodySize, Anchor.Left, new Vector2(24, 0), new Vector2(170, 80), TextAlign.Left, NimbarLook.Text, bold: true);
        display.targetImage = PanelBuilder.Box(box, "TargetImage", Anchor.Center, new Vector2(30, 0), new Vector2(76, 76), UiColor.White);
        display.targetImage.PreserveAspect = true;
        display.targetImage.RaycastTarget = false;
        display.targetAmount = PanelBuilder.Text(box, "TargetAmount", "", NimbarLook.SubheadingSize, Anchor.Right, new Vector2(-24, 0), new Vector2(130, 80), TextAlign.Right, NimbarLook.Accent, bold: true);
        foreach (var t in new[] { display.targetText, display.targetAmount }) t.RaycastTarget = false;
    }

    static GameManager? Flow => GameManager.Instance;

    public static void Build(SceneObject canvas, GameManager flow)
    {
        var game = PanelBuilder.Panel("GameCanvas", canvas, active: true);
        flow.gameCanvas = game;

        var cash = PanelBuilder.Box(game.Rect(), "CashPanel", Anchor.TopRight, new Vector2(-36, 32), new Vector2(380, 96), NimbarLook.HudBox, 18);
        cash.RaycastTarget = false;
        var coin = PanelBuilder.Box(cash, "MoneyIcon", Anchor.Left, new Vector2(16, 0), new Vector2(68, 68), UiColor.White);
        coin.Sprite = SpriteSheets.Get(SpriteSheets.Icons, "Money");
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        PanelBuilder.LabelText(cash, "CashText", "$0", 52, Anchor.Right, new Vector2(-24, 0), new Vector2(270, 80), TextAlign.Right, NimbarLook.Success, bold: true, shadow: true);
        flow.cashPanel = cash.Object;

        var timer = PanelBuilder.Box(game.Rect(), Missions.Objectives.DeliveryTarget.HudTimerName, Anchor.Left, new Vector2(40, 0), new Vector2(300, 104), new UiColor(120, 24, 20, 220), 18);
        timer.RaycastTarget = false;
        var clock = PanelBuilder.Box(timer, "TimerIcon", Anchor.Left, new Vector2(18, 0), new Vector2(64, 64), UiColor.White);
        clock.Sprite = SpriteSheets.Get(SpriteSheets.Icons, "Timer");
        clock.PreserveAspect = true;
        clock.RaycastTarget = false;
        flow.bombTimer = PanelBuilder.LabelText(timer, "BombTimerText", "", 64, Anchor.Right, new Vector2(-26, 0), new Vector2(190, 90), TextAlign.Right, NimbarLook.Text, bold: true, shadow: true);
        timer.Object.AddComponent<ShownWhileLabelled>().label = flow.bombTimer;
        if (Engine.FindOfType<CanvasController>(includeInactive: true) is { } controls) controls.timer = timer.Object; // a detonation mission shows it
        timer.Object.AddComponent<TransformDetonateTarget>();

        BuildObjectiveDisplay(game.Rect());

        PanelBuilder.Button(game.Rect(), "ShopButton", "Shop", Anchor.TopRight, new Vector2(-36, 148), new Vector2(220, 84), ButtonStyle.Secondary, () => Flow?.ShowShop(true));
    }
}

/// <summary>Shows its object's box and icons only while a label has text (the bomb timer between bombs stays hidden).</summary>
public sealed class ShownWhileLabelled : Behaviour
{
    public TextLabel? label;
    readonly List<UiElement> elements = new();

    protected override void OnStart() => Object.GetComponentsInChildren(includeInactive: true, into: elements);

    protected override void OnLateFrame()
    {
        bool show = label.Exists() && label!.Text.Length > 0;
        foreach (var e in elements)
            if (e.Exists() && e.Enabled != show) e.Enabled = show;
    }
}
