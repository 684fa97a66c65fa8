using System.Numerics;

namespace Game.World.Regions;

/// <summary>
/// A road as a centre line of points on the ground (y is the surface height). Traffic drives on the
/// right: the forward lanes (travelling from the first point to the last) lie right of the centre line,
/// the backward lanes left of it. Lane 0 of each side is the one next to the centre line.
/// A looped road closes from its last point back to its first.
/// </summary>
public sealed class Road
{
    public Road(string name, IReadOnlyList<Vector3> centreLine, RoadSide forward, RoadSide backward, bool loop = false,
        float sidewalkWidth = 0f, float parkingWidth = 0f)
    {
        if (centreLine.Count < 2) throw new ArgumentException($"road {name} needs at least two points", nameof(centreLine));
        Name = name;
        CentreLine = centreLine;
        Forward = forward;
        Backward = backward;
        Loop = loop;
        SidewalkWidth = sidewalkWidth;
        ParkingWidth = parkingWidth;
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> CentreLine { get; }
    public RoadSide Forward { get; }
    public RoadSide Backward { get; }
    public bool Loop { get; }
    /// <summary>Width of the sidewalk on each side beyond the kerb (0 for roads without one).</summary>
    public float SidewalkWidth { get; }

    /// <summary>Width of the parking strip on each side between the outer lane and the kerb (0 for none).</summary>
    public float ParkingWidth { get; }

    /// <summary>Kerb to kerb: the lanes and the parking strips.</summary>
    public float Width => Forward.Width + Backward.Width + 2f * ParkingWidth;
    public int LaneCount => Forward.Lanes + Backward.Lanes;

    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < CentreLine.Count; i++) sum += Vector3.Distance(CentreLine[i - 1], CentreLine[i]);
            if (Loop) sum += Vector3.Distance(CentreLine[^1], CentreLine[0]);
            return sum;
        }
    }

    /// <summary>
    /// The middle line of one lane, in its direction of travel (backward lanes run from the last point to the first).
    /// </summary>
    public IReadOnlyList<Vector3> Lane(bool forward, int lane)
    {
        var side = forward ? Forward : Backward;
        if (lane < 0 || lane >= side.Lanes) throw new ArgumentOutOfRangeException(nameof(lane), $"road {Name} has {side.Lanes} {(forward ? "forward" : "backward")} lanes");
        float offset = (lane + 0.5f) * side.LaneWidth * (forward ? 1f : -1f);
        var points = Offset(offset);
        if (!forward) points.Reverse();
        return points;
    }

    /// <summary>The centre line moved sideways by the given distance (positive: right of the forward direction).</summary>
    public List<Vector3> Offset(float distance)
    {
        var result = new List<Vector3>(CentreLine.Count);
        for (int i = 0; i < CentreLine.Count; i++)
            result.Add(CentreLine[i] + SideAt(i) * distance);
        return result;
    }

    /// <summary>The direction of travel (forward) at point i, level with the ground.</summary>
    public Vector3 DirectionAt(int i)
    {
        int n = CentreLine.Count;
        Vector3 prev = i > 0 ? CentreLine[i - 1] : Loop ? CentreLine[n - 1] : CentreLine[i];
        Vector3 next = i < n - 1 ? CentreLine[i + 1] : Loop ? CentreLine[0] : CentreLine[i];
        var d = next - prev;
        d.Y = 0f;
        return d.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>Unit vector to the right of the forward direction at point i.</summary>
    public Vector3 SideAt(int i)
    {
        var d = DirectionAt(i);
        return new Vector3(d.Z, 0f, -d.X);
    }

    /// <summary>Distance on the ground plane from a point to the centre line.</summary>
    public float DistanceTo(Vector3 p)
    {
        float best = float.MaxValue;
        int segments = Loop ? CentreLine.Count : CentreLine.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = Flat(CentreLine[i]);
            var b = Flat(CentreLine[(i + 1) % CentreLine.Count]);
            var q = Flat(p);
            var ab = b - a;
            float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(q, a + ab * t));
        }
        return best;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public override string ToString() => $"{Name} ({Forward.Lanes}+{Backward.Lanes} lanes, {Length:0} m)";
}
