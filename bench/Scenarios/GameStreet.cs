using System.Numerics;
using Game.Data;
using Game.Hostiles.Ai;
using Game.Hostiles.Police;
using Game.Player.Input;
using Game.UI.Menu;
using Game.Vehicles.Traffic;
using Game.Vehicles.Traffic.Layout;
using Game.World.Regions;
using Game.World.Regions.City;
using Game.World.Regions.Gates;
using Game.World.Scenes;
using Game.World.Templates;
using Platform.Core;
using Platform.Hosting;
using Platform.Kits.Traffic;

namespace Bench.Scenarios;

/// <summary>
/// The busiest street made of the game's own pieces: free play in the city started from the menu ("Game_new_HUD"
/// with "City_most" loaded behind the loading screen), the player put on the kerb of the widest road before the
/// street life is built (so the crowd is placed round it), the lanes near the player filled (their density
/// raised before they populate), the wanted level taken to three stars (police cars come along the lanes) and
/// then to five (army vehicles from the army places), and 20 hostiles set on the player along the street ahead.
/// The player cannot die (god mode, as in the developer scenes).
/// </summary>
internal sealed class GameStreet
{
    /// <summary>Lane density of the lanes near the player: a car every 10–11 m (the city's own is 0.7, a car every 35 m).</summary>
    public const float StreetDensity = 2.4f;
    /// <summary>Lanes with a point this close to the player are filled.</summary>
    public const float DenseReach = 260f;
    /// <summary>What counts as on the street: within this distance of the player.</summary>
    public const float ViewRadius = 170f;
    public const int Hostiles = 20;

    public Vector3 Spot { get; private set; }
    public Vector3 Along { get; private set; }
    public RegionTraffic? Life { get; private set; }
    public int DenseLanes { get; private set; }

    /// <summary>Sets the street up in the host, frame by frame (<paramref name="frame"/> runs one game frame); returns when the scene is ready to measure.</summary>
    public static GameStreet Start(HostRun host, Action frame)
    {
        var street = new GameStreet();
        street.Choose();
        MenuScene.Register();
        GameHudScene.Register();
        // as the game runs: every session records a journal, so staged loads count steps per frame
        host.Runtime.Scenes.StagedLoadStepsPerFrame = HostRun.JournalStagedLoadSteps;
        host.Start(MenuScene.Name);
        for (int i = 0; i < 5; i++) frame();
        Menu.Instance!.OperWorld();
        for (int i = 0; i < 4000; i++)
        {
            street.HoldPlayer();
            frame();
            if (street.Life == null && CityLife() is { } life) street.Fill(life);
            if (street.Life != null && RegionLoader.Instance is { Swapping: false } && i > 30) break;
        }
        if (street.Life == null) throw new InvalidOperationException("the city's street life was never built");
        // Three stars: police cars along the lanes; then five: the army joins them.
        PlayerInput.Instance!.wantedPoints = 60;
        Seconds(frame, 20, street);
        PlayerInput.Instance!.wantedPoints = 320;
        street.Fight();
        Seconds(frame, 40, street);
        // The army comes from far places, one vehicle every 15 s while few pursuers are about: wait for two on the street.
        for (int i = 0; i < 90 && street.ArmyNear() < 2; i++) Seconds(frame, 1, street);
        return street;
    }

    static void Seconds(Action frame, float seconds, GameStreet street)
    {
        for (int i = 0; i < seconds * 60; i++) { frame(); street.KeepGod(); }
    }

    /// <summary>The street: the road with the most lanes (the longest of them), the player on its kerb a third of the way along, facing down it.</summary>
    void Choose()
    {
        var roads = RegionRegistry.City.Roads.Roads;
        var main = roads.OrderByDescending(r => r.LaneCount).ThenByDescending(r => r.Length).First();
        int at = main.CentreLine.Count / 3;
        Along = main.DirectionAt(at);
        var side = Vector3.Normalize(Vector3.Cross(Along, Vector3.UnitY));
        Spot = (main.CentreLine[at] + side * (main.Width / 2 + 1.5f)) with { Y = CityPlan.Ground + 0.05f };
        width = main.Width;
    }

    float width;

    /// <summary>Until the street life is built, keeps the player on the spot (the game places it at its free-play start first).</summary>
    void HoldPlayer()
    {
        if (Life != null || GamePlayer.Current is not { } player) return;
        if ((player.Object.Transform.Position - Spot).Flat().Length() > 2f)
            player.PlaceAt(Spot, MathX.LookRotation(Along, MathX.Up));
        player.SetGodMode(true);
    }

    void KeepGod() => GamePlayer.Current?.SetGodMode(true);

    static RegionTraffic? CityLife() =>
        Engine.FindAllOfType<StreetLifeSet>(includeInactive: true).FirstOrDefault(s => s.region == RegionNames.City)?.Life;

    /// <summary>Built this frame, started next: the lanes near the player get their density raised before they populate.</summary>
    void Fill(RegionTraffic life)
    {
        Life = life;
        foreach (var path in life.Traffic.Paths)
        {
            bool near = false;
            for (int i = 0; i < path.pointLength[0] && !near; i++) near = Vector3.Distance(path.Point(0, i), Spot) < DenseReach;
            if (!near) continue;
            path.Density = StreetDensity;
            DenseLanes += path.numberOfWays;
        }
        life.Traffic.Director.maxVehicles = 160;
    }

    /// <summary>Twenty hostiles of the game's kinds on both kerbs ahead of the player, 12–50 m away (off the lanes, so the traffic keeps moving).</summary>
    void Fight()
    {
        var kinds = new[] { HostileTuning.GangMember, HostileTuning.Mafia, HostileTuning.Soldier, HostileTuning.Swat };
        var side = Vector3.Normalize(Vector3.Cross(Along, Vector3.UnitY));
        for (int i = 0; i < Hostiles; i++)
        {
            float across = i % 2 == 0 ? 0.5f : -(width + 3.5f);
            var at = Spot + Along * (12f + 2f * i) + side * across;
            HostileTemplates.Spawn(kinds[i % kinds.Length], at with { Y = CityPlan.Ground }, -Along, i);
        }
    }

    int ArmyNear()
    {
        var player = GamePlayer.Current?.Object.Transform.Position ?? Spot;
        return Engine.FindAllOfType<Army>().Count(a => Vector3.Distance(a.Transform.Position, player) < ViewRadius);
    }

    /// <summary>What is on the street now: cars, walkers, pursuers, police on foot and hostiles within the view radius.</summary>
    public string Census()
    {
        var player = GamePlayer.Current?.Object.Transform.Position ?? Spot;
        bool Near(Vector3 p) => Vector3.Distance(p, player) < ViewRadius;
        var reg = TrafficRegistry.Current;
        int cars = reg.Drivers.Count(d => d.Exists() && Near(d.Position));
        // in the view: ahead of the player within 120 m, inside a cone round the street's direction
        bool InView(Vector3 p) { var r = (p - player).Flat(); float l = r.Length(); return l < 120f && l > 1f && Vector3.Dot(r / l, Along.Flat().Normalized()) > 0.8f; }
        int inView = reg.Drivers.Count(d => d.Exists() && InView(d.Position));
        int moving = reg.Drivers.Count(d => d.Exists() && InView(d.Position) && d.Speed > 1f);
        int walkers = reg.Walkers.Count(w => w.Exists() && Near(w.Transform.Position));
        int police = Engine.FindAllOfType<Police>().Count(p => Near(p.Transform.Position));
        int army = Engine.FindAllOfType<Army>().Count(p => Near(p.Transform.Position));
        int policemen = Engine.FindAllOfType<PoliceMan>().Count(p => Near(p.Transform.Position));
        // police on foot have brains of their own: the fight's hostiles are the rest
        var brains = Engine.FindAllOfType<HostileBrain>().Where(b => b.GetComponent<PoliceMan>() == null).ToList();
        int hostiles = brains.Count(b => !b.IsDead && Near(b.Transform.Position));
        int stars = PlayerInput.Instance?.wantedLevel ?? 0;
        return $"{cars} cars driving ({inView} ahead in view, {moving} of them moving; {reg.Drivers.Count} in the city, {DenseLanes} lanes filled), {walkers} pedestrians ({reg.Walkers.Count} in the city), " +
               $"{stars} stars: {police} police cars, {army} army vehicles, {policemen} police on foot; {hostiles} hostiles alive of {brains.Count} (within {ViewRadius:F0} m)";
    }
}
