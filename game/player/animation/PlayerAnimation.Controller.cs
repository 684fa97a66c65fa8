using Platform.Animation;

namespace Game.Player.Animation;

public static partial class PlayerAnimation
{
    /// <summary>
    /// The player's machine. Base layer: locomotion, idle fidget, airborne and landing, hurt, death with
    /// respawn, the four-swing melee combo and the grenade toss. Upper layers (on the ground and airborne):
    /// the rifle shot, whose speed follows "FireRate". Events call the controller at the clips' key frames.
    /// </summary>
    public static AnimatorController BuildController()
    {
        var c = new AnimatorController("Player");
        // FireRate starts at 1 so that the shot plays at normal speed before a weapon sets its own
        // rate. Grounded and CanFire start true to match a player standing ready.
        c.AddFloat("ForwardSpeed").AddFloat("HorizontalSpeed").AddFloat("AirborneVerticalSpeed")
            .AddFloat("AngleDeltaRad").AddFloat("StateTime").AddFloat("HurtFromX").AddFloat("HurtFromY")
            .AddFloat("FireRate", 1f).AddFloat("FootFall")
            .AddBool("Grounded", true).AddBool("HaveJetpack").AddBool("InputDetected")
            .AddBool("RifleAttack").AddBool("Grenade").AddBool("CanFire", true)
            .AddTrigger("TimeoutToIdle").AddTrigger("Hurt").AddTrigger("Death").AddTrigger("Respawn").AddTrigger("MeleeAttack");

        // The order fixes the indices 0, 1 and 2 that CacheAnimatorState reads; swapping layers
        // would mix up the fire checks.
        BuildBaseLayer(c.AddLayer(BaseLayer));
        // The mask limits the shot to the arms, so the base layer keeps moving the rest of the
        // body.
        BuildRangedLayer(c.AddLayer(RangedLayer, 1f, JointMask.Arms), groundedShot: true);
        BuildRangedLayer(c.AddLayer(RangedAirborneLayer, 1f, JointMask.Arms), groundedShot: false);
        return c;
    }

    static void BuildBaseLayer(AnimatorLayer l)
    {
        var locomotion = l.AddState(Locomotion_State, PeopleClips.Locomotion);
        l.SetDefault(locomotion);
        var fidget = l.AddState("IdleFidget", PeopleClips.IdleFidget);
        var airborne = l.AddState(Airborne_State, PeopleClips.Airborne);
        var landing = l.AddState(Landing_State, PeopleClips.Landing);
        var hurt = l.AddState(Hurt_State, PeopleClips.Hurt).WithTag(BlockInputTag);
        var death = l.AddState(Death_State, PeopleClips.Death).WithTag(BlockInputTag).AddEvent(0.5f, nameof(PlayerController.Respawn));
        var dead = l.AddState("EllenDead", PeopleClips.Death.Length, loop: true).WithTag(BlockInputTag);
        var respawn = l.AddState(Respawn_State, PeopleClips.Respawn).WithTag(BlockInputTag)
            .AddEvent(0.95f, nameof(PlayerController.RespawnFinished));
        var toss = l.AddState("TossGrenade", PeopleClips.TossGrenade).AddEvent(0.45f, nameof(PlayerController.ThrowGrenade));

        // Footsteps come from the pose's "FootFall" curve alone (one per foot-down, none standing still),
        // not from clip events, which fire at any speed and would double every step.

        locomotion.AddTransition(fidget).WhenTrigger("TimeoutToIdle").Blend(0.2f);
        fidget.AddTransition(locomotion).WhenTrue("InputDetected").Blend(0.15f);
        fidget.AddTransition(locomotion).AtExitTime(0.95f).Blend(0.2f);

        foreach (var s in new[] { locomotion, fidget, landing })
        {
            s.AddTransition(airborne).WhenFalse("Grounded").Blend(0.1f);
            s.AddTransition(toss).WhenTrue("Grenade").Blend(0.1f);
        }
        airborne.AddTransition(landing).WhenTrue("Grounded").Blend(0.05f);
        landing.AddTransition(locomotion).AtExitTime(0.6f).Blend(0.15f);
        landing.AddTransition(locomotion).WhenTrue("InputDetected").Blend(0.1f);
        toss.AddTransition(locomotion).AtExitTime(0.9f).Blend(0.15f);

        l.AddAnyStateTransition(death).WhenTrigger("Death").Blend(0.1f);
        l.AddAnyStateTransition(hurt).WhenTrigger("Hurt").Blend(0.05f);
        hurt.AddTransition(locomotion).AtExitTime(0.9f).Blend(0.1f);
        death.AddTransition(dead).AtExitTime(0.95f).Blend(0.1f);
        dead.AddTransition(respawn).WhenTrigger("Respawn").Blend(0.1f);
        respawn.AddTransition(locomotion).AtExitTime(1f).Blend(0.2f);

        BuildMeleeCombo(l, locomotion);
    }

    /// <summary>Four swings; each following swing needs another melee press before the current one ends.</summary>
    static void BuildMeleeCombo(AnimatorLayer l, AnimatorState locomotion)
    {
        var clips = new[] { PeopleClips.Combo1, PeopleClips.Combo2, PeopleClips.Combo3, PeopleClips.Combo4 };
        AnimatorState? previous = null;
        for (int i = 0; i < clips.Length; i++)
        {
            // The loop index gives EllenCombo1 to EllenCombo4. The controller compares these names
            // with its MeleeCombo constants, so a rename must be made in both places. The false is
            // passed on as the throwing argument.
            var s = l.AddState("EllenCombo" + (i + 1), clips[i], MeleeMachine)
                .AddEvent(0.2f, nameof(PlayerController.MeleeAttackStart), false)
                .AddEvent(0.6f, nameof(PlayerController.MeleeAttackEnd));
            // The first swing starts from locomotion. A later one hangs on the swing before it and
            // starts no earlier than half way through; without a press that swing returns to
            // locomotion at 0.95.
            if (previous == null) locomotion.AddTransition(s).WhenTrigger("MeleeAttack").Blend(0.05f);
            else previous.AddTransition(s).WhenTrigger("MeleeAttack").AtExitTime(0.5f).Blend(0.05f);
            s.AddTransition(locomotion).AtExitTime(0.95f).Blend(0.15f);
            previous = s;
        }
    }

    /// <summary>The rifle shot: start and end events, repeated while the attack is held, paced by "FireRate".</summary>
    static void BuildRangedLayer(AnimatorLayer l, bool groundedShot)
    {
        // The resting state has no clip, only a length of 1. UpdateFirePermission looks for it on
        // both layers before allowing a shot.
        var idle = l.AddState("Idle", 1f, loop: true);
        l.SetDefault(idle);
        // The parameter scales the playback speed: at 2 the clip takes half its length, so the
        // shots come twice as fast.
        var fire = l.AddState("Fire", PeopleClips.FireRifle).WithSpeed(1f, "FireRate")
            .AddEvent(0.05f, nameof(PlayerController.RifleAttackStart))
            .AddEvent(0.9f, nameof(PlayerController.RifleAttackEnd));
        // CanFire is false while either ranged layer is busy, which keeps the second layer from
        // starting a shot during the first. The zero blend starts the shot without delay.
        var enter = idle.AddTransition(fire).WhenTrue("RifleAttack").WhenTrue("CanFire").Blend(0f);
        // Opposite conditions on Grounded mean that only one of the two layers can begin a shot at
        // a time.
        if (groundedShot) enter.WhenTrue("Grounded"); else enter.WhenFalse("Grounded");
        // Restarting the state at its end raises the events again, which gives one shot per pass
        // while the attack is held.
        fire.AddTransition(fire).AllowToSelf().WhenTrue("RifleAttack").AtExitTime(1f).Blend(0f);
        // Waits for the clip's end even after release, so the end event at 0.9 has run and
        // m_InAttack is cleared.
        fire.AddTransition(idle).WhenFalse("RifleAttack").AtExitTime(1f).Blend(0.05f);
        // Taking off or landing ends this layer's shot once the clip is done, and the other layer
        // can take over.
        if (groundedShot) fire.AddTransition(idle).WhenFalse("Grounded").AtExitTime(1f).Blend(0.05f);
        else fire.AddTransition(idle).WhenTrue("Grounded").AtExitTime(1f).Blend(0.05f);
    }
}
