using System.Numerics;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>
/// A hand weapon that hurts what its blade passes through during an attack: between <see cref="BeginAttack"/>
/// and <see cref="EndAttack"/> it tests spheres along the blade each physics step (swept from their last place,
/// so a fast swing does not pass through a target), and reports each target once per swing through
/// <see cref="OnDamage"/> — never its owner or anything under the owner.
/// </summary>
public sealed class MeleeWeapon : Behaviour
{
    /// <summary>A sphere on the blade: its centre in the weapon's own space and its radius.</summary>
    public readonly record struct AttackPoint(Vector3 Offset, float Radius);

    static MeleeWeapon() => ProcessState.Register("MeleeWeapon", () => DefaultOverlaps = null);

    /// <summary>The overlap query weapons use unless given their own; null asks the physics world.</summary>
    public static IOverlapQuery? DefaultOverlaps { get; set; }

    static readonly Logger WeaponLog = Log.For("SampleKit.Melee");

    readonly HashSet<SceneObject> hitThisSwing = new(ReferenceEqualityComparer.Instance);
    readonly List<SceneObject> touched = new();
    Vector3[] previous = Array.Empty<Vector3>();

    /// <summary>The character swinging the weapon; it and its children are never hit.</summary>
    public SceneObject? owner;
    public int damage = 1;
    /// <summary>Layers whose objects can be hit.</summary>
    public int targetLayers = ~0;
    public List<AttackPoint> attackPoints = new() { new(new Vector3(0f, 0f, 0.3f), 0.15f), new(new Vector3(0f, 0f, 0.7f), 0.15f) };

    /// <summary>Delivers each hit; the game turns it into damage.</summary>
    public Action<MeleeHit>? OnDamage { get; set; }
    /// <summary>Maps a touched object to the target it belongs to (for example the object carrying its health); null ignores it. Default: the touched object.</summary>
    public Func<SceneObject, SceneObject?> TargetOf { get; set; } = static o => o;
    public IOverlapQuery? Overlaps { get; set; }

    public bool IsAttacking { get; private set; }
    public bool Throwing { get; private set; }

    public void BeginAttack(bool throwingAttack)
    {
        IsAttacking = true;
        Throwing = throwingAttack;
        hitThisSwing.Clear();
        if (previous.Length != attackPoints.Count) previous = new Vector3[attackPoints.Count];
        for (int i = 0; i < attackPoints.Count; i++) previous[i] = Transform.TransformPoint(attackPoints[i].Offset);
        Sweep(); // a blade already inside a target hits it at once
    }

    public void EndAttack()
    {
        IsAttacking = false;
        Throwing = false;
    }

    protected internal override void OnPhysicsStep()
    {
        if (IsAttacking) Sweep();
    }

    protected internal override void OnDisabled() => EndAttack();

    void Sweep()
    {
        var query = Overlaps ?? DefaultOverlaps ?? PhysicsOverlapQuery.Instance;
        if (previous.Length != attackPoints.Count)
        {
            // Points added during a swing start where they are now, not from the world origin.
            int had = previous.Length;
            Array.Resize(ref previous, attackPoints.Count);
            for (int i = had; i < previous.Length; i++) previous[i] = Transform.TransformPoint(attackPoints[i].Offset);
        }
        var forward = Transform.Forward;
        for (int i = 0; i < attackPoints.Count && IsAttacking; i++)
        {
            var p = attackPoints[i];
            var now = Transform.TransformPoint(p.Offset);
            var from = previous[i];
            previous[i] = now;
            var travel = now - from;
            float length = travel.Length();
            var direction = length > 1e-5f ? travel / length : forward;
            // Spheres spaced at most one radius apart along the travel.
            int samples = Math.Min(16, 1 + (int)(length / MathF.Max(p.Radius, 0.01f)));
            for (int s = 1; s <= samples && IsAttacking; s++)
            {
                var centre = Vector3.Lerp(from, now, s / (float)samples);
                touched.Clear();
                query.OverlapSphere(centre, p.Radius, targetLayers, touched);
                foreach (var t in touched) Consider(t, centre, direction);
            }
        }
    }

    void Consider(SceneObject touchedObject, Vector3 point, Vector3 direction)
    {
        if (!touchedObject.Exists() || IsOwnerOrUnderIt(touchedObject)) return;
        var target = TargetOf(touchedObject);
        if (!target.Exists() || IsOwnerOrUnderIt(target!) || !hitThisSwing.Add(target!)) return;
        var source = owner.Exists() ? owner!.Transform.Position : Transform.Position;
        try { OnDamage?.Invoke(new MeleeHit(this, target!, touchedObject, point, direction, source, damage, Throwing)); }
        catch (Exception e) { WeaponLog.Exception(e, $"{Name}: damage callback"); }
    }

    bool IsOwnerOrUnderIt(SceneObject o)
    {
        if (o == Object || o.Transform.IsChildOf(Transform)) return true; // the weapon itself
        if (!owner.Exists()) return false;
        return o == owner || o.Transform.IsChildOf(owner!.Transform);
    }
}
