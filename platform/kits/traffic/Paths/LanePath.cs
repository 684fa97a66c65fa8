using System.Numerics;
using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// A path of one or more parallel lanes laid from a centre line: the corners are rounded, each lane is
/// offset by <see cref="lineSpacing"/>, and <see cref="direction"/> says which lanes run forward. Keeps the
/// lane point grid, the cumulative distances along each lane, links from a lane's end to the lanes that
/// continue it, and what to spawn on it. A subclass decides how the lanes are populated when the path starts.
/// </summary>
public abstract class LanePath : Behaviour
{
    /// <summary>The centre line the lanes are laid along (world positions).</summary>
    public List<Vector3> pathPoints = new();
    /// <summary>Radius of the arcs that replace the centre line's corners (0: sharp corners).</summary>
    public float cornerRadius = 6f;

    /// <summary>The lane point grid: points[lane][i]; every lane has the same number of points.</summary>
    public Vector3[][] points = Array.Empty<Vector3[]>();
    /// <summary>Points per lane.</summary>
    public int[] pointLength = Array.Empty<int>();
    public int numberOfWays = 1;
    public bool loopPath;
    public PathDirection direction = PathDirection.Forward;
    /// <summary>How full the lanes are: cars per lane = floor(length × density / minimal length × 0.2).</summary>
    public float Density = 1f;
    public float _minimalObjectLength = 5f;
    /// <summary>Distance between neighbouring lanes.</summary>
    public float lineSpacing = 3.5f;
    /// <summary>Height above a spot from which the ground under it is looked for.</summary>
    public float highToSpawn = 5f;
    public List<Template?> walkingTemplates = new();
    /// <summary>Parent of the objects spawned on the path.</summary>
    public Transform? par;
    /// <summary>Populates the lanes when the path starts.</summary>
    public bool spawnOnStart = true;

    float[][] distances = Array.Empty<float[]>();
    List<LaneLink>?[] links = Array.Empty<List<LaneLink>?>();
    Random? random;

    /// <summary>The path's own random stream (templates, spacing jitter, links), seeded from the run.</summary>
    public Random Random => random ??= GameRandom.Create("lane path " + Name);

    public bool HasPoints => points.Length > 0 && pointLength.Length > 0 && pointLength[0] > 0;

    protected internal override void OnStart()
    {
        if (spawnOnStart) SpawnPeople();
    }

    /// <summary>Populates every lane (called when the path starts).</summary>
    public abstract void SpawnPeople();

    /// <summary>Puts one more vehicle at the start of a lane (spawn points call this); null when it cannot.</summary>
    public abstract SceneObject? SpawnOnLane(int lane, bool forward);

    /// <summary>Computes the lane point grid from the centre line: corners rounded, lanes offset.</summary>
    public void DrawCurved()
    {
        var centre = LaneGeometry.RoundCorners(pathPoints, loopPath, cornerRadius);
        int lanes = Math.Max(0, numberOfWays);
        points = new Vector3[lanes][];
        pointLength = new int[lanes];
        distances = new float[lanes][];
        if (links.Length != lanes) Array.Resize(ref links, lanes);
        for (int j = 0; j < lanes; j++)
        {
            points[j] = new Vector3[centre.Count];
            LaneGeometry.Offset(centre, loopPath, LaneOffset(j), points[j]);
            pointLength[j] = centre.Count;
        }
    }

    /// <summary>Sideways offset of lane j from the centre line (lane 0 leftmost, seen going forward).</summary>
    public float LaneOffset(int lane) => (lane - (numberOfWays - 1) / 2f) * lineSpacing;

    public bool IsForwardLane(int lane) => PathDirections.IsForward(direction, lane);

    public Vector3 Point(int lane, int index) => points[lane][index];

    /// <summary>Cumulative distances along lane j's points, closing back to the first point on a loop.</summary>
    public float[] GetDistances(int lane)
    {
        if (!HasPoints) DrawCurved();
        if (distances.Length != points.Length) distances = new float[points.Length][];
        if (distances[lane] == null)
        {
            var d = new float[pointLength[lane] + 1];
            LaneGeometry.Distances(points[lane], loopPath, d);
            distances[lane] = d;
        }
        return distances[lane];
    }

    int DistanceCount(int lane) => pointLength[lane] + (loopPath ? 1 : 0);

    /// <summary>Total length of lane j.</summary>
    public float LaneLength(int lane) => GetDistances(lane)[DistanceCount(lane) - 1];

    /// <summary>The position on lane j at distance d from its first point.</summary>
    public Vector3 GetRoutePosition(int lane, float d) =>
        LaneGeometry.PositionAtDistance(points[lane], GetDistances(lane), DistanceCount(lane), loopPath, d);

    /// <summary>The index of lane j's first point at or beyond distance d (wrapped on a loop).</summary>
    public int GetRoutePoint(int lane, float d)
    {
        int i = LaneGeometry.PointAtDistance(GetDistances(lane), DistanceCount(lane), loopPath, d);
        return i % pointLength[lane];
    }

    /// <summary>n random indexes into <see cref="walkingTemplates"/>.</summary>
    public int[] GetRandomTemplateIndexes(int n)
    {
        var r = new int[Math.Max(0, n)];
        for (int i = 0; i < r.Length; i++) r[i] = Random.Next(walkingTemplates.Count);
        return r;
    }

    /// <summary>Drops empty entries from the template list.</summary>
    protected void DropEmptyTemplates() => walkingTemplates.RemoveAll(t => t == null);

    // ---- links between paths ----

    /// <summary>Cars reaching the end of <paramref name="lane"/> may go on along lane <paramref name="toLane"/> of <paramref name="to"/>.</summary>
    /// <param name="toPoint">The point of the new lane to head for first (−1: its start).</param>
    public void AddLink(int lane, LanePath to, int toLane, int toPoint = -1)
    {
        if (links.Length < numberOfWays) Array.Resize(ref links, numberOfWays);
        (links[lane] ??= new List<LaneLink>()).Add(new LaneLink(to, toLane, toPoint));
    }

    public IReadOnlyList<LaneLink> LinksFrom(int lane) =>
        lane < links.Length && links[lane] is { } l ? l : Array.Empty<LaneLink>();
}

/// <summary>Where a lane continues: a lane of another (or the same) path, joined at a point (−1: its start).</summary>
public readonly record struct LaneLink(LanePath Path, int Lane, int Point = -1)
{
    /// <summary>The point of the new lane first headed for.</summary>
    public int Entry => Point >= 0 ? Point : Path.IsForwardLane(Lane) ? 0 : Path.pointLength[Lane] - 1;
}
