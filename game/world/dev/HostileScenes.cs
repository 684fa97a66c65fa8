using System.Numerics;
using Game.Data;
using Game.Hostiles.Police;
using Game.Player.Damage;
using Game.UI.Hud;
using Game.World.Templates;
using Game.World.Yard;
using Platform.Core;
using Platform.Navigation;

namespace Game.World.Dev;

/// <summary>
/// Developer scenes for watching hostiles in the window (open one with --scene): a firefight with gang
/// members among cover blocks, a police chase with sirens at three stars, army trucks chasing at five stars
/// (taken once their soldiers are out), and soldiers guarding an army base. The player cannot die in them.
/// </summary>
public static class HostileScenes
{
    public const string Firefight = "Dev_Firefight";
    public const string Chase = "Dev_Chase";
    public const string ArmyBase = "Dev_ArmyBase";
    /// <summary>Five stars on the chase street: army trucks come down it, let their soldiers out, and can then be taken.</summary>
    public const string ArmyChase = "Dev_ArmyChase";

    public static void Register()
    {
        SceneRegistry.Register(Firefight, -1, _ => BuildFirefight());
        SceneRegistry.Register(Chase, -1, _ => BuildChase());
        SceneRegistry.Register(ArmyBase, -1, _ => BuildArmyBase());
        SceneRegistry.Register(ArmyChase, -1, _ => BuildArmyChase());
    }

    static Transform Ground(float half)
    {
        PlayerTuning.NameLayers();
        var items = TrainingYard.YardItems();
        BoughtItems.UseWithoutDataStore(items);
        YardLayout.Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(half * 2f, 1f, half * 2f));
        YardLayout.Light();
        return new SceneObject("Characters") { Tag = "Characters" }.Transform;
    }

    /// <summary>The walkable grid over the scene's ground, so hostiles find their way round the blocks.</summary>
    static void WalkableGrid(float half) => new SceneObject("WalkableGrid").AddComponent<GridBuilder>().half = half;

    /// <summary>Measures the grid before the first frame, once the scene's colliders stand in the physics world.</summary>
    sealed class GridBuilder : Behaviour
    {
        public float half;

        protected override void OnStart() => Navigation.Grid = NavGrid.Build(new NavGridSettings
        {
            Min = new Vector2(-half, -half), Max = new Vector2(half, half), CellSize = 0.5f, Top = 30f,
            LayerMask = Layers.MaskOf(PlayerTuning.EnvironmentLayer),
        });
    }

    static SceneObject Player(Vector3 at, Vector3 facing)
    {
        var player = Engine.Instantiate(PlayerTemplates.Player, at, MathX.LookRotation(facing.Normalized(), MathX.Up));
        player.GetComponent<Damageable>()!.isGod = true;
        PlayerHud.Build();
        return player;
    }

    static void BuildFirefight()
    {
        var holder = Ground(60f);
        for (int i = 0; i < 6; i++)
            YardLayout.Block("Cover" + i, new Vector3(-15f + 6f * i, 0.6f, 14f + 3f * (i % 2)), new Vector3(2.5f, 1.2f, 0.5f));
        YardLayout.Block("Crate", new Vector3(-4f, 1f, 6f), new Vector3(2f, 2f, 2f));
        for (int i = 0; i < 6; i++)
        {
            var post = new Vector3(-15f + 6f * i, 0f, 16.5f + 3f * (i % 2));
            HostileTemplates.Spawn(HostileTuning.GangMember, post, -Vector3.UnitZ, i, holder);
        }
        HostileTemplates.Spawn(HostileTuning.Mafia, new Vector3(3f, 0f, 24f), -Vector3.UnitZ, 0, holder);
        WalkableGrid(40f);
        Player(new Vector3(0f, 0.02f, -2f), Vector3.UnitZ);
    }

    static void BuildChase()
    {
        var holder = Ground(200f);
        // A street: two rows of blocks for houses, the road between them along z.
        for (int i = 0; i < 12; i++)
        {
            float z = -100f + i * 18f;
            YardLayout.Block("HouseWest" + i, new Vector3(-16f, 4f + (i % 3), z), new Vector3(10f, 8f + 2f * (i % 3), 14f));
            YardLayout.Block("HouseEast" + i, new Vector3(16f, 5f - (i % 2), z + 6f), new Vector3(10f, 10f - 2f * (i % 2), 14f));
        }
        var police = new SceneObject("PoliceArmyController").AddComponent<PoliceArmyController>();
        police.policeTemplate = PursuitTemplates.PoliceCar;
        police.armyTemplate = PursuitTemplates.ArmyTruck;
        police.carWalkPaths.Add(new StraightRoad(new Vector3(2.5f, 0f, 150f), new Vector3(2.5f, 0f, -150f)));
        new SceneObject("Robbery").AddComponent<AddWantedLevel>().WantedPoints = 60;
        Player(new Vector3(-3f, 0.02f, 0f), new Vector3(0.3f, 0f, 1f));
        _ = holder;
    }

    static void BuildArmyChase()
    {
        Ground(200f);
        var police = new SceneObject("PoliceArmyController").AddComponent<PoliceArmyController>();
        police.armyTemplate = PursuitTemplates.ArmyTruck;
        var place = new SceneObject("ArmySpawnPoint0");
        place.Transform.SetPositionAndRotation(new Vector3(2.5f, 0f, 60f), MathX.Euler(0f, 180f, 0f));
        police.armySpawnPoints = new[] { place.Transform };
        new SceneObject("Robbery").AddComponent<AddWantedLevel>().WantedPoints = 320;
        // The player can get into vehicles here: a truck whose soldiers are out can be taken.
        Game.Vehicles.VehicleSystem.Build(Player(new Vector3(-3f, 0.02f, 0f), new Vector3(0.3f, 0f, 1f)));
    }

    static void BuildArmyBase()
    {
        var holder = Ground(100f);
        // Sandbag walls round a yard with a gate to the south, two trucks parked inside, a watch tower.
        YardLayout.Block("WallNorth", new Vector3(0f, 1f, 45f), new Vector3(50f, 2f, 1f));
        YardLayout.Block("WallWest", new Vector3(-25f, 1f, 27f), new Vector3(1f, 2f, 36f));
        YardLayout.Block("WallEast", new Vector3(25f, 1f, 27f), new Vector3(1f, 2f, 36f));
        YardLayout.Block("WallSouthWest", new Vector3(-15f, 1f, 9f), new Vector3(20f, 2f, 1f));
        YardLayout.Block("WallSouthEast", new Vector3(15f, 1f, 9f), new Vector3(20f, 2f, 1f));
        YardLayout.Block("Tower", new Vector3(-18f, 3f, 38f), new Vector3(3f, 6f, 3f));
        foreach (var (x, z) in new[] { (-10f, 30f), (10f, 34f) })
        {
            var truck = Engine.Instantiate(PursuitTemplates.ArmyTruck, new Vector3(x, 0f, z), MathX.Euler(0f, 180f, 0f));
            truck.GetComponent<Army>()!.Enabled = false; // parked
        }
        var posts = new[] { new Vector3(-4f, 0f, 12f), new Vector3(4f, 0f, 12f), new Vector3(-14f, 0f, 22f), new Vector3(14f, 0f, 20f), new Vector3(0f, 0f, 28f) };
        foreach (var p in posts) HostileTemplates.Spawn(HostileTuning.Soldier, p, -Vector3.UnitZ, 0, holder);
        WalkableGrid(60f);
        HostileTemplates.Spawn(HostileTuning.Swat, new Vector3(6f, 0f, 40f), -Vector3.UnitZ, 0, holder);
        // The player has been seen breaking in: the soldiers take notice.
        new SceneObject("Alarm").AddComponent<AddWantedLevel>().WantedPoints = 12;
        new SceneObject("PoliceArmyController").AddComponent<PoliceArmyController>();
        Player(new Vector3(0f, 0.02f, -6f), Vector3.UnitZ);
    }

    /// <summary>A one-lane road: a police car appears on it at the first point at least 80 m from the position asked, heading to the other end.</summary>
    sealed class StraightRoad : IPoliceSpawnPath
    {
        readonly Vector3 from, to;

        public StraightRoad(Vector3 from, Vector3 to) { this.from = from; this.to = to; }

        public SceneObject? SpawnOnePeople(int lane, bool forward, Template? template, Vector3 position)
        {
            if (template == null) return null;
            var dir = (to - from).Normalized();
            float length = (to - from).Length();
            for (float d = 0f; d <= length; d += 5f)
            {
                var p = from + dir * d;
                if ((p - position).Flat().Length() < 80f) continue;
                return Engine.Instantiate(template, p, MathX.LookRotation(dir, MathX.Up));
            }
            return null;
        }
    }
}
