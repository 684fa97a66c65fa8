using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Builds flat-shaded low-poly meshes in code. Shapes are added in the current <see cref="Placement"/>
/// with the current <see cref="Color"/> into the current sub-mesh; every triangle is ordered to face
/// along its normal, so callers never think about winding.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly Mesh mesh;
    int subMesh;

    public MeshBuilder(string name = "Mesh") { mesh = new Mesh(name); }

    /// <summary>Where the next shapes go (local to the mesh); identity by default.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;
    /// <summary>Vertex colour of the next shapes (multiplied by the material's colour when drawn).</summary>
    public Rgba Color { get; set; } = Rgba.White;

    public int VertexCount => mesh.Positions.Count;

    /// <summary>Sends the next triangles to sub-mesh <paramref name="index"/> (material slot), creating it if needed.</summary>
    public MeshBuilder SubMesh(int index)
    {
        while (mesh.SubMeshes.Count <= index) mesh.SubMeshes.Add(new List<int>());
        subMesh = index;
        return this;
    }

    public MeshBuilder WithColor(Rgba c) { Color = c; return this; }
    public MeshBuilder At(Vector3 position) { Placement = Matrix4x4.CreateTranslation(position); return this; }
    public MeshBuilder At(Vector3 position, Quaternion rotation) { Placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position); return this; }
    public MeshBuilder Reset() { Placement = Matrix4x4.Identity; return this; }

    /// <summary>Adds one vertex in the current placement and colour; returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        mesh.Positions.Add(Vector3.Transform(position, Placement));
        var n = Vector3.TransformNormal(normal, Placement);
        mesh.Normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        mesh.Uvs.Add(uv);
        mesh.Colors.Add(Color);
        return mesh.Positions.Count - 1;
    }

    /// <summary>A triangle of existing vertices, turned to face along their mean normal.</summary>
    public void Triangle(int a, int b, int c)
    {
        var p = mesh.Positions;
        var n = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
        var cross = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        var list = mesh.SubMeshes[subMesh];
        // Counter-clockwise on screen in our left-handed frame means the cross product points away from the viewer.
        if (Vector3.Dot(cross, n) > 0) { list.Add(a); list.Add(c); list.Add(b); }
        else { list.Add(a); list.Add(b); list.Add(c); }
    }

    /// <summary>A flat quad a-b-c-d (in order around its edge) facing along <paramref name="normal"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        int i0 = Vertex(a, normal, new Vector2(0, 0)), i1 = Vertex(b, normal, new Vector2(1, 0));
        int i2 = Vertex(c, normal, new Vector2(1, 1)), i3 = Vertex(d, normal, new Vector2(0, 1));
        Triangle(i0, i1, i2); Triangle(i0, i2, i3);
    }

    /// <summary>A flat quad whose normal follows from its corners (pointing by the right-hand rule of a-b-c).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Quad(a, b, c, d, SafeNormal(Vector3.Cross(b - a, c - a)));

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        int i0 = Vertex(a, normal, new Vector2(0, 0)), i1 = Vertex(b, normal, new Vector2(1, 0)), i2 = Vertex(c, normal, new Vector2(0, 1));
        Triangle(i0, i1, i2);
    }

    /// <summary>Appends another mesh moved by <paramref name="transform"/>, sub-mesh by sub-mesh, tinted by the current colour.</summary>
    public MeshBuilder Append(Mesh other, Matrix4x4 transform)
    {
        var saved = Placement;
        var savedColor = Color;
        int savedSub = subMesh;
        Placement = transform * saved;
        int baseIndex = mesh.Positions.Count;
        for (int v = 0; v < other.VertexCount; v++)
        {
            Color = other.Colors[v] * savedColor;
            Vertex(other.Positions[v], other.Normals[v], other.Uvs[v]);
        }
        for (int s = 0; s < other.SubMeshCount; s++)
        {
            SubMesh(s);
            var list = mesh.SubMeshes[s];
            foreach (var i in other.SubMeshes[s]) list.Add(baseIndex + i);
        }
        // A mirroring transform reverses every triangle's turn; restore the facing.
        if (transform.GetDeterminant() < 0)
            for (int s = 0; s < other.SubMeshCount; s++)
            {
                var list = mesh.SubMeshes[s];
                for (int k = list.Count - other.SubMeshes[s].Count; k + 2 < list.Count; k += 3) (list[k + 1], list[k + 2]) = (list[k + 2], list[k + 1]);
            }
        Placement = saved; Color = savedColor; SubMesh(savedSub);
        return this;
    }

    /// <summary>Finishes the mesh (bounds computed); the builder must not be used afterwards.</summary>
    public Mesh Build() => mesh.Changed();

    static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;
}
