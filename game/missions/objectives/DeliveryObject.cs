using System.Numerics;
using Game.Data;
using Game.Player.Input;
using Game.Vehicles;
using Platform.Core;
using Platform.Core.Collision;
using Platform.Physics;

namespace Game.Missions.Objectives;

/// <summary>
/// The package of a delivery or detonation mission: picked up at once, it rides above the player (or the
/// car the player drives) with an arrow to the drop-off; the drop-off takes it when it enters its volume.
/// </summary>
public sealed class DeliveryObject : Behaviour
{
    public static readonly Vector3 TriggerSize = new(2f, 2f, 2f), BodySize = new(0.6f, 0.6f, 0.6f);

    public SceneObject? targetPointer;
    public int wantedPoints;
    public bool havePackage;
    public DeliveryTarget? wayPoint;

    protected override void OnStart()
    {
        targetPointer?.SetActive(false);
        wayPoint = Engine.FindOfType<DeliveryTarget>();
        var box = Object.GetComponent<BoxCollider>() ?? Object.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        box.IsTrigger = true;
        // trigger volumes see solid shapes only: a small solid box on a kinematic body carries the package into the drop-off
        if (Object.GetComponent<RigidBody>() == null)
        {
            Object.AddComponent<RigidBody>().IsKinematic = true;
            new SceneObject("PackageBody", Transform).AddComponent<BoxCollider>().Size = BodySize;
        }
        PickUp();
    }

    public void PickUp()
    {
        if (PlayerInput.Instance is { } input) input.wantedPoints += wantedPoints;
        havePackage = true;
        if (targetPointer != null)
        {
            targetPointer.Transform.LocalRotation = Quaternion.Identity;
            targetPointer.SetActive(true);
        }
    }

    protected override void OnTriggerEnter(TriggerContact other)
    {
        if (havePackage) return;
        var body = other.BodyObject ?? other.Other;
        if (body.CompareTag("Player")) PickUp();
    }

    protected override void OnFrame()
    {
        if (!havePackage) return;
        var player = GamePlayer.Current?.Object;
        var entry = VehicleEntry.Instance;
        if (player != null && player.ActiveInHierarchy) Carry(player.Transform, 4.5f);
        else if (entry is { inside: true } && entry.nearestVehicle.Exists()) Carry(entry.nearestVehicle!.Transform, 3f);
        if (targetPointer != null && wayPoint.Exists()) ObjectiveArrow.Face(targetPointer, wayPoint!.Transform.Position, ObjectiveArrow.TiltDegrees);
    }

    void Carry(Transform carrier, float up) =>
        Transform.Position = carrier.Position + new Vector3(0f, up, 0f) + carrier.Forward * 2f;
}
