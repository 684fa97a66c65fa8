using Game.Player.Input;
using Platform.Core;
using Game.Player.Physics;
using Game.Vehicles;

namespace Game.Hostiles.Police;

/// <summary>
/// An army vehicle: counted from when it is enabled, it drives straight for the player and lets its
/// soldiers out as soon as it is within the braking distance, whatever the player does; once stopped it
/// settles on the ground beneath it, and the player may take it (as the drivable army truck).
/// </summary>
public sealed class Army : PursuitVehicle
{
    public bool wasAdded;
    /// <summary>Layers the vehicle settles on once it stands.</summary>
    public int groundMask = Layers.AllMask;

    protected override void OnEnabled()
    {
        if (PlayerInput.Instance is not { } input || wasAdded) return;
        input.policeOnMapCounter += 1;
        wasAdded = true;
        counted = true;
    }

    protected override void PrepareAtStart()
    {
        if (vehicleSwap.Exists()) vehicleSwap!.Enabled = false;
        if (agent != null) agent.StoppingDistance = brakingDistance;
    }

    protected override void OnPursuitFrame()
    {
        if (agent != null) agent.Enabled = true;
    }

    protected override bool MayLetCrewOut(SceneObject target, float d) => true;

    protected override void OnStopped() => CheckGround();

    /// <summary>Puts the vehicle's origin at the height of the origin of what lies beneath it.</summary>
    public void CheckGround()
    {
        var t = Transform;
        if (!PhysicsQueries.Raycast(t.Position + MathX.Up * 0.5f, -MathX.Up, 100f, groundMask, out var hit, ignore: Object)) return;
        float dy = hit.Object.Transform.Position.Y - t.Position.Y;
        t.Position += MathX.Up * dy;
    }
}
