/*
 * Checks how a motorbike rider's feet leave the pegs when the bike is slow and steering. A helper
 * builds a bare bike, seat, foot targets and rider, and the tests set steer and speed directly
 * instead of driving. Each frame the component eases the foot targets towards their place, and the
 * rider's leg solver follows the targets. The fixed frame time of 0.02 s matters, because the
 * expected easing is worked out from it.
 */
using System.Numerics;
using Game.Vehicles;
using Platform.Animation;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Vehicles;

[Collection(RunCollection.Name)]
public class BikeFootIKTests
{
    /// <summary>
    /// The foot targets hang under the seat and start at their rest places, so the positions
    /// compared later are local to the seat. The rider is a separate child of the bike, and the
    /// skeleton is built before the leg solver is added to it.
    /// </summary>
    static (BikeFootIK ik, Transform left, Transform right, SceneObject rider) Bike()
    {
        var bike = new SceneObject("Motorbike");
        var seat = new SceneObject("Seat", bike.Transform);
        seat.Transform.LocalPosition = new Vector3(0, 1.0f, 0);
        var left = new SceneObject("FootTarget.L", seat.Transform).Transform;
        var right = new SceneObject("FootTarget.R", seat.Transform).Transform;
        left.LocalPosition = BikeFootIK.LeftRest; right.LocalPosition = BikeFootIK.RightRest;
        var rider = new SceneObject("Rider", bike.Transform);
        rider.Transform.LocalPosition = new Vector3(0, 0.15f, -0.3f);
        PersonSkeleton.BuildBare(rider.Transform);
        var ik = bike.AddComponent<BikeFootIK>();
        ik.leftFoot = left; ik.rightFoot = right;
        ik.footRotationL = new Vector3(0, 0, -20); ik.footRotationR = new Vector3(0, 0, 20);
        ik.legs = rider.AddComponent<LegIK>();
        return (ik, left, right, rider);
    }

    [Theory]
    [InlineData(-1f, 3f, true, false)]   // slow, steering left: the left foot reaches down
    [InlineData(1f, 3f, false, true)]    // slow, steering right: the right foot
    [InlineData(-1f, 12f, false, false)] // riding on: both feet stay on the pegs
    [InlineData(0f, 2f, false, false)]   // slow and straight: on the pegs
    public void TheFootOnTheSideOfTheSteerReachesDownAtLowSpeed(float steer, float speed, bool leftDown, bool rightDown)
    {
        using var run = new GameRun(frameTime: 0.02f);
        var (ik, left, right, rider) = Bike();
        ik.SteerValue = steer; ik.speed = speed;
        // At 2% per frame, six seconds are 300 frames, which leaves about 0.98^300 = 0.2% of the
        // way, enough to come within the 0.01 tolerance.
        run.Seconds(6);
        // The reach is stored for the right foot; the left one mirrors it by changing the sign of
        // X.
        var reachL = new Vector3(-ik.steerRange.X, ik.steerRange.Y, ik.steerRange.Z);
        var reachR = ik.steerRange;
        Assert.True(Vector3.Distance(left.LocalPosition, leftDown ? reachL : BikeFootIK.LeftRest) < 0.01f, $"left foot at {left.LocalPosition}");
        Assert.True(Vector3.Distance(right.LocalPosition, rightDown ? reachR : BikeFootIK.RightRest) < 0.01f, $"right foot at {right.LocalPosition}");
        if (leftDown) Assert.True(MathX.Angle(left.LocalRotation, MathX.Euler(ik.footRotationL)) < 1f);
        // The rider's legs reach for the targets through the inverse kinematics (stretched where they lie beyond reach).
        var hip = rider.Transform.FindDeep("UpperLeg.L")!.Position;
        var footL = rider.Transform.FindDeep("Foot.L")!.Position;
        // Directions from the hip are compared, not positions, because a target beyond the leg's
        // length can be pointed at but not touched.
        Assert.True(MathX.Angle(footL - hip, left.Position - hip) < 3f, $"rider's left foot {footL}, target {left.Position}");
    }

    [Fact]
    public void TheFeetEaseTowardsTheirPlaceByTheWeightEachFrame()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var (ik, left, _, _) = Bike();
        ik.SteerValue = -1; ik.speed = 2;
        run.Frames(2);
        var reach = new Vector3(-ik.steerRange.X, ik.steerRange.Y, ik.steerRange.Z);
        float d = Vector3.Distance(left.LocalPosition, reach), start = Vector3.Distance(BikeFootIK.LeftRest, reach);
        // Two frames leave 0.98 × 0.98 = 0.96 of the distance. A foot that jumped straight to its
        // place would give 0, and one that never moved would give 1.
        Assert.InRange(d, start * 0.9f, start * 0.99f); // 2% of the way per frame at weight 1 and 0.02 s
    }
}
