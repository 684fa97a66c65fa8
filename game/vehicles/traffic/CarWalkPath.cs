using System.Numerics;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;

namespace Game.Vehicles.Traffic;

/// <summary>
/// A lane path of cars: populates its lanes when it starts (density, spacing, staggered lanes, no car over a
/// crossroad or a crossing), puts single extra vehicles on a lane on request (the police calls this), and
/// makes one spawn point per lane. Each car gets a path follower and a car driver set from the path's values.
/// </summary>
public sealed partial class CarWalkPath : LanePath
{
    static readonly Logger TrafficLog = Log.For("Game.Traffic");

    public float moveSpeed = 12f;
    public float speadIncrease = 2f, speadDecrease = 2f;
    public float distanceToCar = 10f;
    public float distanceToSemaphore = 10f;
    public float nextPointThreshold = 3f;
    public float maxAngleToMoveBreak = 8f;
    /// <summary>Cars and pedestrians do not collide (their two layers are kept apart).</summary>
    public bool _ignorePeople;
    /// <summary>The layers kept apart by <see cref="_ignorePeople"/>: the traffic cars' and the pedestrians'.</summary>
    public int carLayer = 12, peopleLayer = 11;

    /// <summary>An extra vehicle is never put closer than this to the position it is asked to keep away from.</summary>
    public const float MinimumSpawnDistance = 80f;
    const float CollisionsBackAfter = 0.3f;
    /// <summary>No car is put this close to either end of an open lane (where drivers turn into it or out of it).</summary>
    const float JoinClear = 25f;

    readonly RaycastHit[] hits = new RaycastHit[32];

    protected override void OnStart()
    {
        if (_ignorePeople) Physics.SetLayerCollision(peopleLayer, carLayer, false);
        base.OnStart();
    }

    /// <summary>Populates every lane.</summary>
    public override void SpawnPeople()
    {
        DropEmptyTemplates();
        if (!HasPoints) DrawCurved();
        EnsureParent();
        int c = pointLength.Length > 0 ? pointLength[0] - 2 + (loopPath ? 1 : 0) : 0;
        if (c < 2 || numberOfWays <= 0 || walkingTemplates.Count == 0) return;
        for (int j = 0; j < numberOfWays; j++) PopulateLane(j);
    }

    /// <summary>How many cars a lane of length <paramref name="length"/> gets, and how far apart.</summary>
    public static (int Count, float Spacing) LaneLoad(float length, float density, float minimalObjectLength)
    {
        int n = (int)MathF.Floor(length * density / minimalObjectLength * 0.2f);
        if (n <= 0) return (0, 0f);
        return (n, minimalObjectLength + (length - minimalObjectLength * n) / n);
    }

    void PopulateLane(int j)
    {
        float length = LaneLength(j);
        bool forward = IsForwardLane(j);
        var (n, s) = LaneLoad(length, Density, _minimalObjectLength);
        if (n == 0) return;
        var templates = GetRandomTemplateIndexes(n);
        for (int i = 0; i < n; i++)
        {
            float r = (float)(Random.NextDouble() * 2 - 1) * s / 3f;
            float d = s * (i + 1) + s * j + r;
            // An open lane ends: spots past its end would all land on the last point, on top of each other.
            if (!loopPath && d > length - _minimalObjectLength) continue;
            // Nor at an open lane's ends, where cars turn from one lane into the next: a car put there would already be turning.
            if (!loopPath && (d < JoinClear || length - d < JoinClear)) continue;
            var p = GetRoutePosition(j, d);
            if (OverCrossroadOrCrossing(p)) continue;
            p.Y = GroundHeight(p);
            var car = TrafficCar(walkingTemplates[templates[i]]!, p);
            var follower = Drive(car);
            follower.SetStart(j, GetRoutePoint(j, d), loopPath, forward);
            follower.TurnToTarget();
        }
    }

    /// <summary>True when a ray straight down through everything at the spot meets a crossroad or a crossing.</summary>
    public bool OverCrossroadOrCrossing(Vector3 p)
    {
        int n = Physics.RaycastAll(p + new Vector3(0f, 10000f, 0f), MathX.Down, 20000f, hits, Layers.AllMask, QueryTriggers.Collide);
        for (int k = 0; k < n; k++)
        {
            var o = hits[k].Object;
            if (o.GetComponentInParent<SemaphoreSimulatorT>() != null || o.GetComponentInParent<ZebraCrossing>() != null) return true;
        }
        return false;
    }

    /// <summary>The height of the farthest surface straight under the spot, cast from <see cref="highToSpawn"/> above it.</summary>
    float GroundHeight(Vector3 p)
    {
        var from = p + new Vector3(0f, highToSpawn, 0f);
        int n = Physics.RaycastAll(from, MathX.Down, float.PositiveInfinity, hits, Layers.AllMask, QueryTriggers.Ignore);
        if (n == 0) return p.Y;
        float best = hits[0].Distance; var at = hits[0].Point;
        for (int k = 1; k < n; k++) if (hits[k].Distance > best) { best = hits[k].Distance; at = hits[k].Point; }
        return at.Y;
    }

    void EnsureParent()
    {
        if (par != null && !par.Object.IsDestroyed) return;
        par = new SceneObject("walkingObjects", Transform).Transform;
    }

    /// <summary>Adds the follower and driver to a new car, sets them from the path and parents the car.</summary>
    PathFollower Drive(SceneObject car)
    {
        var follower = car.GetComponent<PathFollower>() ?? car.AddComponent<PathFollower>();
        var driver = car.GetComponent<CarDriver>() ?? car.AddComponent<CarDriver>();
        InitDriver(driver);
        EnsureParent();
        car.Transform.SetParent(par, worldPositionStays: true);
        follower.path = this;
        follower._walkPointThreshold = nextPointThreshold;
        TrafficDirector.Instance?.Watch(driver);
        return follower;
    }

    /// <summary>Sets a driver from the path: its speed varied by up to 15 % (at most 15), the rest copied.</summary>
    public void InitDriver(LaneDriver driver)
    {
        float r = (float)(Random.NextDouble() * 2 - 1) * 0.15f * moveSpeed;
        driver.moveSpeed = Math.Clamp(moveSpeed + r, 0f, 15f);
        driver.speedIncrease = speadIncrease;
        driver.speedDecrease = speadDecrease;
        driver.distanceToCar = distanceToCar;
        driver.distanceToSemaphore = distanceToSemaphore;
        driver.maxAngleToMoveBreak = maxAngleToMoveBreak;
    }
}
