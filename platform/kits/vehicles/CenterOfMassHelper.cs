using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Vehicles;

/// <summary>
/// Puts the vehicle body's centre of mass where a real vehicle's is (low, between the axles) instead of the
/// middle of its collision box, which would make it roll over in every bend. Applied when it is switched on.
/// </summary>
public sealed class CenterOfMassHelper : Behaviour
{
    /// <summary>The centre of mass in the vehicle's frame.</summary>
    public Vector3 LocalCenterOfMass { get; set; } = new(0, 0.5f, 0);

    protected internal override void OnEnabled()
    {
        if (GetComponent<RigidBody>() is { } rb && rb.CenterOfMass != LocalCenterOfMass) rb.CenterOfMass = LocalCenterOfMass;
    }
}
