using System.Numerics;
using Game.Data;
using Game.Player.Input;
using Game.Vehicles;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;

namespace Game.Missions.Objectives;

/// <summary>
/// On the car to steal: an arrow over the player points to the car; once the player is in, the arrow sits on
/// the car and points to the drop-off, lower and further forward in the driver's view. The car's explosion
/// fails the mission (the car's own controller reports it).
/// </summary>
public sealed class StealTarget : MissionObjective, IStealTarget
{
    public static readonly Vector3 DriverViewArrow = new(0f, 2.25f, 4f), ChaseViewArrow = new(0f, 3f, 1f);
    public static readonly Vector3 TriggerSize = new(3f, 2f, 5f);

    /// <summary>True while the player sits in the car to steal; shared by every steal target.</summary>
    public static bool inTarget;

    public SceneObject? targetPointer;
    public int wantedPoints;
    public DeliveryTarget? wayPoint;
    public VehicleCamera? cameraChanger;

    string? lastView;

    static StealTarget() => ProcessState.Register("Game.StealTarget", () => inTarget = false);

    protected override void OnStart()
    {
        inTarget = false;
        wayPoint = Engine.FindOfType<DeliveryTarget>();
        if (Object.GetComponent<BoxCollider>() is not { IsTrigger: true })
        {
            var box = Object.AddComponent<BoxCollider>();
            box.Size = TriggerSize;
            box.IsTrigger = true;
        }
        cameraChanger = VehicleEntry.Instance?.vehicleCamera;
    }

    public void Entered()
    {
        if (PlayerInput.Instance is { } input) input.wantedPoints += wantedPoints;
        inTarget = true;
        if (targetPointer == null) return;
        targetPointer.Transform.SetParent(Transform, worldPositionStays: false);
        targetPointer.Transform.LocalPosition = ChaseViewArrow;
        targetPointer.Transform.LocalRotation = Quaternion.Identity;
        targetPointer.SetActive(true);
        lastView = null;
    }

    protected override void OnFrame()
    {
        if (targetPointer == null) return;
        if (!inTarget)
        {
            var player = GamePlayer.Current?.Object;
            if (player == null) { targetPointer.SetActive(false); return; }
            var p = player.Transform;
            targetPointer.Transform.Position = p.Position + new Vector3(0f, 3.5f, 0f) + p.Forward * 2f;
            ObjectiveArrow.Face(targetPointer, Transform.Position, -ObjectiveArrow.TiltDegrees);
            targetPointer.SetActive(player.ActiveInHierarchy);
            return;
        }
        cameraChanger ??= VehicleEntry.Instance?.vehicleCamera;
        if (cameraChanger != null && cameraChanger.ViewName != lastView) CameraChanged(cameraChanger.ViewName);
        if (wayPoint.Exists()) ObjectiveArrow.Face(targetPointer, wayPoint!.Transform.Position, ObjectiveArrow.TiltDegrees);
    }

    /// <summary>The car's camera changed: in the driver's view the arrow moves down and ahead so it stays in sight.</summary>
    public void CameraChanged(string cameraName)
    {
        lastView = cameraName;
        if (targetPointer == null || !inTarget) return;
        targetPointer.Transform.LocalPosition = cameraName.Contains(VehicleCamera.DriverViewName, StringComparison.Ordinal) ? DriverViewArrow : ChaseViewArrow;
    }
}
