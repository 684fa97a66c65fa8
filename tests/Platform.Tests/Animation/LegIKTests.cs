/*
 * Checks LegIK on a bare skeleton in a headless run. Each test sets a foot goal, runs one frame so
 * that the component can move the leg, and then measures the joints in world space. One test takes
 * goals within reach, at full and half weight, and the other a goal too far away. Reference
 * positions are read before the frame, while the leg still has its rest pose.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Animation;

[Collection(RunCollection.Name)]
public class LegIKTests
{
    [Theory]
    [InlineData(0.1f, 0.45f, 0.3f, 1f)]   // a foot on a bike's peg: up and forward, knee bent
    [InlineData(-0.3f, 0.2f, 0.1f, 1f)]   // out to the side, almost straight down
    [InlineData(0.1f, 0.45f, 0.3f, 0.5f)] // half weight: half way between the pose and the goal
    public void TheFootReachesItsGoalWithTheKneeForward(float x, float y, float z, float weight)
    {
        using var run = new GameRun();
        var root = new SceneObject("rider");
        PersonSkeleton.BuildBare(root.Transform);
        var ik = root.AddComponent<LegIK>();
        var foot = root.Transform.FindDeep("Foot.L")!;
        var knee = root.Transform.FindDeep("LowerLeg.L")!;
        // Position is a value, so this keeps the rest place after the frame has moved the joint.
        var rest = foot.Position;
        var goal = new Vector3(x, y, z);
        var turn = MathX.Euler(0, 0, 20);
        ik.SetGoal(LegSide.Left, goal, turn, weight);
        run.Frames(1);
        if (weight >= 1f)
        {
            Assert.True(Vector3.Distance(foot.Position, goal) < 0.01f, $"foot at {foot.Position}, goal {goal}");
            Assert.True(MathX.Angle(foot.Rotation, turn) < 0.5f);
            Assert.True(knee.Position.Z > root.Transform.FindDeep("UpperLeg.L")!.Position.Z - 0.01f, "the knee bends forward, never backward");
        }
        else
        {
            // The foot must end more than 5 cm from both ends, so neither ignoring the weight nor
            // ignoring the goal passes.
            float toGoal = Vector3.Distance(foot.Position, goal), fromRest = Vector3.Distance(foot.Position, rest);
            Assert.True(toGoal > 0.05f && fromRest > 0.05f, "between the animated pose and the goal");
        }
        // The right leg had no goal and keeps its pose.
        Assert.Equal(Quaternion.Identity, root.Transform.FindDeep("UpperLeg.R")!.LocalRotation);
    }

    [Fact]
    public void AGoalOutOfReachStretchesTheLegTowardsIt()
    {
        using var run = new GameRun();
        var root = new SceneObject("rider");
        PersonSkeleton.BuildBare(root.Transform);
        var ik = root.AddComponent<LegIK>();
        var hip = root.Transform.FindDeep("UpperLeg.R")!.Position;
        // The leg cannot span 3 m, so only the direction from hip to foot is compared, within two
        // degrees.
        var goal = hip + new Vector3(0, 0, 3f);
        ik.SetGoal(LegSide.Right, goal, Quaternion.Identity, 1);
        run.Frames(1);
        var foot = root.Transform.FindDeep("Foot.R")!.Position;
        Assert.True(MathX.Angle(foot - hip, goal - hip) < 2f, "pointing at the goal");
    }
}
