/*
 * Places parking bays along the kerbs and spawn places on lanes and sidewalks, adding to the
 * parking and spawns lists that the constructor hands to the graph. LayParking needs the finished
 * crossroads to keep clear of, and LaySpawns needs the roads and sidewalk loops, so both run after
 * the other layout steps.
 */
using System.Numerics;

namespace Game.World.Regions.Layout;

public sealed partial class StreetGrid
{
    void LayParking()
    {
        foreach (var s in streets.Where(s => s.Parking > 0f))
        {
            var dir = s.NorthSouth ? Vector3.UnitZ : Vector3.UnitX;
            var right = RightOf(dir);
            // Middle of the parking strip, measured from the centre line: the strip begins where
            // the lanes of one side end.
            float offset = s.Side.Width + s.Parking / 2f;
            for (float along = s.From + ParkingPitch; along <= s.To - ParkingPitch; along += ParkingPitch)
            {
                // A junction with a larger half size of 7 rules out bay centres nearer than 17.5.
                var centre = Point(s, along);
                // keep bays clear of junctions and their crossings
                if (crossroads.Any(c => Vector3.Distance(c.Centre, centre) < MathF.Max(c.HalfSize.X, c.HalfSize.Y) + 4f + ParkingPitch)) continue;
                parking.Add(new ParkingSpot(centre + right * offset, YawOf(dir), true));
                parking.Add(new ParkingSpot(centre - right * offset, YawOf(-dir), true));
            }
        }
    }

    void LaySpawns()
    {
        foreach (var s in streets)
        {
            var road = roadOf[s];
            for (int side = 0; side < 2; side++)
            {
                bool forward = side == 0;
                var sideLanes = forward ? road.Forward : road.Backward;
                for (int lane = 0; lane < sideLanes.Lanes; lane++)
                {
                    var points = road.Lane(forward, lane);
                    var d = points[1] - points[0];
                    spawns.Add(new SpawnPlace(SpawnKind.Traffic, points[0], YawOf(Vector3.Normalize(d))));
                    float walked = 0f, next = PursuitSpacing;
                    for (int i = 1; i < points.Count; i++)
                    {
                        walked += Vector3.Distance(points[i - 1], points[i]);
                        if (walked < next) continue;
                        // The threshold moves on by a fixed step, so overshoot does not add up:
                        // with points 16 apart, spawns fall at 64, 128 and 192.
                        next += PursuitSpacing;
                        spawns.Add(new SpawnPlace(SpawnKind.Pursuit, points[i], YawOf(Vector3.Normalize(points[i] - points[i - 1]))));
                    }
                }
            }
        }
        foreach (var path in sidewalks)
        {
            float walked = 0f;
            for (int i = 0; i < path.Points.Count; i++)
            {
                var a = path.Points[i];
                var b = path.Points[(i + 1) % path.Points.Count];
                // The first point always gets a walker. The distance then restarts at each spawn,
                // so points 16 apart give one every 32.
                if (i == 0 || walked >= WalkerSpacing)
                {
                    spawns.Add(new SpawnPlace(SpawnKind.Pedestrian, a, YawOf(Vector3.Normalize(b - a))));
                    walked = 0f;
                }
                walked += Vector3.Distance(a, b);
            }
        }
    }
}
