using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Hostiles.Pedestrians;

/// <summary>
/// A nine-part tiling object for level design: reset finds its parts "TL", "T", "TR", "L", "C", "R", "BL",
/// "B", "BR", the child "Generated" that holds generated pieces, and the centre part's bounds.
/// </summary>
public sealed class MegaSmartObject : Component
{
    public static readonly string[] PartNames = { "TL", "T", "TR", "L", "C", "R", "BL", "B", "BR" };

    public Transform? topLeft, top, topRight, left, center, right, bottomLeft, bottom, bottomRight;
    public List<Transform> alternateCenters = new();
    public Transform? generated;
    public Bounds bounds, originBounds;

    public void Reset()
    {
        Transform? Part(string n) => Transform.Find(n);
        topLeft = Part("TL"); top = Part("T"); topRight = Part("TR");
        left = Part("L"); center = Part("C"); right = Part("R");
        bottomLeft = Part("BL"); bottom = Part("B"); bottomRight = Part("BR");
        alternateCenters = center != null ? new List<Transform> { center } : new List<Transform>();

        generated = Transform.Find("Generated") ?? new SceneObject("Generated", Transform).Transform;
        generated.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);

        bounds = center != null ? LocalBounds(center) : default;
        originBounds = bounds;
    }

    /// <summary>The part's mesh bounds in its own frame, moved by its local position.</summary>
    static Bounds LocalBounds(Transform part)
    {
        var mesh = part.Object.GetComponent<MeshRenderer>()?.Mesh;
        var b = mesh?.LocalBounds ?? new Bounds(Vector3.Zero, Vector3.Zero);
        return new Bounds(b.Min + part.LocalPosition, b.Max + part.LocalPosition);
    }
}
