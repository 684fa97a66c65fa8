using System.Numerics;
using Game.Vehicles.Templates;
using Platform.Core;

namespace Game.Vehicles.Street;

/// <summary>The vehicles standing on the interim plaza until the regions are built: one of each kind to try, and two parked cars to steal.</summary>
public static class InterimVehicles
{
    static readonly (string Kind, Vector3 At, float Yaw)[] Drivable =
    {
        ("Sedan", new(8f, 0.05f, 40f), 90f),
        ("Ferrari", new(-8f, 0.05f, 46f), 90f),
        ("Police", new(42f, 0.05f, 12f), 0f),
        ("Taxi", new(42f, 0.05f, -12f), 0f),
        ("ArmyTruck", new(44f, 0.05f, -38f), 0f),
        ("Tank", new(-44f, 0.05f, 32f), 180f),
        ("Helicopter", new(-40f, 0.1f, -42f), 45f),
    };

    public static void Place()
    {
        foreach (var (kind, at, yaw) in Drivable)
            Engine.Instantiate(DrivableTemplates.Get(kind)!, at, MathX.Euler(0, yaw, 0));
        ParkedCars.Park(new[] { (new Vector3(14f, 0f, -46f), 90f), (new Vector3(22f, 0f, -46f), 90f) });
    }
}
