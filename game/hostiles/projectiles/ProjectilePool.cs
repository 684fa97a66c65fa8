using Game.Player.Weapons;
using Platform.Core;

namespace Game.Hostiles.Projectiles;

/// <summary>
/// A weapon's stock of projectiles made from its template: taken when loaded, returned (deactivated)
/// when they end, so firing allocates nothing once the pool is warm.
/// </summary>
public sealed class ProjectilePool
{
    readonly Template template;
    readonly RangeWeapon owner;
    readonly Stack<Projectile> free = new();
    readonly List<Projectile> all = new();

    public ProjectilePool(Template template, RangeWeapon owner, int size)
    {
        this.template = template;
        this.owner = owner;
        for (int i = 0; i < size; i++) Free(Create());
    }

    public int FreeCount => free.Count;
    public IReadOnlyList<Projectile> All => all;

    /// <summary>A free projectile, active again (a new one when the stock is used up).</summary>
    public Projectile Take()
    {
        while (free.Count > 0)
        {
            var p = free.Pop();
            if (!p.Exists()) continue;
            p.Object.SetActive(true);
            return p;
        }
        return Create();
    }

    public void Free(Projectile p)
    {
        if (!p.Exists()) return;
        p.Object.SetActive(false);
        p.Transform.SetParent(owner.Transform, worldPositionStays: false);
        free.Push(p);
    }

    /// <summary>Destroys every projectile of the pool (the weapon is going away).</summary>
    public void DestroyAll()
    {
        foreach (var p in all) if (p.Exists()) Engine.Destroy(p.Object);
        all.Clear();
        free.Clear();
    }

    Projectile Create()
    {
        var o = Engine.Instantiate(template, owner.Transform);
        var p = o.GetComponent<Projectile>()
            ?? throw new InvalidOperationException($"template '{template.Name}' has no projectile component");
        p.useObjectPooling = true;
        p.pool = this;
        p.poolID = all.Count;
        all.Add(p);
        return p;
    }
}
