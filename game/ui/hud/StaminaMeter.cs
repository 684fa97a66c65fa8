using System.Numerics;
using Game.Player;
using Game.Player.Input;
using Game.Player.Locomotion;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The stamina bar above the status box: it follows the player's sprint reserve and shows only while the
/// reserve is not full, in a warning colour while it is run dry and cannot be used.
/// </summary>
public sealed class StaminaMeter : Behaviour
{
    public StaminaBarController? bar;
    public SceneObject? track;
    static readonly UiColor Ready = new(96, 190, 235), Dry = NimbarLook.Accent;

    public static StaminaMeter Build(Canvas canvas)
    {
        var holder = canvas.CreateChild("Stamina").Place(Anchor.BottomLeft, new Vector2(40, -202), new Vector2(520, 24));
        var meter = holder.Object.AddComponent<StaminaMeter>();
        var back = PanelBuilder.Box(holder, "StaminaTrack", Anchor.Center, Vector2.Zero, new Vector2(520, 24), NimbarLook.Track, 8);
        back.RaycastTarget = false;
        var fill = PanelBuilder.Box(back, "StaminaFill", Anchor.Center, Vector2.Zero, new Vector2(512, 16), Ready, 6);
        fill.Fill = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        meter.bar = holder.Object.AddComponent<StaminaBarController>();
        meter.bar.fillImage = fill;
        meter.bar.SetMaxValue(Stamina.Max);
        meter.track = back.Object;
        back.Object.SetActive(false);
        return meter;
    }

    protected override void OnLateFrame()
    {
        var stamina = PlayerController.instance.Exists() ? PlayerController.instance!.stamina : null;
        bool show = stamina != null && stamina.value < Stamina.Max;
        if (track != null && track.ActiveSelf != show) track.SetActive(show);
        if (!show || bar == null) return;
        bar.SetBarValue(stamina!.value);
        if (bar.fillImage != null) bar.fillImage.Color = stamina.exhausted ? Dry : Ready;
    }
}
