using Game.Events;
using Game.Hostiles.Police;
using Game.World.Regions;
using Game.World.Templates;
using Platform.Core;

namespace Game.World.Scenes;

/// <summary>
/// The game scene's law: the controller that sends police cars and army trucks. Each region that comes in
/// gives the army its pursuit places (far points of its lanes), and the police the region's traffic paths.
/// </summary>
public static class PoliceArmyObjects
{
    public static PoliceArmyController Build()
    {
        var o = new SceneObject("PoliceArmyController");
        var c = o.AddComponent<PoliceArmyController>();
        c.policeTemplate = PursuitTemplates.PoliceCar;
        c.armyTemplate = PursuitTemplates.ArmyTruck;
        o.AddComponent<RegionLaw>().controller = c;
        return c;
    }

    /// <summary>Follows the region swaps: the army places of the region in, the traffic paths found again.</summary>
    sealed class RegionLaw : Behaviour
    {
        public PoliceArmyController? controller;
        Subscription? ready;

        protected override void OnCreate() => ready = GameEvents.On<RegionReady>(e => Take(RegionRegistry.TryGet(e.Region)));

        protected override void OnDestroyed() => ready?.Dispose();

        void Take(Region? region)
        {
            if (controller == null) return;
            foreach (var old in controller.armySpawnPoints) if (old.Exists()) Engine.Destroy(old.Object);
            controller.armySpawnPoints = region == null ? Array.Empty<Transform>() : region.Roads.Spawns(SpawnKind.Pursuit).Select((p, i) =>
            {
                var place = new SceneObject("ArmySpawnPoint" + i, Transform);
                place.Transform.Position = p.Position;
                place.Transform.Rotation = MathX.Euler(0f, p.Yaw, 0f);
                return place.Transform;
            }).ToArray();
            controller.ForgetFoundPaths();
        }
    }
}
