using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using PhysicsApi = Platform.Physics.Physics;

namespace Game.Player.Effects;

/// <summary>
/// Kicks up dust where the ground's painted vertices say so: each frame a ray goes straight down from
/// <see cref="rayStart"/>; on a mesh collider, the corner of the hit triangle nearest the hit point decides by
/// its vertex colour (alpha below 0.5: dusty ground, the dust follows the ground height and emits; else it
/// stops). Without a hit, or on ground that is not a coloured mesh, the dust is left as it is.
/// </summary>
public sealed class FootStepEffect : Behaviour
{
    public Transform? rayStart;
    /// <summary>The object the dust hangs from, moved to the ground's height.</summary>
    public SceneObject? particleOffset;
    public ParticleEmitter? PS;

    /// <summary>Far enough to count as unlimited anywhere in a level.</summary>
    const float RayLength = 10_000f;

    protected override void OnFrame()
    {
        var from = (rayStart ?? Transform).Position;
        if (!PhysicsApi.Raycast(from, MathX.Down, RayLength, Layers.AllMask, QueryTriggers.Ignore, out var hit)) return;
        if (hit.Collider is not MeshCollider mesh || mesh.Indices.Length < 3) return;
        var colors = ColorsOf(mesh);
        if (colors == null) return;
        int corner = NearestCorner(mesh, hit.Point);
        if (corner < 0 || corner >= colors.Count) return;
        if (colors[corner].A < 0.5f)
        {
            if (particleOffset.Exists())
            {
                var p = particleOffset!.Transform.LocalPosition;
                particleOffset.Transform.LocalPosition = new Vector3(p.X, hit.Point.Y - Transform.Position.Y, p.Z);
            }
            if (PS != null && !PS.IsPlaying) PS.Play();
        }
        else PS?.Stop();
    }

    /// <summary>The vertex colours of the collider's mesh: those of the drawn mesh on its object, when it has the same vertices.</summary>
    static List<Rgba>? ColorsOf(MeshCollider collider)
    {
        var drawn = collider.Object.GetComponent<MeshRenderer>()?.Mesh;
        if (drawn == null || drawn.Colors.Count != collider.Vertices.Length) return null;
        return drawn.Colors;
    }

    /// <summary>
    /// The vertex index of the hit triangle's corner nearest the point (the first corner unless a later one is
    /// strictly nearer), or −1. The hit triangle is the one the point lies on (nearest its plane, within its edges).
    /// </summary>
    public static int NearestCorner(MeshCollider collider, Vector3 worldPoint)
    {
        var t = collider.Transform;
        var vertices = collider.Vertices;
        var indices = collider.Indices;
        int best = -1;
        float bestPlane = float.PositiveInfinity;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = t.TransformPoint(vertices[indices[i]]);
            var b = t.TransformPoint(vertices[indices[i + 1]]);
            var c = t.TransformPoint(vertices[indices[i + 2]]);
            var n = Vector3.Cross(b - a, c - a);
            float area2 = n.Length();
            if (area2 < 1e-12f) continue;
            n /= area2;
            float plane = MathF.Abs(Vector3.Dot(worldPoint - a, n));
            if (plane >= bestPlane || !Inside(worldPoint, a, b, c, n)) continue;
            bestPlane = plane;
            best = i;
        }
        if (best < 0) return -1;
        int nearest = indices[best];
        float nearestDistance = Vector3.DistanceSquared(worldPoint, t.TransformPoint(vertices[nearest]));
        for (int k = 1; k < 3; k++)
        {
            int v = indices[best + k];
            float d = Vector3.DistanceSquared(worldPoint, t.TransformPoint(vertices[v]));
            if (d < nearestDistance) { nearest = v; nearestDistance = d; }
        }
        return nearest;
    }

    static bool Inside(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 n)
    {
        const float slack = -1e-4f;
        return Vector3.Dot(Vector3.Cross(b - a, p - a), n) >= slack
            && Vector3.Dot(Vector3.Cross(c - b, p - b), n) >= slack
            && Vector3.Dot(Vector3.Cross(a - c, p - c), n) >= slack;
    }
}
