using System.Numerics;
using Game.Vehicles.Templates;
using Platform.Core;

namespace Game.Vehicles.Street;

/// <summary>The vehicles standing on the interim plaza until the regions are built: one of each kind to try, and two parked cars to steal.</summary>
public static class InterimVehicles
{
    // Clear of the free-play spawn at the centre, the ring of blocks at 22 m and the story missions' spawn ring at 40 m.
    static readonly (string Kind, Vector3 At, float Yaw)[] Drivable =
    {
        ("Sedan", new(2.2f, 0.05f, 0.5f), 0f),
        ("Ferrari", new(-6f, 0.05f, 9f), 0f),
        ("Police", new(50f, 0.05f, 10f), 0f),
        ("Taxi", new(50f, 0.05f, -10f), 0f),
        ("ArmyTruck", new(50f, 0.05f, -30f), 0f),
        ("Tank", new(-50f, 0.05f, 28f), 180f),
        ("Helicopter", new(0f, 0.1f, -49f), 90f),
    };

    public static void Place()
    {
        foreach (var (kind, at, yaw) in Drivable)
            Engine.Instantiate(DrivableTemplates.Get(kind)!, at, MathX.Euler(0, yaw, 0));
        ParkedCars.Park(new[] { (new Vector3(16f, 0f, -52f), 90f), (new Vector3(24f, 0f, -52f), 90f) });
    }
}
