using System.Numerics;
using Game.Player.Damage;
using Game.Vehicles.Traffic.Layout;
using Game.World.Templates;
using Platform.Animation;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;
using Platform.Rendering.Models;

namespace Game.Hostiles.Pedestrians;

/// <summary>
/// Pedestrians: one of the library's pedestrian looks on the people clips, a walker of the crowd, a capsule
/// on a kinematic body (a vehicle hitting it knocks it down), health tagged "People" (a killed pedestrian
/// pays its reward through its kill reward) wired to <see cref="PeopleDieController"/>, and hit reactions.
/// </summary>
public static class PedestrianTemplates
{
    public const int Looks = 6;

    public static readonly Template[] All = Enumerable.Range(0, Looks).Select(k => new Template("Pedestrian" + k, p => Build(k, p))).ToArray();

    public static SceneObject Build(int look, Transform? parent)
    {
        PlayerTuning.NameLayers();
        var root = People.Build(People.Pedestrian(look % Looks), parent);
        root.Name = "Pedestrian" + look;
        root.Tag = "People";
        root.SetLayerRecursively(PlayerTuning.PeopleLayer);

        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f; capsule.Height = 1.75f; capsule.Center = new Vector3(0f, 0.875f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = TrafficTuning.PedestrianMass;
        body.Constraints = Freeze.Rotation;

        root.AddComponent<CharacterPose>();
        root.AddComponent<Animator>().Controller = CrowdAnimation.Controller;
        var walker = root.AddComponent<Walker>();
        walker.walkSpeed = TrafficTuning.WalkSpeed;
        walker.runSpeed = TrafficTuning.RunSpeed;

        var health = root.AddComponent<Damageable>();
        health.maxHitPoints = TrafficTuning.PedestrianHitPoints;
        var die = root.AddComponent<PeopleDieController>();
        health.OnDeath += die.Die;
        health.onDamageMessageReceivers.Add(root.AddComponent<PedestrianReactions>());
        root.AddComponent<Game.Player.Damage.Reactions.PersonKillReward>();
        return root;
    }
}
