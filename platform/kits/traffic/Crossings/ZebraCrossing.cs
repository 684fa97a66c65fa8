using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Traffic;

/// <summary>
/// A crossing volume on a road. The object's forward is the way cars cross it into the crossroad it guards;
/// its box is <see cref="width"/> across the road and <see cref="depth"/> along it. Cars do not enter while
/// <see cref="carCan"/> is false (when they are inside a crossroad and could still stop); walkers step onto
/// it only while <see cref="peopleCan"/> is true. A trigger box of the same size marks it for queries.
/// </summary>
public sealed class ZebraCrossing : Behaviour
{
    public bool carCan;
    public bool peopleCan;
    /// <summary>Extent across the road (local x).</summary>
    public float width = 8f;
    /// <summary>Extent along the road (local z).</summary>
    public float depth = 3f;

    BoxCollider? volume;

    protected internal override void OnCreate()
    {
        volume = GetComponent<BoxCollider>() ?? Object.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(width, 1f, depth);
        volume.Center = new Vector3(0f, 0.5f, 0f);
    }

    /// <summary>Sets the box's size (and the trigger's).</summary>
    public void SetSize(float across, float along)
    {
        width = across; depth = along;
        if (volume != null) volume.Size = new Vector3(width, 1f, depth);
    }

    protected internal override void OnStart() => SetSize(width, depth);

    protected internal override void OnEnabled() => TrafficRegistry.Add(TrafficRegistry.Current.Zebras, this);
    protected internal override void OnDisabled() => TrafficRegistry.Existing?.Zebras.Remove(this);

    public Vector3 Center => Fresh().center;
    /// <summary>The way cars cross into the crossroad (flat).</summary>
    public Vector3 Entry => Fresh().entry;

    Vector3 center, entry;
    int synced = -1;

    ZebraCrossing Fresh()
    {
        if (synced == Transform.Version) return this;
        center = Transform.Position;
        var f = Transform.Forward; f.Y = 0f;
        entry = MathX.SafeNormalize(f, MathX.Forward);
        synced = Transform.Version;
        return this;
    }

    /// <summary>A point in the crossing's frame (x across, z along the way in), ignoring height.</summary>
    public Vector2 Local(Vector3 world)
    {
        Fresh();
        var d = world - center; d.Y = 0f;
        var f = entry;
        var r = new Vector3(f.Z, 0f, -f.X);
        return new Vector2(Vector3.Dot(d, r), Vector3.Dot(d, f));
    }

    /// <summary>True when the point lies on the crossing (with a margin added all round).</summary>
    public bool Contains(Vector3 world, float margin = 0f)
    {
        var l = Local(world);
        return MathF.Abs(l.X) <= width / 2 + margin && MathF.Abs(l.Y) <= depth / 2 + margin;
    }
}
