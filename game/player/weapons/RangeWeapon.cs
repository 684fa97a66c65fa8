using System.Numerics;
using Game.Data;
using Game.Hostiles.Projectiles;
using Platform.Core;

namespace Game.Player.Weapons;

/// <summary>
/// The one ranged weapon: the player's guns and grenade holder, the vehicles' guns and the hostiles'
/// rifles. It spends a round per launch and launches a projectile at a point (with recoil spread) or
/// along a direction (with the weapon's aim correction).
/// </summary>
public sealed class RangeWeapon : Behaviour
{
    /// <summary>Rounds of an unlimited weapon.</summary>
    public const int UnlimitedRounds = 999999;

    public ItemType weaponType;
    /// <summary>Rounds per load; 0 means unlimited.</summary>
    public int maxAmmunition = 5;
    public int ammunitionLeft;
    /// <summary>Written to the animation's "FireRate" when the weapon becomes active.</summary>
    public float fireRate = 1f;
    /// <summary>Random spread (± units) of shots at a point.</summary>
    public float recoil;
    /// <summary>Aim correction of straight shots: x sideways, y up (z unused).</summary>
    public Vector3 directionCoretion;
    public Template? projectile;
    public SceneObject? projectileSpawnPoint;
    public Vector3 muzzleOffset;
    /// <summary>The flash at the muzzle, played with every launch (none for thrown weapons).</summary>
    public Platform.Rendering.ParticleEmitter? muzzleFlash;
    public bool useObjectPooling;
    public int objectPoolSize = 20;
    /// <summary>Sprite name of the attack-button icon, if any.</summary>
    public string? weaponImage;
    /// <summary>Name of the shot sound.</summary>
    public string? gunSound;

    Projectile? m_LoadedProjectile;
    ProjectilePool? m_ProjectilePool;

    /// <summary>Plays <see cref="gunSound"/> once on this gun's own sound source (guns without one are silent here).</summary>
    public void PlayGunSound()
    {
        if (gunSound != null && GetComponent<Platform.Audio.AudioSource>() is { } source && Platform.Audio.AudioClips.Get(gunSound) is { } clip)
            source.PlayOneShot(clip);
    }

    public Projectile? loadedProjectile => m_LoadedProjectile;
    public ProjectilePool? projectilePool => m_ProjectilePool;
    public bool IsUnlimited => maxAmmunition == 0;

    bool roundsFilled;

    protected override void OnCreate() => FillRounds();

    /// <summary>
    /// Fills the rounds once, when the weapon is created with its scene. The carrier calls it too, for
    /// weapons that start hidden (a component on an inactive object is created on its first activation).
    /// </summary>
    public void FillRounds()
    {
        if (roundsFilled) return;
        roundsFilled = true;
        ApplyAmmunitionRules(BoughtItems.Current);
    }

    protected override void OnStart() => EnsurePool();

    // Also on the first load: a weapon that starts hidden has had no start yet when it first fires.
    void EnsurePool()
    {
        if (useObjectPooling && projectile != null && m_ProjectilePool == null)
            m_ProjectilePool = new ProjectilePool(projectile, this, objectPoolSize);
    }

    protected override void OnDestroyed() => m_ProjectilePool?.DestroyAll();

    /// <summary>
    /// Rounds are filled only here, when the weapon is created: the bought unlimited-ammunition items make
    /// every gun (or the grenade holder) unlimited.
    /// </summary>
    public void ApplyAmmunitionRules(IReadOnlyCollection<ItemType> boughtItems)
    {
        bool grenades = weaponType == ItemType.grenade;
        if ((boughtItems.Contains(ItemType.unlimitedAmmo) && !grenades) ||
            (boughtItems.Contains(ItemType.unlimitedGrenades) && grenades))
            maxAmmunition = 0;
        ammunitionLeft = maxAmmunition == 0 ? UnlimitedRounds : maxAmmunition;
    }

    public void LoadProjectile()
    {
        if (m_LoadedProjectile != null || projectile == null) return;
        EnsurePool();
        var p = m_ProjectilePool != null ? m_ProjectilePool.Take() : CreateProjectile();
        p.useObjectPooling = m_ProjectilePool != null;
        var t = p.Transform;
        t.SetParent(Transform, worldPositionStays: false);
        if (projectileSpawnPoint != null) t.Position = projectileSpawnPoint.Transform.Position;
        else t.LocalPosition = muzzleOffset;
        t.LocalRotation = Quaternion.Identity;
        m_LoadedProjectile = p;
    }

    /// <summary>Launches a projectile at a point, spread by the recoil.</summary>
    public void Attack(Vector3 target)
    {
        var p = Release(Vector3.One);
        if (p == null) return;
        var spread = new Vector3(GameRandom.Range(-recoil, recoil), GameRandom.Range(-recoil, recoil), 0f);
        p.Shot(target + spread, this);
    }

    /// <summary>Launches a thin projectile straight along a direction, corrected by the weapon's aim correction.</summary>
    public void RifleAttack(Vector3 direction)
    {
        var p = Release(new Vector3(0.1f, 0.1f, 0.6f));
        if (p == null) return;
        p.ShotForward(this, CorrectedDirection(direction, directionCoretion));
    }

    /// <summary>The aim correction: sideways along the ground perpendicular to the shot, and up.</summary>
    public static Vector3 CorrectedDirection(Vector3 direction, Vector3 c)
    {
        var n = direction.Normalized();
        float x = direction.X + c.X * (1f - MathF.Abs(n.X)) * Sign(n.Z);
        float y = direction.Y + c.Y;
        float z = direction.Z - c.X * (1f - MathF.Abs(n.Z)) * Sign(n.X);
        return new Vector3(x, y, z);
    }

    // n/|n|, with 0 for 0 (a shot along an axis gets no sideways correction from that axis).
    static float Sign(float v) => v > 0 ? 1f : v < 0 ? -1f : 0f;

    Projectile? Release(Vector3 scale)
    {
        if (ammunitionLeft <= 0) return null;
        ammunitionLeft--;
        LoadProjectile();
        var p = m_LoadedProjectile;
        if (p == null) return null;
        m_LoadedProjectile = null;
        p.Transform.LocalScale = scale;
        p.Transform.SetParent(null, worldPositionStays: true);
        muzzleFlash?.Play();
        return p;
    }

    Projectile CreateProjectile()
    {
        var o = Engine.Instantiate(projectile!, Transform);
        return o.GetComponent<Projectile>()
            ?? throw new InvalidOperationException($"template '{projectile!.Name}' has no projectile component");
    }
}
