using Game.Player.Input;
using Game.Player.Weapons;
using Platform.Audio;
using Platform.Core;
using Platform.Kits.CameraRig;
using Platform.Kits.Vehicles;

namespace Game.Vehicles;

/// <summary>
/// The tank's gun: while the tank is driven the gun's elevation follows the tank camera's pitch, the turret
/// turns towards where the camera looks, and the attack input fires a shell every <see cref="rof"/> seconds.
/// </summary>
public sealed class TankUserController : Behaviour
{
    /// <summary>Degrees per second the turret traverses towards the camera's heading.</summary>
    public const float TurretTraverse = 60f;

    public SceneObject? gunPoint;
    public SceneObject? turret;
    public float rof = 0.5f, currentRof;
    public float directionCorrection = 0.02f;
    public float gunVerticalOffset = 40f;
    public Transform? camera;
    public FreeLookRig? cameraController;
    public VehicleController? vehicleController;
    public IVehicleHud? canvasController;
    public PlayerInput? m_Input;

    protected override void OnFrame()
    {
        m_Input ??= PlayerInput.Instance;
        vehicleController ??= GetComponent<VehicleController>();
        canvasController ??= VehicleEntry.Instance?.hud;
        if (vehicleController == null || !vehicleController.IsActive) return;
        if (m_Input != null) m_Input.inTank = true;
        canvasController?.enableTankControls();
        if (cameraController != null && gunPoint != null)
        {
            gunPoint.Transform.LocalEulerAngles = new System.Numerics.Vector3(cameraController.Pitch - gunVerticalOffset, 0, 0);
            if (turret != null)
            {
                float want = cameraController.Yaw - Transform.EulerAngles.Y;
                var e = turret.Transform.LocalEulerAngles;
                turret.Transform.LocalEulerAngles = new System.Numerics.Vector3(e.X, MathX.MoveTowardsAngle(e.Y, want, TurretTraverse * GameClock.FrameDeltaTime), e.Z);
            }
        }
        float dt = GameClock.FrameDeltaTime;
        if (m_Input != null && m_Input.m_Attack)
        {
            currentRof -= dt;
            if (currentRof < 0f) { currentRof = rof; Fire1(); }
        }
        else if (currentRof > -1f) currentRof = MathF.Max(-1f, currentRof - dt);
    }

    /// <summary>One shell along the camera's view, with the gun's report.</summary>
    public void Fire1()
    {
        if (gunPoint == null) return;
        var weapon = gunPoint.GetComponent<RangeWeapon>();
        var view = camera ?? cameraController?.Transform ?? gunPoint.Transform;
        weapon?.RifleAttack(view.Forward + new System.Numerics.Vector3(0, directionCorrection, 0));
        weapon?.PlayGunSound();
    }

    public void EnableCanvasControls() => (canvasController ??= VehicleEntry.Instance?.hud)?.enableTankControls();

    public void DisableCanvasControls()
    {
        canvasController?.disableTankControls();
        if (m_Input != null) m_Input.inTank = false;
    }
}
