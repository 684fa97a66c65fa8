/*
 * Builds the health and weapon box, then keeps it current from player events instead of reading
 * the player on every frame. Build creates the widgets and fills in the fields; OnStart later
 * finds the player, subscribes ShowHealth and ShowWeapon and calls both once for the opening
 * values. Each handler reads the player's present state again, so the events need to carry no
 * data. Health passes through a UIBarController on the same object, which holds the maximum that
 * hit points are divided by.
 */
using System.Numerics;
using Game.Player;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The bottom-left status box of the HUD: the health bar and the current weapon's picture and name, on a
/// dark backing so it reads over any scene. Follows the player's damage and weapon changes.
/// </summary>
public sealed class PlayerStatus : Behaviour
{
    public UIBarController? bars;
    public UiText? weaponName;
    public UiImage? weaponIcon;
    PlayerController? player;

    public static PlayerStatus Build(Component parent)
    {
        var box = PanelBuilder.Box(parent, "PlayerStatus", Anchor.BottomLeft, new Vector2(40, -40), new Vector2(520, 150), NimbarLook.HudBox, 18);
        box.RaycastTarget = false;
        var status = box.Object.AddComponent<PlayerStatus>();
        status.weaponIcon = PanelBuilder.Box(box, "WeaponIcon", Anchor.TopLeft, new Vector2(20, 14), new Vector2(70, 70), UiColor.White);
        status.weaponIcon.PreserveAspect = true;
        status.weaponIcon.RaycastTarget = false;
        status.weaponName = PanelBuilder.Text(box, "WeaponName", "", NimbarLook.BodySize, Anchor.TopLeft, new Vector2(104, 18), new Vector2(400, 60), TextAlign.Left, NimbarLook.Text, bold: true, shadow: true);
        // The track's top edge lies at 150 - 22 - 34 = 94 units, 10 below the icon's bottom edge
        // at 14 + 70 = 84.
        var track = PanelBuilder.Box(box, "HealthTrack", Anchor.BottomLeft, new Vector2(20, -22), new Vector2(480, 34), NimbarLook.Track, 10);
        track.RaycastTarget = false;
        var fill = PanelBuilder.Box(track, "HealthFill", Anchor.Center, Vector2.Zero, new Vector2(472, 26), NimbarLook.Danger, 8);
        fill.Fill = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        status.bars = box.Object.AddComponent<UIBarController>();
        // The controller's armorFill stays null, so the zeros passed for armour change nothing.
        status.bars.healthFill = fill;
        return status;
    }

    protected override void OnStart()
    {
        player = PlayerController.instance;
        if (!player.Exists()) return;
        player!.WeaponChanged += ShowWeapon;
        if (player.m_Damageable is { } d)
        {
            d.OnReceiveDamage += ShowHealth;
            d.OnResetDamage += ShowHealth;
            d.OnDeath += ShowHealth;
            // The maximum must be set before ShowHealth below, or the first fill would be measured
            // against the controller's default of 100.
            bars?.SetMaxValues(d.maxHitPoints, 0);
        }
        ShowHealth();
        ShowWeapon();
    }

    /// <summary>
    /// Mirrors OnStart on the stored player; a handler left subscribed would keep this destroyed
    /// box referenced and still being called.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (!player.Exists()) return;
        player!.WeaponChanged -= ShowWeapon;
        if (player.m_Damageable is { } d)
        {
            d.OnReceiveDamage -= ShowHealth;
            d.OnResetDamage -= ShowHealth;
            d.OnDeath -= ShowHealth;
        }
    }

    void ShowHealth()
    {
        if (player?.m_Damageable is { } d) bars?.UpdateValues(d.currentHitPoints, 0);
    }

    void ShowWeapon()
    {
        // A missing player, weapon or image name all give null, which shows "Fists" and hides the
        // icon.
        string? name = player?.ActiveWeapon?.weaponImage;
        if (weaponName != null) weaponName.Text = name ?? "Fists";
        if (weaponIcon == null) return;
        weaponIcon.Sprite = name != null ? SpriteSheets.Get(SpriteSheets.Icons, name) : null;
        weaponIcon.Enabled = name != null;
    }
}
