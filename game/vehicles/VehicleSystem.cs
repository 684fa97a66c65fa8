using System.Numerics;
using Game.Player;
using Game.Player.Input;
using Game.Vehicles.Hud;
using Platform.Core;
using Platform.Kits.Vehicles;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.Vehicles;

/// <summary>
/// Puts the vehicles' machinery into a game scene: the switcher and the driving controls, the entry
/// component tied to the player, the chase/driver camera, the HUD part, and the player's input's way to the
/// driving controls.
/// </summary>
public static class VehicleSystem
{
    public static VehicleEntry Build(SceneObject player)
    {
        var root = new SceneObject("Vehicles");
        var switcher = root.AddComponent<VehicleSwitcher>();
        root.AddComponent<VehicleInputManager>();
        var controls = root.AddComponent<DrivingControls>();

        var camObject = new SceneObject("VehicleCamera", active: false);
        camObject.AddComponent<RenderCamera>().FieldOfView = 65f;
        var cam = camObject.AddComponent<VehicleCamera>();
        cam.LookInput = () => PlayerInput.Instance?.m_Camera ?? Vector2.Zero;
        controls.vehicleCamera = cam;

        var entry = root.AddComponent<VehicleEntry>();
        entry.switcher = switcher;
        entry.characterObject = player;
        entry.characterCameraObject = player.GetComponent<PlayerController>()?.cameraController?.Object;
        entry.vehicleCamera = cam;
        entry.hud = VehicleHud.Build();

        if (player.GetComponent<PlayerInput>() is { } input) input.mobileInputManager = new VehicleDriveInput();
        return entry;
    }
}
