using System.Numerics;

namespace Game.World.Regions;

/// <summary>
/// A traffic-light pole at a crossroad corner (its foot on the sidewalk), its head facing the traffic of
/// one approach (yaw in degrees). The pole's arm reaches over the road towards the head's place.
/// </summary>
public sealed record LightPole(Vector3 Position, float Yaw, CrossroadApproach Approach)
{
    public const float ArmReach = 3f, HeadHeight = 5.2f;

    /// <summary>Where the light head hangs: at the end of the arm, over the arriving lanes.</summary>
    public Vector3 HeadPosition
    {
        get
        {
            var d = Approach.Direction;
            return Position - new Vector3(d.Z, 0f, -d.X) * ArmReach + new Vector3(0f, HeadHeight, 0f);
        }
    }
}
