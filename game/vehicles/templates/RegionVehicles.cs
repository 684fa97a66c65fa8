using System.Numerics;
using Platform.Core;

namespace Game.Vehicles.Templates;

/// <summary>Drivable vehicles standing in a region from the start (the army's tank and helicopters), part of its content.</summary>
public static class RegionVehicles
{
    public static SceneObject Place(string kind, Vector3 at, float yaw, Transform? parent) =>
        Engine.Instantiate(DrivableTemplates.Get(kind) ?? throw new ArgumentException($"no drivable vehicle '{kind}'", nameof(kind)), at, MathX.Euler(0, yaw, 0), parent);
}
