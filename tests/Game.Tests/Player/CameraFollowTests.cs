/*
 * Checks the follow camera in two ways: on a bare rig built from empty objects, for the pitch
 * limits and for a wall in the way, and on the real player with a vehicle parked behind it. The
 * tests set the pivot's angles, call UpdateFollow themselves and read viewPosition, so the result
 * does not wait for a later frame.
 */
using System.Numerics;
using Game.World.Templates;
using Game.World.Yard;
using Game.Player.Camera;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class CameraFollowTests
{
    /// <summary>
    /// Wires the rig while its object is inactive and activates it last, so start-up code finds its
    /// references. One pivot serves as cameraTarget, lookAt and position, so turning it turns the
    /// whole rig. Only the environment layer is in the ray mask.
    /// </summary>
    static CameraPlayerFollow Rig(Vector3 lookAtOffset, Vector3 cameraOffset)
    {
        var target = new SceneObject("Target");
        var pivot = new SceneObject("Pivot");
        var follow = new SceneObject("Rig", active: false).AddComponent<CameraPlayerFollow>();
        follow.target = target;
        follow.cameraTarget = pivot;
        follow.lookAt = pivot; follow.lookAtOffset = lookAtOffset;
        follow.position = pivot; follow.positionOffset = cameraOffset;
        follow.cameraLookAt = new SceneObject("LookAt");
        follow.cameraPosition = new SceneObject("CameraPoint");
        follow.cameraObject = new SceneObject("View");
        follow.rayCastLayers = Layers.MaskOf(PlayerTuning.EnvironmentLayer);
        follow.Object.SetActive(true);
        return follow;
    }

    [Theory]
    [InlineData(80f, 45f)]
    [InlineData(-80f, -50f)]
    [InlineData(20f, 20f)]
    public void Pitch_stays_within_its_limits_and_the_pivot_never_rolls(float pitch, float expected)
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var f = Rig(Vector3.Zero, new Vector3(0, 0, -4));
        // Sets a roll of 12 degrees as well, which UpdateFollow must bring back to zero.
        f.cameraTarget!.Transform.LocalEulerAngles = new Vector3(pitch, 30f, 12f);
        f.UpdateFollow();
        var e = f.cameraTarget.Transform.LocalEulerAngles;
        // Angles may be read back as 0 to 360, so they are wrapped first: 310 becomes -50. The
        // limits are 45 and -50, and 20 lies between them and passes unchanged.
        Assert.Equal(expected, CameraPlayerFollow.Wrap180(e.X), 1);
        Assert.Equal(0f, CameraPlayerFollow.Wrap180(e.Z), 1);
    }

    [Fact]
    public void A_wall_halfway_along_the_rig_pulls_the_camera_in_front_of_it()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        PlayerTuning.NameLayers();
        var f = Rig(Vector3.Zero, new Vector3(0, 0, -4));
        // One unit thick and centred at z -2.5, so it fills z -3 to -2 and cuts the rig's line.
        YardLayout.Block("Wall", new Vector3(0f, 0f, -2.5f), new Vector3(4f, 4f, 1f));
        run.Frames(2);
        f.UpdateFollow();
        // The rig runs from the pivot (z 0) back to z −4; the wall's face is 2 units along it.
        Assert.Equal(-1.75f, f.viewPosition.Z, 2);
        // The view stops 0.25 in front of the wall's face, at -2 + 0.25 = -1.75, and the near clip
        // plane has that same length.
        Assert.Equal(0.25f, f.nearClipPlane, 2);
        Assert.Equal(2f, f.cameraLookAt!.Transform.Position.Z, 2);
    }
    [Theory]
    [InlineData("Tank", 0f)]     // the level view runs over the hull into the turret
    [InlineData("Tank", -20f)]   // a low look into the hull
    [InlineData("Sedan", -15f)]  // looking up drops the view into the car's body
    public void A_vehicle_behind_the_player_keeps_the_camera_out_of_its_body(string kind, float pitch)
    {
        using var s = new Game.Tests.Vehicles.VehicleScene();
        // Sideways behind the player, where the unobstructed view would stand.
        var vehicle = s.Spawn(kind, new Vector3(0f, 0.05f, -4f), yaw: 90f);
        // Gives the vehicle time to settle from its spawn height before the player is put in front
        // of it.
        s.Run.Seconds(1);
        s.PutPlayer(new Vector3(0f, 0.02f, 0f));
        var f = s.Player.GetComponentInChildren<CameraPlayerFollow>()!;
        f.cameraTarget!.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        s.Run.Frames(2);
        // Set again because the frames just run may have changed the pitch; UpdateFollow must work
        // from exactly the angle under test.
        f.cameraTarget.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        f.UpdateFollow();
        foreach (var box in vehicle.GetComponentsInChildren<Platform.Physics.BoxCollider>())
        {
            // Taking the view into each box's own space makes the comparison hold for a vehicle
            // yawed by 90 degrees. The view is inside only if it lies within half the size on all
            // three axes.
            var local = box.Transform.InverseTransformPoint(f.viewPosition);
            var half = box.Size / 2f;
            bool inside = MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
            Assert.False(inside, $"the view at {f.viewPosition} is inside the {kind}'s {box.Object.Name}");
        }
        // Being outside the boxes is not enough, since a view beyond the vehicle would pass too.
        // The vehicle stands at z -4, so z above -3 keeps the view on the player's side.
        Assert.True(f.viewPosition.Z > -3f, $"the view at {f.viewPosition} stands in front of the {kind}");
    }
}
