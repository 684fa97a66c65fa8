using System.Numerics;
using Game.Hostiles.Police;
using Game.World.Templates;
using Platform.Core;

namespace Game.World.Scenes;

/// <summary>The game scene's law: the controller that sends police cars and army trucks, with the places the army comes from.</summary>
public static class PoliceArmyObjects
{
    public static PoliceArmyController Build(IEnumerable<(Vector3 Position, float Yaw)> armyPlaces)
    {
        var o = new SceneObject("PoliceArmyController");
        var c = o.AddComponent<PoliceArmyController>();
        c.policeTemplate = PursuitTemplates.PoliceCar;
        c.armyTemplate = PursuitTemplates.ArmyTruck;
        c.armySpawnPoints = armyPlaces.Select((p, i) =>
        {
            var place = new SceneObject("ArmySpawnPoint" + i, o.Transform);
            place.Transform.Position = p.Position;
            place.Transform.Rotation = MathX.Euler(0f, p.Yaw, 0f);
            return place.Transform;
        }).ToArray();
        return c;
    }
}
