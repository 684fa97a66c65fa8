using Platform.Animation;

namespace Game.Hostiles.Ai;

/// <summary>
/// The hostiles' state machine: idle at the post, spotted, pursuit, attack and cooldown, hit, fall (death) and
/// the walk back, driven only by the brain's parameters. The attack clip fires at the recoil of its pose, the
/// run and the walk put a foot down twice a cycle. One controller per brain kind, shared by all its hostiles.
/// </summary>
public static class HostileAnimation
{
    public const string BaseLayer = "Base Layer";
    public const string IdleMachine = "Idle";
    /// <summary>Normalised time of the attack clip's shot (the pose's recoil peaks just after).</summary>
    public const float ShotTime = 0.42f;
    public const float RunSpeed = 3.6f;
    public const float WalkSpeed = 1.5f;

    /// <summary>The states of one machine, so each brain kind adds its own behaviours to them.</summary>
    public sealed record States(AnimatorLayer Layer, AnimatorState Idle, AnimatorState Spotted, AnimatorState Pursuit,
        AnimatorState Attack, AnimatorState Cooldown, AnimatorState Hit, AnimatorState Fall, AnimatorState Return);

    static AnimatorController? enemy, mafia;

    public static AnimatorController Enemy => enemy ??= Build("EnemyHostile", s =>
    {
        s.Layer.AddSubMachineBehaviour<EnemySMBIdle>(IdleMachine);
        s.Spotted.AddBehaviour<EnemySMBSpotted>();
        s.Pursuit.AddBehaviour<EnemySMBPursuit>();
        s.Attack.AddBehaviour<EnemySMBAttack>();
        s.Cooldown.AddBehaviour<EnemySMBCooldown>();
        s.Hit.AddBehaviour<EnemySMBHit>();
        s.Fall.AddBehaviour<EnemySMBFall>();
        s.Return.AddBehaviour<EnemySMBReturn>();
    });

    public static AnimatorController Mafia => mafia ??= Build("MafiaHostile", s =>
    {
        s.Layer.AddSubMachineBehaviour<MafiaSMBIdle>(IdleMachine);
        s.Spotted.AddBehaviour<MafiaSMBSpotted>();
        s.Pursuit.AddBehaviour<MafiaSMBPursuit>();
        s.Attack.AddBehaviour<MafiaSMBAttack>();
        s.Cooldown.AddBehaviour<MafiaSMBCooldown>();
        s.Hit.AddBehaviour<MafiaSMBHit>();
        s.Fall.AddBehaviour<MafiaSMBFall>();
        s.Return.AddBehaviour<MafiaSMBReturn>();
    });

    public static AnimatorController Build(string name, Action<States> addBehaviours)
    {
        var c = new AnimatorController(name);
        c.AddBool("InPursuit").AddTrigger("Attack").AddTrigger("Hit").AddTrigger("Thrown")
            .AddFloat("VerticalHitDot").AddFloat("HorizontalHitDot").AddBool("Grounded", true).AddBool("NearBase", true)
            .AddTrigger("Spotted");
        var l = c.AddLayer(BaseLayer);

        var idle = l.AddState(HostileBrain.IdleStateName, PeopleClips.HostileIdle, IdleMachine);
        var spotted = l.AddState("Spotted", PeopleClips.HostileSpotted);
        var pursuit = l.AddState("Pursuit", PeopleClips.HostilePursuit).WithRootMotion(RunSpeed);
        var attack = l.AddState("Attack", PeopleClips.HostileAttack).AddEvent(ShotTime, nameof(HostileBrain.Shoot));
        var cooldown = l.AddState("Cooldown", PeopleClips.HostileCooldown);
        var hit = l.AddState("Hit", PeopleClips.HostileHit);
        var fall = l.AddState("Fall", PeopleClips.HostileFall);
        var back = l.AddState("Return", PeopleClips.HostileWalkBack).WithRootMotion(WalkSpeed);
        l.SetDefault(idle);
        foreach (var walk in new[] { pursuit, back })
            walk.AddEvent(0.25f, nameof(HostileBrain.PlayStep), 1).AddEvent(0.75f, nameof(HostileBrain.PlayStep), 0);

        idle.AddTransition(spotted).WhenTrigger("Spotted").Blend(0.1f);
        idle.AddTransition(pursuit).WhenTrue("InPursuit").Blend(0.15f);
        spotted.AddTransition(back).WhenFalse("InPursuit").Blend(0.2f);
        spotted.AddTransition(pursuit).AtExitTime(1f).WhenTrue("InPursuit").Blend(0.15f);
        pursuit.AddTransition(attack).WhenTrigger("Attack").Blend(0.1f);
        pursuit.AddTransition(back).WhenFalse("InPursuit").Blend(0.2f);
        attack.AddTransition(cooldown).AtExitTime(0.95f).Blend(0.1f);
        // The cooldown holds the weapon up for a breath before the next shot, so fire comes in readable bursts.
        cooldown.AddTransition(back).WhenFalse("InPursuit").Blend(0.2f);
        cooldown.AddTransition(attack).AtExitTime(0.4f).WhenTrigger("Attack").Blend(0.1f);
        cooldown.AddTransition(pursuit).AtExitTime(1f).WhenTrue("InPursuit").Blend(0.15f);
        hit.AddTransition(pursuit).AtExitTime(0.9f).WhenTrue("InPursuit").Blend(0.1f);
        hit.AddTransition(back).AtExitTime(0.9f).WhenFalse("InPursuit").Blend(0.1f);
        back.AddTransition(pursuit).WhenTrue("InPursuit").Blend(0.15f);
        back.AddTransition(idle).WhenTrue("NearBase").Blend(0.2f);

        // Death sets both triggers: the fall wins and clears the hit, so a corpse never staggers up again.
        l.AddAnyStateTransition(fall).WhenTrigger("Thrown").Blend(0.05f);
        l.AddAnyStateTransition(hit).WhenTrigger("Hit").Blend(0.05f);

        addBehaviours(new States(l, idle, spotted, pursuit, attack, cooldown, hit, fall, back));
        return c;
    }
}
