using System.Numerics;
using Platform.Core;
using Platform.Kits.Traffic;

namespace Platform.Tests.Kits.Traffic;

/// <summary>A lane path that spawns bare vehicles (a follower and a car driver) where asked.</summary>
internal sealed class TestPath : LanePath
{
    public override void SpawnPeople() { }

    public override SceneObject? SpawnOnLane(int lane, bool forward)
    {
        int start = forward ? 1 : pointLength[lane] - 2;
        return Drive(this, lane, start, forward, Point(lane, forward ? 0 : pointLength[lane] - 1));
    }

    /// <summary>A car at <paramref name="at"/> on lane <paramref name="lane"/> heading for point <paramref name="target"/>.</summary>
    public static SceneObject Drive(LanePath path, int lane, int target, bool forward, Vector3 at, float speed = 10f)
    {
        var car = new SceneObject("car") { Tag = CarDriver.Tag };
        car.Transform.Position = at;
        var f = car.AddComponent<PathFollower>();
        f.path = path;
        f._walkPointThreshold = 2f;
        f.SetStart(lane, target, path.loopPath, forward);
        f.TurnToTarget();
        var d = car.AddComponent<CarDriver>();
        d.moveSpeed = speed;
        d.speedIncrease = 4f;
        return car;
    }
}

internal static class TrafficFixture
{
    /// <summary>A straight open road along +z from z = 0 to <paramref name="length"/>, one or more lanes.</summary>
    public static TestPath Straight(float length = 200f, int lanes = 1, PathDirection dir = PathDirection.Forward)
    {
        var o = new SceneObject("road");
        var p = o.AddComponent<TestPath>();
        p.spawnOnStart = false;
        p.numberOfWays = lanes;
        p.direction = dir;
        for (float z = 0; z <= length + 0.01f; z += 10f) p.pathPoints.Add(new Vector3(0f, 0f, z));
        p.DrawCurved();
        return p;
    }

    public static ZebraCrossing Zebra(Vector3 at, bool carCan, bool peopleCan = false, Vector3? entry = null, float width = 10f)
    {
        var o = new SceneObject("zebra");
        o.Transform.Position = at;
        o.Transform.Rotation = MathX.LookRotation(entry ?? MathX.Forward, MathX.Up);
        var z = o.AddComponent<ZebraCrossing>();
        z.carCan = carCan; z.peopleCan = peopleCan;
        z.SetSize(width, 3f);
        return z;
    }
}
