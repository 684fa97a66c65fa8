using System.Numerics;
using Game.UI.Atlases;
using Game.UI.Look;
using Game.Vehicles;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The in-vehicle HUD's box in the bottom left corner, where the weapon and health box is on foot: the
/// kind of vehicle driven or flown and, in a car, its keys (the helicopter and the tank have their own hint bars).
/// </summary>
public sealed class VehicleStatus : Behaviour
{
    public const string CarHint = "W/S drive, A/D steer, Space handbrake, C view";

    public UiText? vehicleName, hint;

    public static VehicleStatus Build(Component parent)
    {
        var box = PanelBuilder.Box(parent, "VehicleStatus", Anchor.BottomLeft, new Vector2(40, -40), new Vector2(520, 150), NimbarLook.HudBox, 18);
        box.RaycastTarget = false;
        var icon = PanelBuilder.Box(box, "VehicleIcon", Anchor.TopLeft, new Vector2(20, 14), new Vector2(70, 70), UiColor.White);
        icon.Sprite = AtlasManager.Icons.Get("EnterVehicle");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var status = box.Object.AddComponent<VehicleStatus>();
        status.vehicleName = PanelBuilder.Text(box, "VehicleName", "Car", NimbarLook.BodySize, Anchor.TopLeft, new Vector2(104, 18), new Vector2(400, 60), TextAlign.Left, NimbarLook.Text, bold: true, shadow: true);
        status.hint = PanelBuilder.Text(box, "Hint", CarHint, 26, Anchor.BottomLeft, new Vector2(24, -12), new Vector2(480, 66), TextAlign.Left, NimbarLook.Muted, shadow: true);
        foreach (var t in box.Object.GetComponentsInChildren<UiText>()) t.RaycastTarget = false;
        return status;
    }

    protected override void OnFrame()
    {
        if (vehicleName == null) return;
        var driven = VehicleEntry.Instance?.drivenVehicle;
        string kind = driven == null ? "Vehicle"
            : driven.GetComponentInChildren<HelicopterUserController>(true) != null ? "Helicopter"
            : driven.GetComponentInChildren<TankUserController>(true) != null ? "Tank"
            : "Car";
        if (vehicleName.Text != kind) vehicleName.Text = kind;
        if (hint != null) hint.Enabled = kind == "Car";
    }
}
