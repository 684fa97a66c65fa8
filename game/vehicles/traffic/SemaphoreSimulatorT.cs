using Platform.Core;
using Platform.Core.Collision;
using Platform.Kits.Traffic;

namespace Game.Vehicles.Traffic;

/// <summary>
/// The light cycle of a crossroad of two roads, "forward" and "left-right": one road green, its green
/// flickering, yellow, red; an all-red break; the other road's yellow and green; after the second road a
/// pedestrian phase on every crossing, then the break again. Crossings of the road that is about to stop
/// refuse cars; cars inside the crossroad's trigger volume obey them (traffic cars and police cars on patrol
/// alike: any vehicle with a lane driver).
/// </summary>
public sealed partial class SemaphoreSimulatorT : Behaviour
{
    static readonly Logger LightLog = Log.For("Game.Traffic");

    public float greenTime = 10f, yellowTime = 2f, redTime = 2f, peopleTime = 8f;
    public float greenTimer, yellowTimer, redTimer, peopleTimer;
    public int stage;
    public bool yellowOn;
    public bool timeBreak;
    public bool timePeople;
    /// <summary>True: the left-right road has the green; false: the forward road.</summary>
    public bool blockForward;

    public TLGraphicsControl1[] FWDlights = Array.Empty<TLGraphicsControl1>(), LRlights = Array.Empty<TLGraphicsControl1>();
    public TLGraphicsControl1[] FWDpeopleLight = Array.Empty<TLGraphicsControl1>(), LRpeopleLight = Array.Empty<TLGraphicsControl1>();
    public ZebraCrossing[] FWDpeopleZebra = Array.Empty<ZebraCrossing>(), LRpeopleZebra = Array.Empty<ZebraCrossing>();
    public TLGraphicsControl1[] RRlights = Array.Empty<TLGraphicsControl1>(), RRpeopleLight = Array.Empty<TLGraphicsControl1>();
    public ZebraCrossing[] RRpeopleZebra = Array.Empty<ZebraCrossing>();

    /// <summary>Length of the flicker that ends every green, and its switching interval.</summary>
    public const float FlickerTime = 4f, FlickerRate = 0.5f;
    /// <summary>The first green after start lasts this long before its flicker.</summary>
    public const float FirstGreen = 0.05f;

    public int STAGE { get => stage; set => stage = value; }

    /// <summary>True during a yellow phase; setting it also refuses cars on the road turning yellow.</summary>
    public bool YELLOW_ON
    {
        get => yellowOn;
        set { yellowOn = value; YellowTime(); }
    }

    protected override void OnCreate()
    {
        greenTimer = greenTime; yellowTimer = yellowTime; redTimer = redTime; peopleTimer = peopleTime;
    }

    protected override void OnStart()
    {
        greenTimer = FirstGreen;
        for (int r = 0; r < 2; r++) foreach (var l in PeopleLights(r)) { l.DisableGreen(false); l.EnableRed(); }
        if (blockForward && LRlights.Length == 0) blockForward = false;
        else if (!blockForward && FWDlights.Length == 0) blockForward = true;
        SetFlow();
    }

    public void SetFlow()
    {
        if (blockForward) AllowLR(); else AllowFwd();
    }

    public void AllowFwd() => Allow(FWDlights, LRlights, FWDpeopleZebra);
    public void AllowLR() => Allow(LRlights, FWDlights, LRpeopleZebra);

    static void Allow(TLGraphicsControl1[] go, TLGraphicsControl1[] stop, ZebraCrossing[] crossings)
    {
        foreach (var l in go) { l.EnableGreen(true); l.DisableRed(); l.DisableYellow(); }
        foreach (var l in stop) { l.DisableGreen(true); l.DisableYellow(); l.EnableRed(); }
        foreach (var z in crossings) z.carCan = true;
    }

    /// <summary>Starts the all-red break.</summary>
    public void ResetSemaphore() => timeBreak = true;

    /// <summary>The crossings of the road turning yellow refuse cars.</summary>
    public void YellowTime()
    {
        foreach (var z in blockForward ? LRpeopleZebra : FWDpeopleZebra) z.carCan = false;
    }

    TLGraphicsControl1[] GreenRoad => blockForward ? LRlights : FWDlights;

    /// <summary>Every pedestrian light, forward then left-right: each of the two arrays in turn (no enumerator made).</summary>
    TLGraphicsControl1[] PeopleLights(int road) => road == 0 ? FWDpeopleLight : LRpeopleLight;

    // ---- the crossroad's volume ----

    protected override void OnTriggerStay(TriggerContact other) => SetInside(other, true);
    protected override void OnTriggerExit(TriggerContact other) => SetInside(other, false);

    static void SetInside(TriggerContact other, bool inside)
    {
        var o = other.BodyObject ?? other.Other;
        // Traffic cars ("Car") and police cars driving a lane ("Vehicle", with a car driver) both obey the lights.
        if (VehicleTags.IsVehicle(o)) { if (o.GetComponentInParent<CarDriver>() is { } car) car.insideSemaphore = inside; }
        else if (o.CompareTag(BicycleDriver.Tag)) { if (o.GetComponentInParent<BicycleDriver>() is { } bike) bike.insideSemaphore = inside; }
    }
}
