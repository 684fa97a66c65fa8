/*
 * Turns the player's attack input into animation, and the animation's events back into shots,
 * swings and throws, and keeps the ammunition counters up to date. DispatchAttacks only sets
 * animation parameters; the weapon acts later, when a clip's event calls RifleAttackStart,
 * MeleeAttackStart or ThrowGrenade. RifleAttackStart and RifleAttackEnd also set and clear
 * m_InAttack, which DispatchAttacks reads, so a shot under way is not cut short. Weapon choice
 * goes through WeaponRack.Next with the bought and mission items, so removeWeapon and resetWeapons
 * change those lists first and search afterwards.
 */
using Game.Player.Links;
using System.Numerics;
using Game.Data;
using Game.Player.Input;
using Game.Events;
using Oskaro.Statistics;
using Game.Player.Weapons;
using Platform.Core;
using Game.Player.Animation;

namespace Game.Player;

public sealed partial class PlayerController
{
    public const string ShotgunTag = "Shotgun";
    public const int ShotgunPellets = 6;
    public const float ShotgunSpread = 0.04f;
    public const float RefireLockSeconds = 0.02f;
    public const float GrenadeThrowDistance = 35f;

    public IMeleeWeapon? meleeWeapon;
    public RangeWeapon[] rangedWeapons = Array.Empty<RangeWeapon>();
    public int activeRangedWeaponIndex;
    public RangeWeapon? grenadeHolder;
    public List<ItemType> boughtItems = new();
    public List<ItemType> missionItems = new();
    /// <summary>The attack button's icon (sprite name), set from the active weapon.</summary>
    /// <summary>The touch attack button's icon, showing the active weapon's picture (the HUD hands it over).</summary>
    public Platform.UI.UiImage? attackButtonImage;
    /// <summary>The HUD's counters; null while there is no HUD.</summary>
    /// <summary>The counters' texts: the active weapon's and the grenades' ammunition, empty when unlimited.</summary>
    public string ammunitonText = "", grenadeAmmunition = "";
    bool ammunitionShown;
    /// <summary>
    /// Null until the first UpdateWeaponAmmunition, so the first comparison differs and the
    /// counters get raised.
    /// </summary>
    AmmunitionChanged? lastCounters;
    public bool justFired;

    /// <summary>
    /// The cast to uint checks both ends at once: an index of -1 becomes 4294967295 and fails the
    /// test, and in an empty array index 0 fails too, so both give null.
    /// </summary>
    public RangeWeapon? ActiveWeapon =>
        (uint)activeRangedWeaponIndex < (uint)rangedWeapons.Length ? rangedWeapons[activeRangedWeaponIndex] : null;

    /// <summary>Raised after every weapon change (the HUD's attack icon, tests).</summary>
    public event Action? WeaponChanged;

    /// <summary>
    /// The picture is refreshed before WeaponChanged is raised, so listeners already find the new
    /// weapon on the button.
    /// </summary>
    public void NextWeapon()
    {
        activeRangedWeaponIndex = WeaponRack.Next(rangedWeapons, activeRangedWeaponIndex, boughtItems, missionItems);
        ShowWeaponPicture();
        WeaponChanged?.Invoke();
    }

    /// <summary>The desktop's previous-weapon key: the same search, backwards.</summary>
    public void PreviousWeapon()
    {
        activeRangedWeaponIndex = WeaponRack.Next(rangedWeapons, activeRangedWeaponIndex, boughtItems, missionItems, step: -1);
        ShowWeaponPicture();
        WeaponChanged?.Invoke();
    }

    /// <summary>True while a melee combo state is current or next on the base layer.</summary>
    public bool IsWeaponEquiped()
    {
        if (m_Animator?.Controller == null) return false;
        return IsCombo(m_CurrentStateInfo) || IsCombo(m_NextStateInfo);
        static bool IsCombo(Platform.Animation.AnimatorStateInfo s) =>
            s.IsName(MeleeCombo1) || s.IsName(MeleeCombo2) || s.IsName(MeleeCombo3);
    }

    /// <summary>
    /// Swaps between melee (true) and ranged (false) by switching the weapons' objects on and off.
    /// The inactive ranged weapons go off either way, and without an active weapon nothing further
    /// happens.
    /// </summary>
    public void EquipMeleeAndRangeWeapon(bool equip)
    {
        meleeWeapon?.Object.SetActive(equip);
        m_InCombo = equip;
        var active = ActiveWeapon;
        foreach (var w in rangedWeapons)
            if (w != active && w.Exists()) w.Object.SetActive(false);
        if (active == null) return;
        if (equip) { active.Object.SetActive(false); return; }
        // Drops a pending melee press, which could otherwise start a swing after the gun is back
        // in hand.
        ResetTrigger(PlayerAnimation.MeleeAttack);
        active.Object.SetActive(true);
        // The Fire state's speed follows this parameter, so it also paces the events that fire the
        // shots.
        SetFloat(PlayerAnimation.FireRate, active.fireRate);
        ShowWeaponPicture();
    }

    /// <summary>Puts the active weapon's picture on the attack button, when there is one.</summary>
    public void ShowWeaponPicture()
    {
        // Without a button, an active weapon or a picture, the button keeps the sprite it had.
        if (attackButtonImage == null || ActiveWeapon?.weaponImage is not { } picture) return;
        attackButtonImage.Sprite = Platform.UI.SpriteSheets.Get(Platform.UI.SpriteSheets.Icons, picture);
    }

    void DispatchAttacks()
    {
        // An unused melee press is dropped on each call, so it cannot start a swing long after the
        // key was hit.
        ResetTrigger(PlayerAnimation.MeleeAttack);
        ResetTrigger(PlayerAnimation.Grenade);
        var i = m_Input;
        bool attack = i?.Attack ?? false, melee = i?.Attack2 ?? false, grenade = i?.Grenade ?? false;
        // Melee wins when both buttons are down, unless canMelee is false. With m_InAttack alone
        // neither inner branch runs, so RifleAttack keeps its value until the shot's end event;
        // only then does a released button reach the last else and clear it.
        if ((attack || m_InAttack || melee) && canAttack)
        {
            if (melee && canMelee) SetTrigger(PlayerAnimation.MeleeAttack);
            else if (attack) SetBool(PlayerAnimation.RifleAttack, true);
        }
        else if (grenade && canAttack && grenadeHolder != null && grenadeHolder.ammunitionLeft >= 1)
            SetBool(PlayerAnimation.Grenade, true);
        else SetBool(PlayerAnimation.RifleAttack, false);
    }

    /// <summary>Animation event: one shot (six pellets from the shotgun), at most one per 0.02 s.</summary>
    public void RifleAttackStart()
    {
        // Both ranged layers carry this event, so the lock keeps a second call within 0.02 s from
        // firing again.
        if (!justFired)
        {
            var weapon = ActiveWeapon;
            var forward = playerCamera?.Transform.Forward ?? Transform.Forward;
            if (weapon != null)
            {
                // Each pellet gets its own random offset of up to 0.04 in x and y. Against a
                // direction of length 1, 0.04 across the aim turns it by about 2.3 degrees.
                if (weapon.Object.CompareTag(ShotgunTag))
                    for (int p = 0; p < ShotgunPellets; p++)
                        weapon.RifleAttack(forward + new Vector3(GameRandom.Range(-ShotgunSpread, ShotgunSpread), GameRandom.Range(-ShotgunSpread, ShotgunSpread), 0f));
                else weapon.RifleAttack(forward);
                if (!string.IsNullOrEmpty(weapon.gunSound)) shootPlayer?.PlayClip(weapon.gunSound);
            }
        }
        // Set even when the lock held the shot back, because the clip is playing and
        // RifleAttackEnd will clear it.
        m_InAttack = true;
        justFired = true;
        Invoke(() => justFired = false, RefireLockSeconds);
    }

    public void RifleAttackEnd() => m_InAttack = false;

    /// <summary>
    /// Called by each combo swing at 0.2 of its clip, with throwing false; MeleeAttackEnd follows
    /// at 0.6, so the weapon is live only between the two.
    /// </summary>
    public void MeleeAttackStart(bool throwing = false)
    {
        meleeWeapon?.BeginAttack(throwing);
        m_InAttack2 = true;
    }

    public void MeleeAttackEnd()
    {
        meleeWeapon?.EndAttack();
        m_InAttack2 = false;
    }

    /// <summary>Animation event: throws one grenade 35 units ahead along the view.</summary>
    public void ThrowGrenade()
    {
        var forward = playerCamera?.Transform.Forward ?? Transform.Forward;
        // The weapon is given a target point, not a direction: from the origin, looking along (0,
        // 0, 1), it is (0, 0, 35).
        grenadeHolder?.Attack(Transform.Position + forward * GrenadeThrowDistance);
        // Left true, the parameter would start another toss as soon as the machine is back in
        // locomotion.
        SetBool(PlayerAnimation.Grenade, false);
        GameplayDataCollector.instance?.AddGameplayCounter(DataType.granadesThrown);
    }

    public void UpdateWeaponAmmunition()
    {
        var ammunition = WeaponRack.AmmunitionText(ActiveWeapon);
        var grenades = WeaponRack.AmmunitionText(grenadeHolder);
        // The shown flag is part of the compared value, so ShowAmmunitionText is passed on even
        // when both texts are unchanged.
        var counters = new AmmunitionChanged(ammunition, grenades, ammunitionShown);
        ammunitonText = ammunition;
        grenadeAmmunition = grenades;
        // told only when something changed: the counters are read every step
        if (counters == lastCounters) return;
        lastCounters = counters;
        GameEvents.Raise(counters);
    }

    void ShowAmmunitionText(bool show)
    {
        ammunitionShown = show;
        UpdateWeaponAmmunition();
    }

    public void removeWeapon()
    {
        var active = ActiveWeapon;
        if (active != null)
        {
            // Both lists must lose the type before NextWeapon searches them. Remove takes out only
            // the first match, so a duplicate entry stays.
            boughtItems.Remove(active.weaponType);
            missionItems.Remove(active.weaponType);
        }
        NextWeapon();
    }

    public void resetWeapons()
    {
        // Has to come before the clear: an emptied list would no longer report the jetpack, and it
        // would stay on.
        if (missionItems.Contains(ItemType.jetpack)) deativateJetpack();
        missionItems.Clear();
        NextWeapon();
        if (PlayerInput.Instance != null) PlayerInput.Instance.wantedPoints = 0;
    }

    public void activateJetpack() { haveJetpack = true; jetpackObject?.SetActive(true); }
    public void deativateJetpack() { haveJetpack = false; jetpackObject?.SetActive(false); }

    public void enableGodMode()
    {
        // Sets the same pair of values that OnCreate gives a player who owns ItemType.godmode.
        if (m_Damageable == null) return;
        m_Damageable.Enabled = false;
        m_Damageable.isGod = true;
    }
}
