using System.Numerics;
using Game.World.Regions;
using Game.World.Regions.Gates;
using Game.World.Templates;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.World.Regions;

/// <summary>
/// A run of a bare host scene with the region loader and the traffic sets (no player, no missions), for
/// driving gates and timers directly: bodies to walk or drive into gates, and waits for swaps to settle.
/// </summary>
internal sealed class RegionRun : IDisposable
{
    public const string HostScene = "RegionTestHost";

    public GameRun Run { get; }
    public SceneObject CitySet { get; private set; } = null!;
    public SceneObject FactorySet { get; private set; } = null!;
    public SceneObject DesertSet { get; private set; } = null!;

    public RegionRun(string? firstRegion = null)
    {
        SceneRegistry.Register(HostScene, -1, _ =>
        {
            PlayerTuning.NameLayers();
            RegionSetup.BuildLoader();
            (CitySet, FactorySet, DesertSet) = RegionSetup.BuildTraffic();
        });
        Run = new GameRun().Start(HostScene);
        Run.Frames(1);
        if (firstRegion != null) Arrive(firstRegion);
    }

    public RegionLoader Loader => RegionLoader.Instance!;

    /// <summary>Loads a region directly and waits until it is the only one in.</summary>
    public void Arrive(string region)
    {
        Run.Post(() => RegionLoader.Swap(null, region));
        Settle();
        Assert.Equal(new[] { region }, LoadedRegions());
    }

    /// <summary>Runs until no swap is under way.</summary>
    public void Settle(int maxFrames = 120)
    {
        Run.Frames(1);
        Run.Until(() => !Loader.Swapping, maxFrames, "the region swap to settle");
    }

    public static string[] LoadedRegions() => RegionNames.All.Where(n => Engine.Scenes.IsLoaded(n)).ToArray();

    public static GatePlacement Gate(string region, string component) => RegionRegistry.Get(region).Gates.Single(g => g.Component == component);

    /// <summary>A walker: a kinematic capsule that the test moves by hand, tagged as asked.</summary>
    public static SceneObject Walker(Vector3 at, string tag)
    {
        var o = new SceneObject("Walker") { Tag = tag, Layer = PlayerTuning.PlayerLayer };
        Engine.KeepAcrossLoads(o);
        o.Transform.Position = at;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        o.AddComponent<RigidBody>().IsKinematic = true;
        return o;
    }

    /// <summary>A car-sized dynamic box (kept across swaps, as the game scene keeps the player's car).</summary>
    public static RigidBody Car(Vector3 at, Quaternion rotation)
    {
        var o = new SceneObject("TestCar") { Layer = PlayerTuning.VehicleLayer };
        Engine.KeepAcrossLoads(o);
        o.Transform.Position = at;
        o.Transform.Rotation = rotation;
        o.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4.2f);
        var body = o.AddComponent<RigidBody>();
        body.Mass = 1200f;
        return body;
    }

    public void Dispose() => Run.Dispose();
}
