using Platform.Core;

namespace Game.Player.Camera;

/// <summary>
/// The top-down minimap view: each frame it hangs 200 m above the player, looking straight down and turned
/// with the heading of <see cref="playerCameraHolder"/>; while the player drives, above the vehicle with the
/// vehicle's heading; otherwise it stays where it is. Showing and hiding its object shows and hides the
/// HUD's <see cref="minimap"/>.
/// </summary>
public sealed class MinimapCamera : Behaviour
{
    public const float Height = 200f;

    /// <summary>The minimap's HUD object (the picture of this camera's render target).</summary>
    public SceneObject? minimap;
    /// <summary>Whose heading the minimap follows on foot (the follow camera's pivot).</summary>
    public SceneObject? playerCameraHolder;

    protected override void OnEnabled() => minimap?.SetActive(true);
    protected override void OnDisabled() => minimap?.SetActive(false);

    // After everything moved this frame, so the map never lags the player by a frame.
    protected override void OnLateFrame() => Follow();

    public void Follow()
    {
        var player = PlayerController.instance;
        if (player.Exists() && player!.Object.ActiveInHierarchy)
        {
            float yaw = playerCameraHolder.Exists() ? playerCameraHolder!.Transform.EulerAngles.Y : player.Transform.EulerAngles.Y;
            Place(player.Transform.Position, yaw);
            return;
        }
        var vehicle = player?.drivenVehicle;
        if (vehicle.Exists()) Place(vehicle!.Transform.Position, vehicle.Transform.EulerAngles.Y);
    }

    void Place(System.Numerics.Vector3 below, float yaw)
    {
        Transform.Position = below + MathX.Up * Height;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(90f, yaw, 0f);
    }
}
