/*
 * Runs the training yard with the mobile flag on and checks the player's HUD against the live
 * player. The touch tests get a started run from TouchYard, reach the player and the canvas
 * through their static instances, change one thing and compare both sides. Hit marker checks use a
 * YardRun instead and raise hit events directly, so no shot has to land. Where the HUD follows by
 * polling or on a timer, the run is stepped forward before the result is read.
 */
using System.Numerics;
using Game.Data;
using Game.Player;
using Game.Player.Input;
using Game.UI.Hud;
using Game.World.Yard;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The player's own HUD with the touch controls on, in the training yard.</summary>
[Collection(RunCollection.Name)]
public sealed class PlayerHudTests
{
    /// <summary>
    /// The mobile flag and the scene registration come before Start, so both are in place while the
    /// yard loads. The caller owns the returned run and must dispose of it.
    /// </summary>
    static GameRun TouchYard()
    {
        var run = new GameRun();
        GameData.mobile = true;
        TrainingYard.Register();
        run.Start(TrainingYard.SceneName);
        run.Frames(30);
        return run;
    }

    [Fact]
    public void The_touch_joystick_drives_the_players_input()
    {
        using var run = TouchYard();
        var input = PlayerInput.Instance!;
        Assert.NotNull(input.Joystick);
        var stick = Engine.FindOfType<UiJoystick>()!;
        var area = stick.Object.GetComponent<UiRect>()!.ScreenRect;
        var d = Platform.Input.Input.Scripted;
        d.PressMouse(Platform.Input.MouseButton.Left, area.Center);
        run.Frames(2);
        // Screen Y grows downwards, so subtracting the height moves the pointer up, and the
        // joystick has to turn that into a positive MoveInput.Y.
        d.MoveMouse(area.Center - new Vector2(0, area.Size.Y)); // pushed up, to the edge
        run.Frames(3);
        Assert.True(input.MoveInput.Y > 0.5f, $"move input {input.MoveInput}");
        d.ReleaseMouse(Platform.Input.MouseButton.Left);
    }

    [Fact]
    public void The_attack_button_shows_the_active_weapons_picture_and_follows_a_weapon_change()
    {
        using var run = TouchYard();
        var player = PlayerController.instance!;
        var controls = CanvasController.Instance!;
        // Checks for the same image object, not an equal picture: the player writes into the image
        // the canvas shows.
        Assert.Same(controls.attackImage, player.attackButtonImage);
        Assert.Equal(SpriteSheets.Get(SpriteSheets.Icons, player.ActiveWeapon!.weaponImage!), controls.attackImage!.Sprite);
        player.NextWeapon();
        // No frame runs after NextWeapon, so the picture has to change within that call.
        // ActiveWeapon is read again to get the new weapon's picture.
        Assert.Equal(SpriteSheets.Get(SpriteSheets.Icons, player.ActiveWeapon!.weaponImage!), controls.attackImage.Sprite);
    }

    [Fact]
    public void Hiding_the_player_hides_the_on_foot_controls_and_the_counters_and_showing_it_brings_them_back()
    {
        using var run = TouchYard();
        var player = PlayerController.instance!;
        var controls = CanvasController.Instance!;
        // Confirms the four control groups start active; otherwise finding them inactive later
        // would prove nothing.
        Assert.All(new[] { 4, 5, 6, 7 }, g => Assert.True(controls.specialControls[g]!.ActiveSelf));
        player.Object.SetActive(false);
        run.Frames(1);
        Assert.All(new[] { 4, 5, 6, 7 }, g => Assert.False(controls.specialControls[g]!.ActiveSelf));
        // The counter should be inactive by now, so the search has to include inactive objects.
        Assert.False(Engine.Find("Ammunition", includeInactive: true)!.ActiveSelf);
        player.Object.SetActive(true);
        run.Frames(1);
        Assert.All(new[] { 4, 5, 6, 7 }, g => Assert.True(controls.specialControls[g]!.ActiveSelf));
    }

    [Fact]
    public void An_unlimited_counter_keeps_its_text_empty_and_shows_the_unlimited_mark()
    {
        using var run = TouchYard();
        var player = PlayerController.instance!;
        var rows = Engine.FindAllOfType<PlayerHud.CounterRow>();
        // Single also fails when two rows carry this caption, not just when none does.
        var ammo = rows.Single(r => r.caption!.Text == "Ammo");
        Assert.Equal(player.ammunitonText, ammo.count!.Text);
        // Compares two booleans, so the check holds for a limited and an unlimited starting weapon
        // alike.
        Assert.Equal(ammo.count.Text.Length == 0, ammo.unlimited!.Enabled);
        player.ActiveWeapon!.maxAmmunition = 0; // unlimited
        run.Frames(2);
        Assert.Equal("", player.ammunitonText);
        Assert.Equal("", ammo.count.Text);
        Assert.True(ammo.unlimited.Enabled);
    }
}

[Collection(RunCollection.Name)]
public sealed class HitMarkerTests
{
    [Fact]
    public void A_hit_flashes_the_marker_briefly_and_a_kill_holds_it_longer()
    {
        using var yard = new Game.Tests.Player.YardRun();
        var marker = Engine.FindOfType<HitMarker>()!.marker!;
        Assert.False(marker.Enabled);
        Game.Events.GameEvents.Raise(new Game.Events.PlayerHitTarget(yard.Player.Object, Killed: false));
        yard.Run.Frames(1);
        Assert.True(marker.Enabled);
        yard.Run.Seconds(0.2f);
        Assert.False(marker.Enabled);
        Game.Events.GameEvents.Raise(new Game.Events.PlayerHitTarget(yard.Player.Object, Killed: true));
        // The same 0.2 seconds that ended the plain hit must leave the kill marker on; it has to
        // be gone by 0.4.
        yard.Run.Seconds(0.2f);
        Assert.True(marker.Enabled);
        yard.Run.Seconds(0.2f);
        Assert.False(marker.Enabled);
    }
}
