using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>
/// A triangle mesh (terrain, ramps, building shells) in the object's local frame, scaled by the object.
/// Counter-clockwise triangles seen from outside face outwards. Meshes are for static colliders and
/// trigger volumes; on a moving body they collide but carry no mass.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = Array.Empty<Vector3>();
    int[] indices = Array.Empty<int>();

    public ReadOnlySpan<Vector3> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>Sets the mesh: three indices per triangle into <paramref name="vertices"/>.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("indices must come in threes (one triangle each)", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"index {i} is outside the {vertices.Length} vertices", nameof(indices));
        this.vertices = vertices; this.indices = indices;
        Rebuild();
    }

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, JVector offset, JMatrix rotation, bool identity)
    {
        if (indices.Length == 0) return;
        var local = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = (vertices[i] - Center) * scale;
            local[i] = identity ? v.J() : JVector.Transform(v.J(), rotation) + offset;
        }
        var mesh = new TriangleMesh(local, indices);
        for (int t = 0; t < mesh.Indices.Length; t++) into.Add(new OwnedTriangle(this, mesh, t));
    }

    internal override float Volume(Vector3 scale) => 0;
}
