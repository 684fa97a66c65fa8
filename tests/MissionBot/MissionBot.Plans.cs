using System.Numerics;
using Game.Missions.Objectives;
using Platform.Core;
using Platform.Input;

namespace MissionBot;

public sealed partial class MissionBot
{
    /// <summary>How far from a planted bomb the bot runs before it waits for the blast.</summary>
    const float SafeDistance = 40f;

    static T Objective<T>() where T : Component =>
        Flow.mission?.GetComponentInChildren<T>(true) ?? throw new BotStop(false, $"the mission group holds no {typeof(T).Name}");

    /// <summary>Steal: clear the guards near the car, get in, drive it to the drop-off.</summary>
    void Steal()
    {
        var car = Objective<StealTarget>().Object;
        var drop = Objective<DeliveryTarget>().Transform.Position;
        WalkTo(car.Transform.Position, 6f, fight: true, "going to the car to steal");
        Phase = "clearing the guards at the car";
        // the guards come one every 2 s: a car driven off with one still to come is shot at while it turns out
        // a guard given up on for want of a line (behind the car) is walked up to, not left to shoot the car as it leaves
        while (FightNearest(15f) || GuardsToCome(car.Transform.Position) || NearestHostile(15f, evenIgnored: true) != null)
        {
            if (NearestHostile(15f) != null) continue;
            if (NearestHostile(15f, evenIgnored: true) is { } hidden) WalkStep(hidden.Transform.Position);
            Step();
        }
        StopWalking();
        EnterCar(car);
        DriveTo(drop, 1f, "driving the stolen car to the drop-off");
    }

    /// <summary>Whether a spawner beside the car still has guards to send (it sends them while the bot is near).</summary>
    static bool GuardsToCome(Vector3 car) =>
        Engine.FindAllOfType<EnemySpawnPoint>().Any(s => s.spawnedCount < s.howManySpawn && Vector3.Distance(s.Transform.Position, car) < 12f);

    /// <summary>Deliver: the package rides along from the start; walk it to the drop-off.</summary>
    void Deliver()
    {
        var drop = Objective<DeliveryTarget>().Transform.Position;
        WalkTo(drop, 0.5f, fight: true, "carrying the package to the drop-off");
    }

    /// <summary>Detonate: carry the bomb to the site through its guards, then run clear until it goes off.</summary>
    void Detonate()
    {
        var site = Objective<DeliveryTarget>();
        var at = site.Transform.Position;
        // the guards shoot at a standing target: the bot runs through them to the site rather than stopping to fight
        WalkTo(at, 0.5f, fight: false, "carrying the bomb to the site", done: () => Flow.bombPlanetd);
        if (!Flow.bombPlanetd)
        {
            Phase = "planting the bomb";
            for (int i = 0; i < 120 && !Flow.bombPlanetd; i++) { WalkStep(at); Step(); }
            if (!Flow.bombPlanetd) throw new BotStop(false, "stood on the bomb site but the bomb was not planted");
        }
        game.Device.ReleaseMouse(MouseButton.Left);
        var away = Player.Transform.Position - at;
        away.Y = 0f;
        var start = Flow.spawnPoint?.Transform.Position ?? Player.Transform.Position;
        var back = start - at;
        back.Y = 0f;
        var dir = back.LengthSquared() > 1f ? Vector3.Normalize(back) : away.LengthSquared() > 1e-3f ? Vector3.Normalize(away) : Vector3.UnitX;
        var refuge = at + dir * SafeDistance;
        WalkTo(refuge, 2f, fight: false, "running from the bomb", done: () => Vector3.Distance(Player.Transform.Position, at) > SafeDistance);
        // keep moving while the countdown runs: back and forth across the refuge, a harder target for the guards
        var side = new Vector3(-dir.Z, 0f, dir.X) * 10f;
        for (int leg = 0; ; leg++)
        {
            var spot = refuge + dir * 10f + (leg % 2 == 0 ? side : -side);
            WalkTo(spot, 2f, fight: false, "waiting for the blast");
        }
    }
}
