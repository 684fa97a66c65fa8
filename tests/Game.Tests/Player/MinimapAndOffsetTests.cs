/*
 * Checks the camera offset on a free-look rig and the minimap camera that hangs over the player or
 * a driven vehicle. The offset test evaluates a rig by hand and reads the corrections that
 * StageRecorder stored for each stage. Two minimap tests build a bare scene through Minimap, which
 * also starts it, and advance it with run.Frames before reading positions. The last test reads the
 * finished wiring in the training yard instead.
 */
using Game.Events;
using System.Numerics;
using Game.Player;
using Game.Player.Camera;
using Platform.Core;
using Platform.Kits.CameraRig;
using Platform.Testing;

namespace Game.Tests.Player;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// these tests go through global state such as GameEvents and Engine.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class MinimapAndOffsetTests
{
    /// <summary>Writes down the rig's position correction after each stage.</summary>
    sealed class StageRecorder : RigExtension
    {
        /// <summary>
        /// Holds the latest correction per stage. A stage that never called back has no entry, so
        /// indexing it throws instead of passing as zero.
        /// </summary>
        public readonly Dictionary<RigStage, Vector3> Corrections = new();
        protected override void PostPipelineStageCallback(RigCamera camera, RigStage stage, RigCameraState state, float deltaTime) =>
            Corrections[stage] = state.PositionCorrection;
    }

    [Fact]
    public void Camera_offset_moves_the_camera_in_its_own_frame_at_the_aim_stage_only()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var rig = new SceneObject("Rig").AddComponent<FreeLookRig>();
        rig.Yaw = 90f;
        var offset = rig.Object.AddComponent<CameraOffset>();
        offset.m_Offset = new Vector3(0f, 0f, 2f);
        var recorder = rig.Object.AddComponent<StageRecorder>();

        rig.Evaluate(0.02f);

        Assert.Equal(Vector3.Zero, recorder.Corrections[RigStage.Body]);
        var atAim = recorder.Corrections[RigStage.Aim];
        // Facing +x (yaw 90), two metres ahead in the camera's frame is two metres along +x.
        Assert.Equal(2f, atAim.X, 4);
        Assert.Equal(0f, atAim.Z, 4);
        // Still the same at the end: an offset applied again after Aim would read 4 along x here,
        // not 2.
        Assert.Equal(atAim, recorder.Corrections[RigStage.Finalize]);
        Assert.Equal(rig.State.RawPosition + atAim, rig.Transform.Position);
    }

    static (MinimapCamera minimap, SceneObject hud, PlayerController player, SceneObject pivot) Minimap(GameRun run)
    {
        run.Start(TestScenes.Empty);
        var player = PlayerInputTestHooks.BarePlayer();
        var pivot = new SceneObject("Pivot");
        // The pitch of 20 is there to be ignored: the map must look straight down and take only
        // the heading of 30.
        pivot.Transform.Rotation = MathX.Euler(20f, 30f, 0f);
        var hud = new SceneObject("MinimapHud");
        var minimap = new SceneObject("MinimapCamera").AddComponent<MinimapCamera>();
        minimap.minimap = hud;
        minimap.playerCameraHolder = pivot;
        return (minimap, hud, player, pivot);
    }

    [Fact]
    public void The_minimap_hangs_200_m_over_the_walking_player_turned_with_the_camera_then_over_the_driven_vehicle()
    {
        using var run = new GameRun();
        var (minimap, _, player, _) = Minimap(run);
        player.Transform.Position = new Vector3(3f, 1f, -7f);
        run.Frames(1);
        Assert.Equal(new Vector3(3f, 201f, -7f), minimap.Transform.Position);
        var angles = minimap.Transform.EulerAngles;
        Assert.Equal(90f, angles.X, 2);
        // Straight down, the camera's up on the map is the pivot's heading.
        var mapUp = minimap.Transform.Up;
        Assert.Equal(30f, MathF.Atan2(mapUp.X, mapUp.Z) * MathX.Rad2Deg, 2);

        var car = new SceneObject("Car");
        car.Transform.SetPositionAndRotation(new Vector3(50f, 0.5f, 20f), MathX.Euler(0f, -45f, 0f));
        GameEvents.Raise(new VehicleEntered(car));
        // With the walking player switched off, only the vehicle from the event is left to follow:
        // 0.5 + 200 = 200.5, with the car's heading of -45 instead of the pivot's 30.
        player.Object.SetActive(false);
        run.Frames(1);
        Assert.Equal(new Vector3(50f, 200.5f, 20f), minimap.Transform.Position);
        mapUp = minimap.Transform.Up;
        Assert.Equal(-45f, MathF.Atan2(mapUp.X, mapUp.Z) * MathX.Rad2Deg, 2);
    }

    [Fact]
    public void With_the_player_neither_walking_nor_driving_the_minimap_stays_and_its_hud_follows_the_camera_object()
    {
        using var run = new GameRun();
        var (minimap, hud, player, _) = Minimap(run);
        run.Frames(1);
        var at = minimap.Transform.Position;
        // Moved 30 m away before being switched off, so a minimap that still followed would fail
        // the comparison.
        player.Transform.Position = new Vector3(30f, 0f, 30f);
        player.Object.SetActive(false);
        run.Frames(2);
        Assert.Equal(at, minimap.Transform.Position);

        // The HUD object switches along with the minimap object at once; no frame is run in
        // between.
        minimap.Object.SetActive(false);
        Assert.False(hud.ActiveSelf);
        minimap.Object.SetActive(true);
        Assert.True(hud.ActiveSelf);
    }

    [Fact]
    public void The_yard_shows_the_minimap_camera_drawing_into_the_hud_picture()
    {
        using var yard = new YardRun();
        var minimap = Engine.FindOfType<MinimapCamera>()!;
        var camera = minimap.GetComponent<Platform.Rendering.Camera>()!;
        Assert.Equal(Platform.Rendering.Projection.Orthographic, camera.Projection);
        var picture = minimap.minimap!.GetComponentInChildren<Platform.UI.UiTargetImage>()!;
        Assert.Same(camera.TargetTexture, picture.Target);
        Assert.Equal(yard.Player.Transform.Position.Y + MinimapCamera.Height, minimap.Transform.Position.Y, 3);
        // The minimap has a camera component too, and it must not take over as the main camera.
        Assert.Same(yard.Player.cameraController!.cameraObject!.GetComponent<Platform.Rendering.Camera>(), Platform.Rendering.Camera.Main);
    }
}
