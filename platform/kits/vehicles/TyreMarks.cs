/*
 * Each frame every wheel is tested for sliding, which switches its smoke and decides whether its
 * mark grows. While a wheel slides, its last recorded contact point is joined to the current one
 * by a quad once the two are far enough apart. The quads of all wheels share one ring of slots in
 * a single mesh, so a wheel that slides a lot also uses up the room of the others. Without a
 * VehicleController at start there is no mesh, and the frame step does nothing.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Kits.Vehicles;

/// <summary>
/// Dark skid marks left on the road and white smoke from the wheels while the tyres slide hard (handbrake
/// turns, locked brakes, drifts). Marks are strips of quads in one mesh per vehicle, in world space, the oldest
/// overwritten once <see cref="MaxSegments"/> are laid.
/// </summary>
public sealed class TyreMarks : Behaviour
{
    /// <summary>Sliding speed (m/s) above which a wheel marks the road and smokes.</summary>
    public float SlideThreshold { get; set; } = 3f;
    public int MaxSegments { get; set; } = 400;

    VehicleController? vehicle;
    Mesh? mesh;
    SceneObject? marks;
    /// <summary>
    /// Per wheel, the point where its next quad begins; null while it is not sliding, so a new
    /// slide starts a fresh strip instead of bridging the gap.
    /// </summary>
    Vector3?[] last = Array.Empty<Vector3?>();
    ParticleEmitter?[] smoke = Array.Empty<ParticleEmitter?>();
    /// <summary>
    /// The slot to write next, which wraps, and the running total, which does not.
    /// </summary>
    int next, laid;

    /// <summary>Segments laid so far (kept up to <see cref="MaxSegments"/>).</summary>
    public int SegmentCount => Math.Min(laid, MaxSegments);
    public bool Smoking { get { foreach (var s in smoke) if (s is { IsPlaying: true }) return true; return false; } }

    protected internal override void OnStart()
    {
        vehicle = GetComponent<VehicleController>();
        if (vehicle == null) return;
        int n = vehicle.Wheels.Count;
        last = new Vector3?[n];
        smoke = new ParticleEmitter?[n];
        // Made without a parent, so marks already laid stay on the road when the vehicle moves on.
        marks = new SceneObject(Name + " skid marks");
        mesh = new Mesh("skid marks");
        var r = marks.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = MarkMaterial.Value;
    }

    protected internal override void OnDestroyed()
    {
        if (marks.Exists()) Engine.Destroy(marks, 10f);
    }

    protected internal override void OnFrame()
    {
        if (vehicle == null || mesh == null) return;
        var wheels = vehicle.Wheels;
        for (int i = 0; i < wheels.Count && i < last.Length; i++)
        {
            var w = wheels[i];
            bool sliding = w.Grounded && w.SlideSpeed > SlideThreshold;
            SetSmoke(i, w, sliding);
            if (!sliding) { last[i] = null; continue; }
            // Raised 2 cm off the surface so the mark does not flicker against the road.
            var p = w.ContactPoint + w.ContactNormal * 0.02f;
            // Squared distance: 0.09 means 0.3 m. Until then the old point is kept, so short steps
            // add up: at 0.25 m a frame, a quad is laid every second frame.
            if (last[i] is { } from && Vector3.DistanceSquared(from, p) > 0.09f)
            {
                Lay(from, p, w.ContactNormal, w.TireWidth);
                last[i] = p;
            }
            else if (last[i] == null) last[i] = p;
        }
    }

    void SetSmoke(int i, WheelController w, bool on)
    {
        var e = smoke[i];
        // The emitter is made on a wheel's first slide and reused after that.
        if (on && e == null)
        {
            var o = new SceneObject("WheelSmoke", w.Transform.Parent ?? Transform);
            e = o.AddComponent<ParticleEmitter>();
            e.Settings = ParticlePresets.Smoke with { Looping = true, Rate = 18, StartColor = Rgba.Bytes(235, 235, 235, 150), EndColor = Rgba.Bytes(250, 250, 250, 0) };
            smoke[i] = e;
        }
        if (e == null) return;
        if (on) e.Transform.Position = w.ContactPoint;
        if (on && !e.IsPlaying) e.Play();
        else if (!on && e.IsPlaying) e.Stop();
    }

    void Lay(Vector3 from, Vector3 to, Vector3 normal, float width)
    {
        var side = Vector3.Normalize(Vector3.Cross(normal, to - from)) * (width * 0.5f);
        int slot = next;
        next = (next + 1) % MaxSegments;
        laid++;
        int v = slot * 4;
        var pos = mesh!.Positions;
        // Slots are first reached in order, so a new one is appended exactly at the end: slot 2
        // needs vertex 8 when 8 exist. After wrapping, the vertices and indices are there and only
        // positions and normals change.
        if (pos.Count <= v)
        {
            for (int k = 0; k < 4; k++) { pos.Add(default); mesh.Normals.Add(normal); mesh.Colors.Add(Rgba.White); mesh.Uvs.Add(default); }
            mesh.SubMeshes[0].AddRange(new[] { v, v + 2, v + 1, v + 1, v + 2, v + 3 });
        }
        pos[v] = from - side; pos[v + 1] = from + side; pos[v + 2] = to - side; pos[v + 3] = to + side;
        for (int k = 0; k < 4; k++) mesh.Normals[v + k] = normal;
        mesh.Changed();
    }

    static readonly Lazy<Material> MarkMaterial = new(() => new Material("Unlit/Transparent", Rgba.Bytes(20, 20, 20, 150), "SkidMarks"));
}
