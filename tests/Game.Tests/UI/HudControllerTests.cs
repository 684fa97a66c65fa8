/*
 * Checks how the HUD controller chooses what to show. Two tests use the full game scene: one
 * changes the vehicle entry's flags and watches the on-foot and vehicle groups swap, the other
 * checks that a mission's drop-off shares the HUD's own message and timer. The last builds a
 * controller by hand in an empty scene and calls its enable and disable methods directly,
 * following the control groups and the attack picture.
 */
using Game.Missions.Objectives;
using Game.Tests.Missions;
using Game.Tests.Player;
using Game.UI.Hud;
using Game.Vehicles;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The in-game HUD's controller: its on-foot and vehicle groups, the helicopters' attack picture, the detonation warnings.</summary>
[Collection(RunCollection.Name)]
public sealed class HudControllerTests
{
    [Fact]
    public void The_on_foot_group_gives_way_to_the_vehicle_group_while_the_camera_is_in_a_vehicle()
    {
        using var f = new FlowRun();
        f.StartInPlace(0);
        f.Run.Frames(3);
        var hud = CanvasController.Instance!;
        Assert.Same(VehicleEntry.Instance, hud.vehicleChanger);
        Assert.True(hud.defaultUI!.ActiveSelf);
        Assert.False(hud.vehicleUI!.ActiveSelf);
        Assert.NotNull(Engine.Find("PlayerStatus"));

        // The flag is set directly, without a car. The HUD follows it during the next frames, so
        // frames must run before the groups are read.
        VehicleEntry.Instance!.cameraInside = true;
        f.Run.Frames(2);
        Assert.False(hud.defaultUI.ActiveSelf);
        Assert.True(hud.vehicleUI.ActiveSelf);
        Assert.Equal("Vehicle", Engine.FindOfType<VehicleStatus>()!.vehicleName!.Text);

        VehicleEntry.Instance.cameraInside = false;
        f.Run.Frames(2);
        Assert.True(hud.defaultUI.ActiveSelf);
        Assert.False(hud.vehicleUI.ActiveSelf);

        // Here cameraInside stays false: either flag alone is enough to bring up the vehicle
        // group.
        VehicleEntry.Instance.inside = true; // flying a helicopter: inside, seen from its own camera
        f.Run.Frames(2);
        Assert.False(hud.defaultUI.ActiveSelf);
        Assert.True(hud.vehicleUI.ActiveSelf);
        VehicleEntry.Instance.inside = false;
        f.Run.Frames(2);
        Assert.True(hud.defaultUI.ActiveSelf);
    }

    [Fact]
    public void A_mission_drop_off_takes_the_huds_run_message_and_bomb_timer()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(11);
        f.Run.Seconds(1f);
        var hud = CanvasController.Instance!;
        // The true argument includes inactive objects, so the drop-off is found even while it is
        // hidden.
        var dropOff = flow.mission!.GetComponentInChildren<DeliveryTarget>(true)!;
        Assert.NotNull(hud.run);
        // Must be the same object, not an equal copy; otherwise the drop-off would switch
        // something the player doesn't see.
        Assert.Same(hud.run, dropOff.run);
        Assert.NotNull(hud.timer);
        Assert.Same(hud.timer, dropOff.timer);
        Assert.NotNull(hud.timer!.GetComponentInChildren<ShownWhileLabelled>(true));
        Assert.Equal("RUN!", hud.run!.GetComponentInChildren<UiText>(true)!.Text);
    }

    [Fact]
    public void The_helicopters_swap_the_attack_picture_and_give_back_the_first_one_however_often_enabled()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var o = new SceneObject("Hud");
        var hud = o.AddComponent<CanvasController>();
        // Slot 7 is left empty on purpose, to show that a missing group doesn't stop the others
        // from switching.
        for (int i = 0; i < CanvasController.GroupCount; i++)
            hud.specialControls[i] = i == 7 ? null : new SceneObject("Group" + i, o.Transform, active: false);
        var fist = SpriteSheets.Get(SpriteSheets.Icons, "Fist");
        var missile = SpriteSheets.Get(SpriteSheets.Icons, "Missile");
        hud.attackImage = new SceneObject("Attack", o.Transform).AddComponent<UiImage>();
        hud.attackImage.Sprite = fist;
        hud.apacheAttackSprite = missile;

        hud.enableApacheControls();
        // The first enable keeps the fist and shows the missile. If this one stored the current
        // picture again, the missile would replace the fist and the disable below would give back
        // the wrong one.
        hud.enableHelicopterControls(); // the second enable must not remember the helicopter's own picture
        Assert.Same(missile, hud.attackImage.Sprite);
        // Both helicopter calls use groups 0, 1 and 8, and a single disable turns them off however
        // many enables came before.
        Assert.All(new[] { 0, 1, 8 }, g => Assert.True(hud.specialControls[g]!.ActiveSelf));
        hud.disableApacheControls();
        Assert.Same(fist, hud.attackImage.Sprite);
        Assert.All(new[] { 0, 1, 8 }, g => Assert.False(hud.specialControls[g]!.ActiveSelf));

        hud.enableTankControls();
        hud.enablePlayerControls(); // the missing crosshair group is passed over
        Assert.All(new[] { 2, 3, 4, 5, 6 }, g => Assert.True(hud.specialControls[g]!.ActiveSelf));
        // Static, yet it reaches the groups of the controller built here. Tank and player groups
        // were on together, so it has to clear both sets.
        CanvasController.disableAllSpecialControls();
        Assert.All(hud.specialControls.Where(g => g != null), g => Assert.False(g!.ActiveSelf));
    }
}
