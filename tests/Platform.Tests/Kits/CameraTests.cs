/*
 * Checks where FreeLookRig places its camera, and how obstacles, offset extensions and CameraShake
 * change that place. A test sets the rig's fields, steps frames and reads the transform, since the
 * rig does its placing during the frame. With Rig's values the camera rests 4 m behind a pivot
 * that is 1.5 m above the target, looking along +z at yaw 0.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.CameraRig;
using Platform.Kits.SampleKit;
using Platform.Testing;

namespace Platform.Tests.Kits;

[Collection(RunCollection.Name)]
public class CameraTests
{
    static (FreeLookRig rig, SceneObject target) Rig()
    {
        var target = new SceneObject("player");
        var rig = new SceneObject("camera").AddComponent<FreeLookRig>();
        rig.Target = target.Transform;
        rig.CameraOffset = new Vector3(0f, 0f, -4f);
        rig.PivotOffset = new Vector3(0f, 1.5f, 0f);
        return (rig, target);
    }

    [Theory]
    [InlineData(-100f, 45f)] // look input down past the limit: pitch (positive looks down) stops at the maximum
    [InlineData(100f, -50f)] // up past the limit: stops at the minimum
    public void PitchStaysWithinItsLimitsAndTheCameraNeverRolls(float lookUp, float expectedPitch)
    {
        using var run = new GameRun();
        var (rig, _) = Rig();
        // The input is applied again in each frame: 30 sideways over three frames gives the yaw of
        // 90 checked below, while the pitch runs into its limit.
        rig.LookInput = () => new Vector2(30f, lookUp);
        run.Frames(3);
        Assert.Equal(expectedPitch, rig.Pitch);
        var e = MathX.ToEuler(rig.Transform.Rotation);
        Assert.Equal(0f, MathX.DeltaAngle(0f, e.Z), 2);
        Assert.Equal(90f, rig.Yaw, 2);
    }

    [Fact]
    public void CameraStandsBehindThePivotAndAnObstaclePullsItIn()
    {
        using var run = new GameRun();
        var (rig, target) = Rig();
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        run.Frames(1);
        // Target (10, 0, 0) plus pivot (0, 1.5, 0) plus camera offset (0, 0, -4).
        Assert.Equal(new Vector3(10f, 1.5f, -4f), rig.Transform.Position);
        rig.Obstruction = (from, to) => 2f; // a wall 2 m behind the pivot
        run.Frames(1);
        // The obstruction's 2 m, less the 0.25 m kept in front of an obstacle, leaves the camera
        // 1.75 m behind the pivot.
        Assert.Equal(-1.75f, rig.Transform.Position.Z, 3);
    }

    [Fact]
    public void AWallOnTheObstacleLayersPullsTheCameraInFrontOfIt()
    {
        using var run = new GameRun();
        var (rig, _) = Rig();
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, -2.5f);
        wall.Layer = 3;
        // The box is 0.2 m thick and centred at z -2.5, so the face towards the pivot lies at
        // -2.4.
        wall.AddComponent<Platform.Physics.BoxCollider>().Size = new Vector3(6f, 4f, 0.2f);
        run.Frames(1);
        Assert.Equal(-4f, rig.Transform.Position.Z, 3); // the wall's layer is not tested yet
        // ObstacleLayers is a bit mask, so layer 3 is bit 3 and not the value 3.
        rig.ObstacleLayers = 1 << 3;
        run.Frames(1);
        Assert.Equal(-2.15f, rig.Transform.Position.Z, 2); // 2.4 m to the wall's face, 0.25 m in front of it
    }

    /// <summary>
    /// Adds nothing of its own, so the tests exercise the base class alone.
    /// </summary>
    sealed class CameraOffsetLike : RigOffsetExtension { }

    [Fact]
    public void OffsetExtensionShiftsTheCameraInItsOwnFrameAtTheAimStage()
    {
        using var run = new GameRun();
        var (rig, _) = Rig();
        rig.Yaw = 90f; // looking along +x: the camera's right is -z
        var ext = rig.Object.AddComponent<CameraOffsetLike>();
        ext.m_Offset = new Vector3(1f, 0f, 0f);
        run.Frames(1);
        // Four metres behind a camera looking along +x gives x -4, and one metre to its right
        // gives z -1.
        Assert.Equal(new Vector3(-4f, 1.5f, -1f), rig.Transform.Position, new Vec3Close());
        // The shift is also kept apart in the rig's state, as a world-space vector.
        Assert.Equal(new Vector3(0f, 0f, -1f), rig.State.PositionCorrection, new Vec3Close());
    }

    [Fact]
    public void AnExtensionAddedBeforeItsRigJoinsIt()
    {
        using var run = new GameRun();
        var camera = new SceneObject("camera");
        // The extension comes first here, so it cannot find a rig when it is added and has to be
        // joined up later. The rig has no target and yaw 0, which puts the 1 m shift on +x.
        var ext = camera.AddComponent<CameraOffsetLike>();
        ext.m_Offset = new Vector3(1f, 0f, 0f);
        var rig = camera.AddComponent<FreeLookRig>();
        rig.CameraOffset = new Vector3(0f, 0f, -4f);
        rig.PivotOffset = new Vector3(0f, 1.5f, 0f);
        run.Frames(1);
        Assert.Same(rig, ext.Rig);
        Assert.Equal(new Vector3(1f, 1.5f, -4f), rig.Transform.Position, new Vec3Close());
    }

    [Fact]
    public void ShakeOffsetsTheCameraForItsTimeThenLeavesItWhereItWas()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var cam = new SceneObject("camera");
        cam.Transform.Position = new Vector3(1f, 2f, 3f);
        var shake = cam.AddComponent<CameraShake>();
        CameraShake.Shake(0.05f, 0.4f);
        // Five frames of 0.02 s are 0.1 s into a shake of 0.4 s. The 25 frames further down bring
        // the total to 0.6 s, past its end.
        run.Frames(5);
        var moved = Vector3.Distance(cam.Transform.Position, new Vector3(1f, 2f, 3f));
        // The lower bound shows that the camera moved at all, the upper one that the shake stays
        // in proportion to its strength of 0.05.
        Assert.InRange(moved, 0.0001f, 0.05f * 1.8f);
        run.Frames(25);
        Assert.Equal(0f, shake.Remaining);
        Assert.Equal(new Vector3(1f, 2f, 3f), cam.Transform.Position, new Vec3Close());
    }

    [Fact]
    public void ARigFoldsTheShakeIntoItsPlacement()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var (rig, _) = Rig();
        var shake = rig.Object.AddComponent<CameraShake>();
        // The rig needs one frame to reach its resting place before that can be noted.
        run.Frames(1);
        var still = rig.Transform.Position;
        CameraShake.Shake(0.06f, 0.1f);
        // 0.04 s into a shake of 0.1 s; ten more frames take it well past the end.
        run.Frames(2);
        Assert.NotEqual(still, rig.Transform.Position);
        run.Frames(10);
        Assert.Equal(still, rig.Transform.Position, new Vec3Close());
        Assert.True(shake.AppliedByRig);
    }

    /// <summary>
    /// Vectors less than 1 mm apart count as equal, which absorbs rounding from rotations. The hash
    /// is constant because equal values must share one, and nearness cannot be hashed.
    /// </summary>
    sealed class Vec3Close : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
