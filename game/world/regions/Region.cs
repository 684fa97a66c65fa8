using System.Numerics;
using Platform.Core;

namespace Game.World.Regions;

/// <summary>
/// One of the three regions of the open world. Its plan (footprint, gates, entry points, road graph,
/// named places and mission places) is fixed and known without building anything, so traffic, police,
/// missions and tests can read it; <see cref="Build"/> fills the loaded region scene with its content.
/// </summary>
public abstract class Region
{
    /// <summary>The seed the shipped region scenes are built from, so the same build gives the same map.</summary>
    public const int DefaultSeed = 1307;

    RegionPlan? plan;

    /// <summary>The region's scene name ("City_most", "Desert_map", "Game_Factory").</summary>
    public abstract string Name { get; }
    public abstract RegionBounds Bounds { get; }
    /// <summary>Height of the streets and level ground (y, metres).</summary>
    public abstract float GroundHeight { get; }

    public IReadOnlyList<GatePlacement> Gates => Plan.Gates;
    /// <summary>Where travellers arrive, one per region they may come from.</summary>
    public IReadOnlyList<EntryPoint> EntryPoints => Plan.EntryPoints;
    public RoadGraph Roads => Plan.Roads;
    /// <summary>Named places: landmarks ("Bank", "PoliceStation", "MafiaBase", ...), garages and offices
    /// ("Garage.0", "Office.0", ...), taxi stops ("Taxi.0", ...) and the free-play start ("FreePlaySpawn").</summary>
    public IReadOnlyDictionary<string, Spot> Spots => Plan.Spots;
    /// <summary>The places of every story mission that loads this region, by mission id.</summary>
    public IReadOnlyDictionary<int, MissionPlaces> Missions => Plan.Missions;

    RegionPlan Plan => plan ??= CreatePlan();

    /// <summary>Lays out the region's fixed plan; called once, on first use.</summary>
    protected abstract RegionPlan CreatePlan();

    /// <summary>Creates the region's content as root objects of the scene being built. The seed varies
    /// buildings, props and colours; the plan (roads, gates, named places) stays the same for every seed.</summary>
    public void Build(int seed)
    {
        foreach (var _ in BuildInSteps(seed)) { }
    }

    /// <summary>The same build cut into short steps (one block of the map each), so a loader can spread it over frames.</summary>
    public abstract System.Collections.IEnumerable BuildInSteps(int seed);

    /// <summary>
    /// The region scene's staged load: the content a block per step, then its objects woken (the colliders
    /// join the physics world), then the walkers' grid measured a block of rows per step and finished on
    /// another thread, and handed to the region's root.
    /// </summary>
    public System.Collections.IEnumerable LoadInSteps(Scene scene, int seed)
    {
        Content.RegionRoot? root = null;
        foreach (var step in BuildInSteps(seed))
        {
            // the root must not measure the grid in one go when it starts (a builder may wake objects early): the steps below do it
            if (root == null && (root = scene.Roots.Select(o => o.GetComponent<Content.RegionRoot>()).FirstOrDefault(r => r != null)) != null)
                root.GridFromLoad = true;
            yield return step;
        }
        yield return LoadStep.WakeObjects;
        var grid = Platform.Navigation.NavGrid.BuildInSteps(Content.RegionNavigation.SettingsFor(this));
        foreach (var step in grid.Steps()) yield return step;
        root?.UseGrid(grid.Result!);
    }

    /// <summary>The entry point for arriving from the given region, or null when this region has none for it.</summary>
    public EntryPoint? EntryFrom(string regionLeft) => EntryPoints.FirstOrDefault(e => e.RegionLeft == regionLeft);

    public Spot Spot(string name) =>
        Spots.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"region {Name} has no place named \"{name}\"");

    public IEnumerable<Spot> SpotsStartingWith(string prefix) => Spots.Values.Where(s => s.Name.StartsWith(prefix, StringComparison.Ordinal));

    public bool Contains(Vector3 p) => Bounds.Contains(p);

    public override string ToString() => Name;
}
