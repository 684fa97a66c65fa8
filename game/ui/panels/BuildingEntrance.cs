using System.Numerics;
using Game.Vehicles;
using Platform.Core;
using Platform.Physics;

namespace Game.UI.Panels;

/// <summary>
/// A building's door: each physics step it looks for the player on foot, or the car the player drives,
/// in a box above its place, and opens the building's panel when one arrives and closes it when it leaves.
/// </summary>
public sealed class BuildingEntrance : Behaviour
{
    const float SweepHeight = 10f;

    public int BuildingID;
    public bool isShowed;
    public Vector3 cubeSize = new(6f, 2f, 6f);
    public Vector3 offset;
    readonly List<Collider> hits = new();

    protected override void OnPhysicsStep()
    {
        // the box swept up the entrance's up axis, as one box
        var half = cubeSize / 2f + new Vector3(0, SweepHeight / 2f, 0);
        var center = Transform.Position + offset + Transform.Up * (SweepHeight / 2f);
        hits.Clear();
        Physics.OverlapBox(center, half, Quaternion.Identity, hits, triggers: QueryTriggers.Collide);
        bool? driving = null;
        var driven = VehicleEntry.Instance?.drivenVehicle;
        foreach (var c in hits)
        {
            var o = c.Object;
            if (o.Tag == "Player" || o.Name == "Player") { driving = false; break; }
            if (driven != null && (o == driven || o.Transform.IsChildOf(driven.Transform))) { driving = true; break; }
        }
        if (driving is { } incar)
        {
            if (isShowed) return;
            isShowed = true;
            BuildingManager.Instance?.Show(BuildingID, Transform, incar);
        }
        else if (isShowed)
        {
            isShowed = false;
            BuildingManager.Instance?.Hide();
        }
    }

    public int GetBuildingArryID(int id) => BuildingManager.Instance?.GetBuildingArryID(id) ?? 0;
}
