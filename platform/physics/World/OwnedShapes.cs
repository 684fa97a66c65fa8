using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>A Jitter shape that knows which of our colliders it stands for (filters and hits read it).</summary>
internal interface IOwnedShape
{
    Collider Owner { get; }
}

internal sealed class OwnedBox(Collider owner, JVector size) : BoxShape(size), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedSphere(Collider owner, float radius) : SphereShape(radius), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedCapsule(Collider owner, float radius, float length) : CapsuleShape(radius, length), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedTransformed(Collider owner, RigidBodyShape inner, JVector translation, JMatrix rotation)
    : TransformedShape(inner, translation, rotation), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

/// <summary>
/// One triangle of a mesh collider. The library's own triangle ray test is one-sided and lets rays slip
/// through shared edges and vertices; this one is two-sided and accepts hits a hair outside the edges,
/// so a ray through a vertex always hits one of the triangles around it.
/// </summary>
internal sealed class OwnedTriangle(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IOwnedShape
{
    const float EdgeTolerance = 1e-5f;
    public Collider Owner { get; } = owner;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero; lambda = 0;
        var tri = Mesh.Indices[Index];
        JVector a = Mesh.Vertices[tri.IndexA], b = Mesh.Vertices[tri.IndexB], c = Mesh.Vertices[tri.IndexC];
        JVector e1 = b - a, e2 = c - a;
        JVector p = direction % e2;
        float det = e1 * p;
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        JVector s = origin - a;
        float u = (s * p) * inv;
        if (u < -EdgeTolerance || u > 1 + EdgeTolerance) return false;
        JVector q = s % e1;
        float v = (direction * q) * inv;
        if (v < -EdgeTolerance || u + v > 1 + EdgeTolerance) return false;
        float t = (e2 * q) * inv;
        if (t < 0) return false;
        JVector n = e1 % e2;
        n = JVector.Normalize(n);
        if (n * direction > 0) n = -n;
        normal = n; lambda = t;
        return true;
    }
}
