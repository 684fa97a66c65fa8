/*
 * Gets the bot into a car and drives it to a goal through the scripted pad. EnterCar has to
 * succeed first, because DriveTo takes its car from VehicleEntry; it then follows a route over the
 * region's roads and ends by braking in StopCar. Each pass of a driving loop reads the car's
 * state, sets the pad axes and calls Step, so the axes must be set before the Step they are meant
 * for. When the bot cannot go on, a BotStop exception ends the play.
 */
using System.Numerics;
using Game.Missions;
using Game.Vehicles;
using Game.World.Regions;
using Platform.Core;
using Platform.Input;
using Platform.Kits.Vehicles;

namespace MissionBot;

public sealed partial class MissionBot
{
    const float CruiseSpeed = 13f, TurnSpeed = 6f;
    const float EnterTries = 20;
    /// <summary>How far to the side of the way a car that was stuck steers while it passes the obstacle.</summary>
    const float DodgeOffset = 3.5f;
    static float GameClockStep => Platform.Core.GameClock.DeltaTime;

    /// <summary>
    /// Keyed by region name and shared by all bots in the process, so a region's RoadRoute is built
    /// once, on first use.
    /// </summary>
    static readonly Dictionary<string, RoadRoute> routes = new();

    static RoadRoute RouteFor(Region region)
    {
        if (!routes.TryGetValue(region.Name, out var r)) routes[region.Name] = r = new RoadRoute(region.Roads);
        return r;
    }

    static Region MissionRegion => RegionRegistry.ForMission(GameManager.MissionID);

    /// <summary>Walks to the car's nearest door and presses the vehicle key until the bot sits inside.</summary>
    void EnterCar(SceneObject car)
    {
        for (int attempt = 0; attempt < EnterTries; attempt++)
        {
            // Looked up again on each try, since the car or the bot may have moved since the last
            // one.
            var door = NearestDoor(car);
            WalkTo(door, 0.8f, fight: true, "walking to the door of " + car.Name);
            Phase = "getting into " + car.Name;
            game.Device.Tap(Key.V);
            for (int i = 0; i < 30; i++)
            {
                Step();
                // Sitting in some other car does not count: the vehicle entered must be the one
                // asked for.
                if (VehicleEntry.Instance is { inside: true } entry && entry.nearestVehicle == car) return;
            }
        }
        throw new BotStop(false, $"could not get into {car.Name} at {car.Transform.Position}");
    }

    /// <summary>
    /// Looks at the car's direct children tagged EnterExitPoint; with none, the car's own position
    /// is returned.
    /// </summary>
    static Vector3 NearestDoor(SceneObject car)
    {
        var at = Player.Transform.Position;
        var best = car.Transform.Position;
        float bestD = float.MaxValue;
        foreach (var c in car.Transform.Children)
        {
            if (!c.Object.CompareTag("EnterExitPoint")) continue;
            float d = Vector3.Distance(c.Position, at);
            if (d < bestD) { best = c.Position; bestD = d; }
        }
        return best;
    }

    /// <summary>Drives the car the bot sits in along the road graph to the goal, then off the road straight onto it.</summary>
    void DriveTo(Vector3 goal, float within, string phase, Func<bool>? done = null)
    {
        Phase = phase;
        var car = VehicleEntry.Instance?.nearestVehicle ?? throw new BotStop(false, "not in a car");
        var route = RouteFor(MissionRegion);
        var way = route.Find(car.Transform.Position, goal, car.Transform.Forward);
        Trace?.Invoke($"   route of {way.Count} points from {car.Transform.Position:0.0} facing {car.Transform.Forward:0.00}: {string.Join(" ", way.Take(6).Select(w => w.ToString("0.0", null)))} ... goal {goal:0.0} ({route.DistanceFromRoad(goal):0.0} m off the road)");
        // Tested before the goal is added, after which the list could no longer be empty.
        if (way.Count == 0) throw new BotStop(false, $"no road leads to {goal}");
        way.Add(goal);
        // Only ever grows, and stops at the last index, which is the goal itself.
        int next = 0;
        float stuckSince = Flow.missionTime;
        Vector3 stuckAt = car.Transform.Position;
        float reverseUntil = -1f, reverseSide = 1f, dodgeUntil = -1f;
        var controller = car.GetComponent<VehicleController>();
        while (Flat(car.Transform.Position, goal) > within && !(done?.Invoke() ?? false))
        {
            if (!car.Exists() || VehicleEntry.Instance is not { inside: true }) throw new BotStop(false, "lost the car on the way");
            var at = car.Transform.Position;
            // the look-ahead point: the first one far enough along the way
            float speedNow = controller?.ForwardSpeed ?? 0f;
            while (next < way.Count - 1 && Flat(at, way[next]) < 4.5f + 0.4f * MathF.Abs(speedNow)) next++;
            // skip ahead when a later point is nearer (after a wide turn)
            for (int k = next + 1; k < Math.Min(way.Count, next + 6); k++) if (Flat(at, way[k]) < Flat(at, way[next]) - 2f) next = k;
            // The look-ahead grows with speed: at 13 it passes over points nearer than 4.5 + 0.4 *
            // 13 = 9.7, at a standstill only those nearer than 4.5.
            var target = way[next];
            var forward = car.Transform.Forward;
            var to = target - at;
            // Signed, with positive meaning the target lies to the right.
            float angle = MathX.DeltaAngle(YawOf(forward), YawOf(to));
            float speed = controller?.ForwardSpeed ?? 0f;
            float bend = UpcomingBend(way, next);
            float wanted = bend > 35f || next >= way.Count - 1 ? TurnSpeed : CruiseSpeed;
            float now = Flow.missionTime;

            // Stuck means staying within 2 m of the anchor for over 2 s. Stuck at time 10, the car
            // reverses until 11.5 and then dodges until 14.
            if (Vector3.Distance(at, stuckAt) > 2f) { stuckAt = at; stuckSince = now; }
            else if (now - stuckSince > 2f && reverseUntil < now)
            {
                reverseUntil = now + 1.5f;
                stuckSince = now;
                // Flipped each time, so a second attempt passes on the other side; the first goes
                // left.
                reverseSide = -reverseSide;
                // after backing off, pass what stopped the car (a car pinning it, one waiting at the lights) a lane to the side
                dodgeUntil = reverseUntil + 2.5f;
            }
            if (now >= reverseUntil && now < dodgeUntil)
            {
                // The tiny X offset keeps a target straight above or below from normalizing a zero
                // vector into NaN.
                var along = Vector3.Normalize(new Vector3(to.X, 0f, to.Z) + new Vector3(1e-4f, 0f, 0f));
                // Shifts only this frame's target; the way points stay as they are.
                target += new Vector3(along.Z, 0f, -along.X) * (DodgeOffset * reverseSide);
                to = target - at;
                angle = MathX.DeltaAngle(YawOf(forward), YawOf(to));
            }

            if (now < reverseUntil)
            {
                game.Device.SetPadAxis(PadAxis.RightTrigger, 0f);
                game.Device.SetPadAxis(PadAxis.LeftTrigger, 1f);
                // backing out: turn the wheels the other way, so the nose swings towards the way on
                var further = way[Math.Min(way.Count - 1, next + 3)] - at;
                float a = MathX.DeltaAngle(YawOf(forward), YawOf(further));
                // Within 8 degrees the sign of the angle says little, so the dodge side picks the
                // lock.
                game.Device.SetPadAxis(PadAxis.LeftX, MathF.Abs(a) < 8f ? reverseSide : -MathF.Sign(a));
            }
            else
            {
                // Full lock from 30 degrees on; 15 degrees gives half.
                game.Device.SetPadAxis(PadAxis.LeftX, Math.Clamp(angle / 30f, -1f, 1f));
                bool faster = speed < wanted;
                game.Device.SetPadAxis(PadAxis.RightTrigger, faster ? (MathF.Abs(angle) > 60f ? 0.4f : 1f) : 0f);
                // The 3 m/s gap stops throttle and brake from alternating: with 6 wanted, the car
                // accelerates below 6, coasts up to 9 and brakes above that.
                game.Device.SetPadAxis(PadAxis.LeftTrigger, speed > wanted + 3f ? 0.6f : 0f);
            }
            // True only in the frame where the doubled time reaches a new whole number, so a trace
            // comes about every half second of game time.
            if (Trace != null && (int)(now * 2f) != (int)((now - GameClockStep) * 2f))
                Trace($"   drive: next {next}/{way.Count} {target:0.0} angle {angle:0} speed {speed:0.0} wanted {wanted:0} rev {now < reverseUntil} ahead {Ahead(car)}");
            Step();
        }
        StopCar(car);
    }

    /// <summary>What stands within 8 m before the car's nose (for traces).</summary>
    static string Ahead(SceneObject car)
    {
        var from = car.Transform.Position + new Vector3(0f, 0.8f, 0f);
        return Game.Player.Physics.PhysicsQueries.Raycast(from, car.Transform.Forward, 8f, Layers.AllMask, out var hit, ignore: car)
            ? $"{hit.Object.Name}/{hit.Object.Layer} at {hit.Distance:0.0}" : "nothing";
    }

    /// <summary>The sharpest turn among the next few way points, in degrees.</summary>
    static float UpcomingBend(List<Vector3> way, int from)
    {
        float sharpest = 0f;
        // Looks at up to four points, leaving out the first and last of the way because a bend
        // needs a neighbour on both sides. Going +Z and then +X gives yaws 0 and 90, a bend of 90.
        for (int i = Math.Max(1, from); i < Math.Min(way.Count - 1, from + 4); i++)
        {
            var a = way[i] - way[i - 1];
            var b = way[i + 1] - way[i];
            // Coinciding points have no direction; their yaw would come out as 0 and fake a bend.
            if (a.LengthSquared() < 1e-4f || b.LengthSquared() < 1e-4f) continue;
            sharpest = MathF.Max(sharpest, MathF.Abs(MathX.DeltaAngle(YawOf(a), YawOf(b))));
        }
        return sharpest;
    }

    /// <summary>
    /// Brakes until the speed is 1 or less, for at most 180 frames, so a car that keeps rolling
    /// cannot hold the bot here.
    /// </summary>
    void StopCar(SceneObject car)
    {
        game.Device.SetPadAxis(PadAxis.RightTrigger, 0f);
        game.Device.SetPadAxis(PadAxis.LeftX, 0f);
        var controller = car.GetComponent<VehicleController>();
        for (int i = 0; i < 180 && controller != null && MathF.Abs(controller.ForwardSpeed) > 1f; i++)
        {
            // The left trigger also drives backwards, so it is held only while the car still rolls
            // forward.
            game.Device.SetPadAxis(PadAxis.LeftTrigger, controller.ForwardSpeed > 0f ? 1f : 0f);
            Step();
        }
        game.Device.SetPadAxis(PadAxis.LeftTrigger, 0f);
    }
}
