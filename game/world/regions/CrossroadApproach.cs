using System.Numerics;

namespace Game.World.Regions;

/// <summary>
/// One road arriving at a crossroad: the road, whether its forward lanes are the ones arriving here,
/// the point of the stop line on the centre line, and the unit direction of travel into the crossroad.
/// <see cref="MainAxis"/> tells the crossroad's two phases apart: approaches on the main axis share the
/// "forward" green, the others the "left-right" green.
/// </summary>
public sealed record CrossroadApproach(Road Road, bool ArrivingForward, Vector3 StopLine, Vector3 Direction, bool MainAxis);
