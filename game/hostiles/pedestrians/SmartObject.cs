using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Hostiles.Pedestrians;

/// <summary>
/// Arranges its children in a ring of radius <see cref="distance"/>, each facing outwards (turned by
/// <see cref="rotationOffset"/>) and set onto the ground under its box collider's corners.
/// </summary>
public sealed class SmartObject : Behaviour
{
    public float distance = 1f;
    /// <summary>Extra turn of every child about the object's up axis, degrees.</summary>
    public float rotationOffset;
    /// <summary>For level design only; not read at run time.</summary>
    public Template? designTemplate;

    readonly List<Collider> switched = new();

    protected override void OnFrame()
    {
        int n = Transform.ChildCount;
        if (n == 0) return;
        var up = Transform.Up;
        var d = Transform.Forward;
        var step = MathX.AngleAxis(360f / n, up);
        var offset = MathX.AngleAxis(rotationOffset, up);
        for (int i = 0; i < n; i++)
        {
            var child = Transform.GetChild(i);
            child.Position = Transform.Position + d * distance;
            child.Rotation = offset * MathX.LookRotation(d, up);
            var groundUp = Ground(child);
            child.Rotation = offset * MathX.LookRotation(d, groundUp);
            d = Vector3.Transform(d, step);
        }
    }

    /// <summary>Sets a child onto the ground under its box collider's bottom corners; returns the ground's up direction.</summary>
    Vector3 Ground(Transform child)
    {
        switched.Clear();
        child.Object.GetComponentsInChildren(true, switched);
        for (int i = switched.Count - 1; i >= 0; i--)
        {
            if (switched[i].Enabled) switched[i].Enabled = false; else switched.RemoveAt(i);
        }
        try
        {
            var box = child.Object.GetComponent<BoxCollider>();
            if (box == null) return MathX.Up;
            var pos = child.Position;
            var upSum = MathX.Up;
            var half = box.Size / 2f;
            for (int k = 0; k < 4; k++)
            {
                var local = box.Center + new Vector3(k % 2 == 0 ? -half.X : half.X, -half.Y, k < 2 ? -half.Z : half.Z);
                var corner = child.TransformPoint(local);
                if (!Physics.Raycast(corner + new Vector3(0f, 100f, 0f), MathX.Down, out var hit)) continue;
                pos = (pos + hit.Point) * 0.5f;
                upSum = (upSum + hit.Normal) * 0.5f;
            }
            child.Position = pos;
            return upSum.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(upSum);
        }
        finally
        {
            foreach (var c in switched) c.Enabled = true;
        }
    }
}
