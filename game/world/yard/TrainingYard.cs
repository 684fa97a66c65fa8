using Platform.Kits.SampleKit;
using System.Numerics;
using Game.Data;
using Game.Player;
using Game.Player.Damage;
using Platform.Core;
using Platform.Animation;
using Platform.Physics;
using Game.UI.Hud;
using static Game.World.Templates.PlayerTuning;
using Game.World.Templates;

namespace Game.World.Yard;

/// <summary>
/// The training yard, "yard": flat ground in walls with ramps, a ledge, cover blocks and dummy targets,
/// where every move and weapon of the player can be tried. Every weapon and the jetpack are unlocked here.
/// </summary>
public static class TrainingYard
{
    public const string SceneName = "yard";

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, -10f);
    public static readonly Vector3 MarkerPosition = new(0f, 0f, -4f);
    /// <summary>The ledge: a block whose top is 1.5 m up, between the marker and the first dummy.</summary>
    public static readonly Vector3 LedgeCentre = new(0f, 0.75f, 0f);
    public static readonly Vector3 LedgeSize = new(6f, 1.5f, 3f);
    /// <summary>Dummy 1 stands 10 m beyond the ledge; dummy 2 off to the right (not in line with dummy 1, whose auto-aim would pull the throw), where a 35 m throw from the ledge aimed at its feet lands after its short roll.</summary>
    public static readonly Vector3[] DummyPositions = { new(0f, 0f, 10f), new(8f, 0f, 36f), new(-16f, 0f, 20f), new(16f, 0f, 8f) };

    public static void Register()
    {
        if (!SceneRegistry.Contains(SceneName)) SceneRegistry.Register(SceneName, -1, Build);
    }

    /// <summary>Every ranged weapon, the grenades and the jetpack: the yard's bought items.</summary>
    public static List<ItemType> YardItems() => Weapons.Select(w => w.Type).Append(ItemType.jetpack).ToList();

    static void Build(Scene scene)
    {
        NameLayers();
        var items = YardItems();
        BoughtItems.UseWithoutDataStore(items);

        YardLayout.BuildGround();
        YardLayout.BuildWalls();
        YardLayout.Block("Ledge", LedgeCentre, LedgeSize);
        YardLayout.Ramp("Ramp", new Vector3(-12f, 0f, -6f), 8f, 3f, 2f);
        YardLayout.Ramp("RampHigh", new Vector3(12f, 0f, -12f), 10f, 3f, 3f);
        YardLayout.Block("Cover1", new Vector3(-5f, 0.6f, 16f), new Vector3(2.5f, 1.2f, 0.5f));
        YardLayout.Block("Cover2", new Vector3(6f, 0.6f, 18f), new Vector3(2.5f, 1.2f, 0.5f));
        YardLayout.Block("Tower", new Vector3(-20f, 3f, 4f), new Vector3(4f, 6f, 4f));
        Checkpoint("LedgeCheckpoint", LedgeCentre + new Vector3(0f, LedgeSize.Y / 2f, 0f), new Vector3(LedgeSize.X, 2f, LedgeSize.Z));
        var marker = new SceneObject("Marker");
        marker.Transform.Position = MarkerPosition;
        YardVisuals.Marker(marker);
        YardLayout.Light();

        var characters = new SceneObject("Characters") { Tag = "Characters" };
        for (int i = 0; i < DummyPositions.Length; i++) Dummy("Dummy" + (i + 1), DummyPositions[i], characters.Transform);

        Engine.Instantiate(PlayerTemplates.Player, PlayerStart, Quaternion.Identity);
        PlayerHud.Build();
        if (YardDemo.Requested is { } demo) new SceneObject("YardDemo").AddComponent<YardDemo>().mode = demo;
    }

    /// <summary>A checkpoint volume standing on <paramref name="floor"/>: a player who dies after entering it comes back here.</summary>
    static void Checkpoint(string name, Vector3 floor, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = floor;
        var volume = o.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.Center = new Vector3(0f, size.Y / 2f, 0f);
        volume.IsTrigger = true;
        o.AddComponent<Platform.Kits.SampleKit.Checkpoint>().LayerMask = Layers.MaskOf(PlayerLayer);
    }

    static void Dummy(string name, Vector3 at, Transform parent)
    {
        var o = new SceneObject(name, parent) { Layer = EnemyLayer };
        o.Transform.Position = at;
        o.Transform.Rotation = MathX.LookRotation(-at.Flat() + new Vector3(0, 0, -1));
        var c = o.AddComponent<CapsuleCollider>();
        c.Height = 1.8f;
        c.Radius = 0.35f;
        c.Center = new Vector3(0f, 0.9f, 0f);
        var health = o.AddComponent<Damageable>();
        health.maxHitPoints = DummyHitPoints;
        health.invulnerabiltyTime = DummyInvulnerability;
        o.AddComponent<HostileMovementController>();
        YardLayout.DummyLooks(o);
        o.AddComponent<Animator>().Controller = DummyAnimation.Controller;
        o.AddComponent<CharacterPose>();
        o.AddComponent<TrainingDummy>();
    }
}
