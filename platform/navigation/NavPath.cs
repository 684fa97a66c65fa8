using System.Numerics;

namespace Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    Complete,
    /// <summary>The destination cannot be reached: the path ends at the reachable point nearest to it.</summary>
    Partial,
    /// <summary>No path: the start is off the grid or not walkable.</summary>
    Invalid,
}

/// <summary>A smoothed path: its corner points from start to end, and whether it reaches the destination.</summary>
public sealed class NavPath
{
    public readonly List<Vector3> Corners = new();
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public float Length
    {
        get
        {
            float l = 0;
            for (int i = 1; i < Corners.Count; i++) l += Vector3.Distance(Corners[i - 1], Corners[i]);
            return l;
        }
    }

    internal void Clear(NavPathStatus status) { Corners.Clear(); Status = status; }
}
