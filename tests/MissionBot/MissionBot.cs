using System.Numerics;
using Game.Data;
using Game.Events;
using Game.Missions;
using Game.Player;
using Game.Player.Damage;
using Game.Vehicles;
using Platform.Core;

namespace MissionBot;

/// <summary>
/// Plays one story mission in the running game through the scripted device only, as a player would:
/// walks the walkers' grid, turns the view and fires (the auto-aim helps), gets into cars and drives them
/// along the road graph, carries packages and runs from a planted bomb. It stops when the mission flow
/// reports the mission ended, when the player dies, or when the game-time limit passes.
/// </summary>
public sealed partial class MissionBot
{
    /// <summary>Game seconds a mission may take before the bot gives up.</summary>
    public const float DefaultTimeLimit = 600f;

    readonly BotGame game;
    float timeLimit;
    bool? ended;

    public MissionBot(BotGame game) => this.game = game;

    /// <summary>Receives a line about the bot's state every game second (position, phase, health), when set.</summary>
    public Action<string>? Trace { get; set; }
    float tracedAt = -1f;
    readonly SceneObject[] probe = new SceneObject[8];

    /// <summary>The phase the bot is in, for failure reports.</summary>
    public string Phase { get; private set; } = "";

    static PlayerController Player => PlayerController.instance ?? throw new BotStop(false, "no player in the scene");
    static GameManager Flow => GameManager.Instance ?? throw new BotStop(false, "no mission flow in the scene");

    /// <summary>Where the bot is: the player, or the vehicle it drives.</summary>
    public static Vector3 Position
    {
        get
        {
            if (VehicleEntry.Instance is { inside: true, nearestVehicle: { } car } && car.Exists()) return car.Transform.Position;
            return PlayerController.instance?.Transform.Position ?? Vector3.Zero;
        }
    }

    /// <summary>Plays the running mission (already loaded) until the flow says it ended or the bot fails.</summary>
    public BotOutcome Play(float timeLimit = DefaultTimeLimit)
    {
        this.timeLimit = timeLimit;
        int id = GameManager.MissionID;
        ended = null;
        using var subscription = GameEvents.On<MissionEnded>(e => { if (e.MissionId == id) ended = e.Completed; });
        var record = GameManager.CurrentMission ?? throw new InvalidOperationException($"mission {id} has no catalogue record");
        string reason;
        bool completed;
        try
        {
            WaitForStartPanel();
            BuyGuns();
            switch (record.missionType)
            {
                case MissionType.enemies: Fight(); break;
                case MissionType.boss: Fight(); break;
                case MissionType.steal: Steal(); break;
                case MissionType.deliver: Deliver(); break;
                case MissionType.detonate: Detonate(); break;
                default: throw new BotStop(false, $"the bot has no plan for a {record.missionType} mission");
            }
            // the plan ran out without the flow ending the mission: wait a little for it, then give up
            Phase = "waiting for the mission to end";
            for (int i = 0; i < 600; i++) Step();
            throw new BotStop(false, "the plan is done but the mission did not end");
        }
        catch (BotStop stop)
        {
            completed = stop.Completed;
            reason = stop.Completed ? "" : stop.Message + (Phase.Length > 0 ? $" (while {Phase})" : "");
        }
        finally
        {
            game.Device.ReleaseAll();
        }
        return new BotOutcome(id, completed, reason, GameManager.Instance?.missionTime ?? 0f, Position);
    }

    /// <summary>The start panel shows for a few seconds with the HUD hidden; the bot waits as a player reads it.</summary>
    void WaitForStartPanel()
    {
        Phase = "reading the start panel";
        while (Flow.missionStartPanel is { ActiveSelf: true }) Step();
    }

    /// <summary>Runs one frame with the inputs set so far, then checks whether the mission is over.</summary>
    void Step()
    {
        game.Run.Frames(1);
        if (Trace != null && GameManager.Instance is { } f && f.missionTime - tracedAt >= 1f)
        {
            tracedAt = f.missionTime;
            var car = VehicleEntry.Instance is { inside: true } e ? e.nearestVehicle : null;
            var enemy = NearestHostile(500f);
            Trace($"{f.missionTime,6:0.0} s {Phase}: at {Position:0.0} hp {Player.GetComponent<Damageable>()?.currentHitPoints}" +
                  (car != null ? $" car {car.Name} hp {car.GetComponent<Damageable>()?.currentHitPoints}" : "") +
                  (enemy != null ? $" hostile {enemy.Name} at {enemy.Transform.Position:0.0} hp {enemy.GetComponent<Damageable>()?.currentHitPoints} yaw err {YawError(enemy.Transform.Position - Player.Transform.Position):0} pitch {PitchDownOf(ViewForward):0}" : "") +
                  (enemy != null ? " line " + LineOfFire(enemy) + $" body there {Game.Player.Physics.PhysicsQueries.OverlapSphere(enemy.Transform.Position + new Vector3(0f, 0.9f, 0f), 0.6f, Layers.AllMask, probe) > 0}" : "") +
                  $" gun {Player.ActiveWeapon?.weaponType} {Player.ActiveWeapon?.ammunitionLeft} grenades {Player.grenadeHolder?.ammunitionLeft}" +
                  $" wanted {Game.Player.Input.PlayerInput.Instance?.wantedPoints}");
        }
        if (ended is { } won) throw new BotStop(won, won ? "" : "the mission flow reported the mission failed");
        if (Player.GetComponent<Damageable>() is { IsDead: true }) throw new BotStop(false, "the player died");
        if (Flow.missionTime > timeLimit) throw new BotStop(false, $"the game-time limit of {timeLimit:0} s passed");
    }

    /// <summary>What a shot from the shoulder meets first, straight at the target and along the view (for traces).</summary>
    static string LineOfFire(SceneObject enemy)
    {
        var mount = Mount;
        var direct = enemy.Transform.Position + new Vector3(0f, 1.4f, 0f) - mount;
        string straight = Game.Player.Physics.PhysicsQueries.Raycast(mount, Vector3.Normalize(direct), 60f, Layers.AllMask, out var h2, ignore: Player.Object) ? $"{h2.Object.Name} at {h2.Distance:0.0}" : "nothing";
        if (!Game.Player.Physics.PhysicsQueries.Raycast(mount, ViewForward, 60f, Layers.AllMask, out var hit, ignore: Player.Object)) return "nothing, straight " + straight;
        return "straight " + straight + " view " + $"{hit.Object.Name}/{hit.Object.Layer} at {hit.Distance:0.0} m (enemy {Vector3.Distance(mount, enemy.Transform.Position):0.0})";
    }

    /// <summary>Runs frames with the current inputs for this many game seconds.</summary>
    void Hold(float seconds)
    {
        float until = Flow.missionTime + seconds;
        while (Flow.missionTime < until) Step();
    }
}
