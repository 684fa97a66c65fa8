using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// Traffic vehicles taken off the streets wait here until a lane needs a vehicle of their template again:
/// keeping traffic alive then costs no new objects. A parked vehicle keeps its objects and physics body (a
/// body switched off and on again would be built anew): its driver is off, its body meets nothing, and it
/// stands far under the world where nothing sees, hits or enters it. One per run (the registry's).
/// </summary>
public sealed class VehiclePool
{
    readonly Dictionary<Template, Stack<SceneObject>> parked = new();

    /// <summary>Vehicles waiting in the pool.</summary>
    public int Count { get; private set; }

    /// <summary>Where parked vehicles stand.</summary>
    public static readonly System.Numerics.Vector3 ParkingSpot = new(0f, -5000f, 0f);

    /// <summary>Takes the vehicle off the streets (driver off, body meeting nothing) and keeps it for its template.</summary>
    public void Park(SceneObject vehicle, Template source)
    {
        if (vehicle.GetComponent<LaneDriver>() is { } driver) driver.Enabled = false;
        if (vehicle.GetComponent<Physics.RigidBody>() is { } body) body.DetectCollisions = false;
        vehicle.Transform.Position = ParkingSpot;
        if (!parked.TryGetValue(source, out var stack)) parked[source] = stack = new Stack<SceneObject>();
        stack.Push(vehicle);
        Count++;
    }

    /// <summary>A parked vehicle of the template, or null when there is none; <see cref="Unpark"/> puts it back on the streets.</summary>
    public SceneObject? Take(Template source)
    {
        if (!parked.TryGetValue(source, out var stack)) return null;
        while (stack.Count > 0)
        {
            var v = stack.Pop();
            Count--;
            if (!v.IsDestroyed) return v;
        }
        return null;
    }

    /// <summary>A parked vehicle of any template (the first with one waiting, from a random start), or null when the pool is empty.</summary>
    public SceneObject? TakeAny(Random random)
    {
        if (Count == 0) return null;
        int skip = random.Next(parked.Count);
        for (int pass = 0; pass < 2; pass++)
            foreach (var (template, stack) in parked)
            {
                if (pass == 0 && skip-- > 0) continue;
                if (stack.Count > 0 && Take(template) is { } v) return v;
            }
        return null;
    }

    /// <summary>Puts a vehicle taken from the pool at a place, its body meeting things again and its driver on, cleared of its last drive.</summary>
    public static void Unpark(SceneObject vehicle, System.Numerics.Vector3 at, System.Numerics.Quaternion rotation)
    {
        vehicle.Transform.SetPositionAndRotation(at, rotation);
        if (vehicle.GetComponent<Physics.RigidBody>() is { } body) body.DetectCollisions = true;
        if (vehicle.GetComponent<LaneDriver>() is { } driver) { driver.ResetForReuse(); driver.Enabled = true; }
    }

    public void Clear() { parked.Clear(); Count = 0; }
}

/// <summary>Marks a traffic vehicle made from a template: a director parks it in the pool instead of destroying it.</summary>
public sealed class PooledVehicle : Component
{
    public Template? source;
}
