using System.Numerics;
using Platform.Core;
using Platform.Core.Collision;
using Platform.Physics;

namespace Game.World.Regions.Gates;

/// <summary>
/// A placing gate for a driven vehicle: a barrier body on the road. It does nothing while it stands in
/// its rest pose; once a vehicle has knocked it over, the next vehicle to touch it is stopped, put at the
/// destination's entry point and carried into the destination.
/// </summary>
public abstract class VehiclePlacingGate : PlacingGate
{
    /// <summary>The loading screen this gate shows (the game scene's when not set).</summary>
    public SceneObject? LoadingScreen;

    /// <summary>True when the loading screen comes up before the vehicle is placed (the city's gate), false after.</summary>
    protected virtual bool ShowsScreenFirst => false;

    /// <summary>True while the gate's body still has its rest rotation (as unit quaternions, dot product above 0.999999).</summary>
    public bool AtRest => Resting(Transform.LocalRotation);

    /// <summary>
    /// The body that touched the gate, when it is one that moves (a vehicle); null for the ground and fixed
    /// things, and for the street's own cars: a lane-driven car knocked into the barrier is no traveller.
    /// </summary>
    internal static RigidBody? Carried(CollisionContact collision) =>
        collision.BodyObject?.GetComponent<RigidBody>() is { IsKinematic: false } body && !StreetTraffic.Owns(body.Object) ? body : null;

    internal static bool Resting(Quaternion local) => Quaternion.Dot(Quaternion.Normalize(local), Quaternion.Identity) > 0.999999f;

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        // only a moving body counts: the barrier standing on (or falling onto) the road is no passage
        var body = Carried(collision);
        if (body == null) return;
        Passage.Announce(GetType().Name, Destination);
        if (AtRest) return;
        var screen = LoadingScreen ?? RegionLoader.Screen;
        if (ShowsScreenFirst) { screen?.SetActive(true); ChangeScene = true; }
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (Entry is EntryPoint e)
        {
            body.Transform.Rotation = e.VehicleRotation;
            body.Transform.Position = e.VehiclePosition;
        }
        if (!ShowsScreenFirst) { screen?.SetActive(true); ChangeScene = true; }
        SwapAndSwitchTraffic(LoadingScreen);
    }
}
