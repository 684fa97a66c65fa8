using Platform.Rendering;

namespace Game.Vehicles.Traffic.Layout;

/// <summary>
/// The scene values of traffic, its lights and the crowd: the one place they are set (the README lists them).
/// </summary>
public static class TrafficTuning
{
    // ---- crossroad light cycle (seconds) ----
    public const float GreenTime = 12f, YellowTime = 2f, RedTime = 2f, PeopleTime = 8f;

    // ---- lanes and drivers ----
    public const float MoveSpeed = 12f, SpeedIncrease = 2f, SpeedDecrease = 2f;
    public const float DistanceToCar = 10f, DistanceToSemaphore = 10f, NextPointThreshold = 3f, MaxAngleToMoveBreak = 8f;
    public const float MinimalObjectLength = 5f;
    public const float HighToSpawn = 5f;
    /// <summary>Lane density per region: cars per lane = floor(length × density / 5 × 0.2).</summary>
    public const float CityDensity = 1f, FactoryDensity = 0.3f, DesertDensity = 0.35f;
    /// <summary>Cars and pedestrians do collide (a car that hits a walker knocks it down).</summary>
    public const bool IgnorePeople = false;

    // ---- crossroad volume ----
    /// <summary>The layer of crossroad and crossing volumes: they meet vehicles only (walkers pass through unnoticed).</summary>
    public const int VolumeLayer = 14;

    /// <summary>Names the volume layer and lets it touch vehicles only.</summary>
    public static void NameLayers()
    {
        Game.World.Templates.PlayerTuning.NameLayers();
        Platform.Core.Layers.SetName(VolumeLayer, "TrafficVolume");
        for (int l = 0; l < Platform.Core.Layers.Count; l++)
            Platform.Physics.Physics.SetLayerCollision(VolumeLayer, l, l == Game.World.Templates.PlayerTuning.VehicleLayer);
    }

    /// <summary>How far the crossroad's volume reaches along each arm beyond its crossings' near edge, so cars learn of a refusal in time to stop.</summary>
    public const float VolumeReach = 16f;
    public const float VolumeHeight = 6f;

    // ---- light heads ----
    public const float CarHeadHeight = 4.6f, PedestrianHeadHeight = 2.7f, PoleHeight = 5f;

    // ---- keeping traffic alive ----
    public const int MaxVehicles = 100;
    public const float RemoveDistance = 260f;

    // ---- traffic cars ----
    public const int CarHitPoints = 300;
    public const float CarMass = 1200f;
    /// <summary>The car models of the traffic, each in a few colours.</summary>
    public static readonly string[] CarModels = { "Sedan", "Subaru", "Fiat", "Chevrolet", "Taxi" };
    public static readonly Rgba[] Paints =
    {
        Rgba.Bytes(70, 100, 150), Rgba.Bytes(180, 30, 35), Rgba.Bytes(230, 230, 225), Rgba.Bytes(30, 32, 36),
        Rgba.Bytes(120, 125, 130), Rgba.Bytes(40, 110, 60), Rgba.Bytes(200, 150, 40), Rgba.Bytes(90, 40, 100),
    };

    // ---- pedestrians ----
    public const float WalkSpeed = 1.4f, RunSpeed = 4f;
    public const int PedestrianHitPoints = 30;
    /// <summary>Light, so the death throw (an impulse of 15 within 5 units) sends a body a few metres.</summary>
    public const float PedestrianMass = 3f;
    public const int CityPedestrians = 90, FactoryPedestrians = 8, DesertPedestrians = 6;
    /// <summary>Walkers within this distance of a shot or an explosion flee.</summary>
    public const float ShotAlarmRadius = 25f, ExplosionAlarmRadius = 40f;
}
