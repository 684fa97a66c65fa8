using System.Numerics;
using Game.Events;
using Game.Hostiles.Ai;
using Game.World.Regions;
using Game.World.Templates;
using Platform.Core;

namespace Game.World.Scenes;

/// <summary>
/// The hostiles that hold places of the open world: soldiers at the army bases, mafia men at their bases,
/// a gang in the backstreet. While the player roams (no mission runs), a post whose guards are all gone
/// is manned again when the player comes within <see cref="ManDistance"/>; a region swap clears the posts.
/// </summary>
public sealed class HostilePosts : Behaviour
{
    /// <summary>Inside the distance at which mafia men leave, so a fresh guard is never removed at once.</summary>
    public const float ManDistance = 70f;
    public const float CheckInterval = 1f;

    /// <summary>Which places are held, by whom and how many.</summary>
    public static readonly (string Spot, HostileKind Kind, int Count)[] Guards =
    {
        ("ArmyBase", HostileTuning.Soldier, 4), ("ArmyBase", HostileTuning.Swat, 1),
        ("ArmyOutpost", HostileTuning.Soldier, 4),
        ("MafiaBase", HostileTuning.Mafia, 4), ("MafiaCompound", HostileTuning.Mafia, 4),
        ("Backstreet", HostileTuning.GangMember, 3),
    };

    sealed class Post
    {
        public required Spot Spot;
        public required HostileKind Kind;
        public required int Count;
        public readonly List<HostileBrain> Manned = new();
    }

    readonly List<Post> posts = new();
    Subscription? ready;
    float sinceCheck;

    public static HostilePosts Build() => new SceneObject("HostilePosts").AddComponent<HostilePosts>();

    protected override void OnCreate() => ready = GameEvents.On<RegionReady>(e => Hold(RegionRegistry.TryGet(e.Region)));

    protected override void OnDestroyed() => ready?.Dispose();

    /// <summary>The posts of a region (the guards of the region left are gone with it).</summary>
    public void Hold(Region? region)
    {
        posts.Clear();
        if (region == null) return;
        foreach (var (name, kind, count) in Guards)
            if (region.Spots.TryGetValue(name, out var spot)) posts.Add(new Post { Spot = spot, Kind = kind, Count = count });
        sinceCheck = CheckInterval;
    }

    public int PostCount => posts.Count;

    protected override void OnFrame()
    {
        sinceCheck += GameClock.FrameDeltaTime;
        if (sinceCheck < CheckInterval) return;
        sinceCheck = 0f;
        if (PlayerReference.InMission || PlayerReference.OnFootOrDriven() is not { } player) return;
        foreach (var post in posts)
        {
            post.Manned.RemoveAll(static b => !b.Exists() || b.IsDead);
            if (post.Manned.Count > 0 || (post.Spot.Position - player.Position).Flat().Length() > ManDistance) continue;
            Man(post);
        }
    }

    /// <summary>Guards on a ring inside the place, each looking outwards.</summary>
    static void Man(Post post)
    {
        float ring = MathF.Max(1.5f, post.Spot.Radius * 0.6f);
        for (int i = 0; i < post.Count; i++)
        {
            float a = MathF.Tau * i / post.Count + post.Spot.Yaw * MathX.Deg2Rad;
            var outwards = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            post.Manned.Add(HostileTemplates.Spawn(post.Kind, post.Spot.Position + outwards * ring, outwards, i));
        }
    }
}
