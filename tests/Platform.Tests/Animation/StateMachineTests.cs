/*
 * Pins down the rules of the animator's state machine: when transitions start and end, how
 * triggers and exit times behave, what the state queries report and how speeds scale time. The
 * tests build a controller, with MachineFixture or from scratch, and nearly always call Step
 * themselves, so the outcome follows from counting steps. One test leaves the stepping to the
 * GameRun's frames. A transition needs one step to start and its blend time is counted from the
 * next step on, which explains many of the step counts. A second class covers reading and writing
 * parameters.
 */
using Platform.Animation;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Animation;

[Collection(RunCollection.Name)]
public class StateMachineTests
{
    [Fact]
    public void FloatConditionStartsABlendThatFinishesAfterItsDuration()
    {
        using var run = new GameRun();
        var a = MachineFixture.Make(MachineFixture.Build());
        a.Steps(2);
        Assert.Equal("Base Layer.Idle", a.Current());

        // Below the threshold of 0.1, so this shows that the value is compared and not merely
        // tested for being set.
        a.SetFloat("Speed", 0.05f);
        a.Step(0.05f);
        Assert.False(a.IsInTransition(0));

        a.SetFloat("Speed", 1f);
        a.Step(0.05f);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Walk"));
        // During a blend the old state remains the current one and the new state is the next one;
        // they change over only when the blend ends.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        a.Steps(3); // 0.15 s of a 0.2 s blend
        Assert.True(a.IsInTransition(0));
        // 0.15 / 0.2 = 0.75. The step that started the transition added nothing to its progress,
        // or this would already be 1.
        Assert.InRange(a.GetTransitionProgress(0), 0.7f, 0.8f);
        a.Step(0.05f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("Base Layer.Walk", a.Current());
        // Outside a transition there is no next state, and the query answers with an invalid info
        // instead of throwing.
        Assert.False(a.GetNextAnimatorStateInfo(0).IsValid);
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionItFires()
    {
        using var run = new GameRun();
        var a = MachineFixture.Make(MachineFixture.Build());
        a.Step(0.05f);
        a.SetTrigger("Attack");
        a.Step(0.05f);
        // The transition has a blend of 0, so Attack is current within the same step that saw the
        // trigger.
        Assert.Equal("Base Layer.MeleeCombatSM.Attack", a.Current());
        Assert.False(a.IsTriggerSet("Attack"));

        // Back in idle after the exit time, the consumed trigger does not fire a second attack.
        a.Steps(20);
        // The 20 steps make 1 s, well over the 0.55 s that Attack and its blend need.
        Assert.Equal("Base Layer.Idle", a.Current());
        a.Steps(5);
        Assert.Equal("Base Layer.Idle", a.Current());
    }

    [Fact]
    public void TriggerWaitsUntilAStateThatTestsItIsReached()
    {
        using var run = new GameRun();
        var a = MachineFixture.Make(MachineFixture.Build());
        a.SetFloat("Speed", 1f);
        // One step starts the blend and four finish it, so ten steps leave Walk current with no
        // transition running.
        a.Steps(10);
        a.SetTrigger("Attack"); // walk has no attack transition
        a.Steps(3);
        Assert.Equal("Base Layer.Walk", a.Current());
        Assert.True(a.IsTriggerSet("Attack"));
        a.SetFloat("Speed", 0f);
        // The first step starts the blend to Idle, the fifth ends it, and the sixth finds the
        // trigger still set and enters Attack without a blend.
        a.Steps(6); // back to idle, then the waiting trigger fires
        Assert.Equal("Base Layer.MeleeCombatSM.Attack", a.Current());
    }

    [Theory]
    [InlineData(0.05f, 8, "Base Layer.MeleeCombatSM.Attack")] // 0.4 s of a 0.5 s clip: normalised 0.8 < 0.9
    [InlineData(0.05f, 9, "Base Layer.MeleeCombatSM.Attack")] // 0.45 s: 0.9 reached, blending out
    [InlineData(0.05f, 11, "Base Layer.Idle")]              // blend of 0.1 s done
    [InlineData(0.6f, 1, "Base Layer.MeleeCombatSM.Attack")] // one long step passes the exit time; the blend starts
    public void ExitTimeLeavesTheStateWhenReached(float dt, int steps, string expected)
    {
        using var run = new GameRun();
        var a = MachineFixture.Make(MachineFixture.Build());
        a.Step(0.01f);
        a.SetTrigger("Attack");
        // Just long enough to fire the trigger. Attack starts at practically zero, so the step
        // counts in the rows can be read as time spent in it.
        a.Step(0.0001f);
        Assert.Equal("Base Layer.MeleeCombatSM.Attack", a.Current());
        a.Steps(steps, dt);
        Assert.Equal(expected, a.Current());
        // Attack is still the current state while it blends out, so the name alone cannot tell 8
        // steps from 9. The next state shows that the exit has begun.
        if (steps == 9 || dt > 0.5f) Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Base Layer.Idle"));
    }

    [Fact]
    public void LoopingExitTimeBelowOneWaitsForTheNextLoopWhenTheConditionComesLate()
    {
        using var run = new GameRun();
        var c = MachineFixture.Build((c, l) =>
        {
            var idle = l.FindState("Idle")!;
            var look = l.AddState("Look", 1f, loop: false);
            // Needs both the exit time and the condition. On a looping state the exit time comes
            // round once per loop, at 0.5, 1.5 and so on, and it counts only in the step that
            // passes it.
            idle.AddTransition(look).AtExitTime(0.5f).WhenEquals("Mode", 2).Blend(0f);
        });
        var a = MachineFixture.Make(c);
        a.Steps(12, 0.05f); // 0.6: passed 0.5 with Mode 0
        a.SetInteger("Mode", 2);
        a.Steps(6, 0.05f); // 0.9: not passed 0.5 again yet
        Assert.Equal("Base Layer.Idle", a.Current());
        // 31 steps in all give 1.55; the one beyond 1.5 keeps the result clear of rounding.
        a.Steps(13, 0.05f); // 1.55: passed 1.5
        Assert.Equal("Base Layer.Look", a.Current());
    }

    [Theory]
    [InlineData(12, 0.32f, "Base Layer.Look")]   // Patrol runs 0.47 -> 0.52 in the step its blend ends: 0.5 passed there
    [InlineData(1, 0.6f, "Base Layer.Patrol")]   // Patrol runs 0.6 -> 0.8 while blending in: 0.5 not passed in this loop
    public void ExitTimeAfterABlendIsTestedOnTheNewStatesOwnTime(int idleSteps, float patrolStart, string expected)
    {
        using var run = new GameRun();
        var c = MachineFixture.Build((c, l) =>
        {
            var patrol = l.AddState("Patrol", 1f, loop: true);
            var look = l.AddState("Look", 1f, loop: false);
            l.FindState("Idle")!.AddTransition(patrol).WhenEquals("Mode", 1).Blend(0.18f).StartAt(patrolStart);
            patrol.AddTransition(look).AtExitTime(0.5f).Blend(0f);
        });
        var a = MachineFixture.Make(c);
        a.Steps(idleSteps, 0.05f);
        a.SetInteger("Mode", 1);
        a.Step(0.05f);
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Patrol"));
        a.Steps(4, 0.05f); // the 0.18 s blend ends in the fourth step
        Assert.False(a.IsInTransition(0));
        Assert.Equal(expected, a.Current());
        // In the second row Patrol goes from 0.8 to 1.55 and leaves in the next loop. In the first
        // row Look has no transition out, so it simply stays.
        a.Steps(15, 0.05f); // Patrol, if still current, passes 1.5
        Assert.Equal("Base Layer.Look", a.Current());
    }

    [Fact]
    public void QueriesByNamePathAndTagHoldDuringAndAfterATransition()
    {
        using var run = new GameRun();
        // FindState also takes a full path. Index 0 is the transition back to Idle, the only one
        // Build gives Attack, and it is set to the exit time it already had.
        var c = MachineFixture.Build((c, l) =>
            l.FindState("Base Layer.MeleeCombatSM.Attack")!.Transitions[0].AtExitTime(0.9f));
        var a = MachineFixture.Make(c);
        a.Step(0.01f);
        a.SetTrigger("Attack");
        a.Step(0.01f);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Attack"));
        Assert.True(info.IsName("Base Layer.MeleeCombatSM.Attack"));
        Assert.Equal(AnimatorHash.Of("Base Layer.MeleeCombatSM.Attack"), info.FullPathHash);
        Assert.Equal(AnimatorHash.Of("Attack"), info.ShortNameHash);
        Assert.True(info.IsTag("BlockInput"));
        Assert.True(info.IsTag(AnimatorHash.Of("BlockInput")));
        // The sub-machine is part of the path but is not a name of the state.
        Assert.False(info.IsName("MeleeCombatSM"));
        Assert.Equal(0.5f, info.Length);

        // Nine steps bring Attack to 0.45 s, which is its exit time of 0.9.
        a.Steps(9, 0.05f); // in the blend back to idle
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("BlockInput"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName(AnimatorHash.Of("Idle")));
        // Tags belong to a single state, so code that reads a tag during a blend gets different
        // answers for the current and the next state.
        Assert.False(a.GetNextAnimatorStateInfo(0).IsTag("BlockInput"));
        a.Steps(3, 0.05f);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Idle"));
        Assert.Equal("", a.GetCurrentAnimatorStateInfo(0).Tag);
    }

    [Fact]
    public void AnyStateTransitionInterruptsAndRespectsSelfTransitions()
    {
        using var run = new GameRun();
        var c = MachineFixture.Build((c, l) =>
        {
            var hurt = l.AddState("Hurt", 0.4f, loop: false);
            // Mode stays at 1 while Hurt plays, so this condition goes on being true in Hurt
            // itself. That is what puts the rule against self-transitions to the test.
            l.AddAnyStateTransition(hurt).WhenEquals("Mode", 1).Blend(0.1f);
            // Waits for Mode to change as well as for the end of the clip. Otherwise Hurt would
            // reach Idle with Mode still 1 and be entered again at once.
            hurt.AddTransition(l.FindState("Idle")!).AtExitTime(1f).WhenNotEqual("Mode", 1).Blend(0f);
        });
        var a = MachineFixture.Make(c);
        a.SetFloat("Speed", 1f);
        a.Steps(2); // blending idle -> walk
        Assert.True(a.IsInTransition(0));
        a.SetInteger("Mode", 1);
        a.Step(0.05f);
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Hurt"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Walk")); // continues from where the old blend went
        a.Steps(4);
        Assert.Equal("Base Layer.Hurt", a.Current());
        // A restart would keep the same state name, so only the growing time proves that Hurt was
        // left to run.
        float t = a.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        a.Step(0.05f);
        Assert.Equal("Base Layer.Hurt", a.Current()); // no restart without AllowToSelf
        Assert.True(a.GetCurrentAnimatorStateInfo(0).NormalizedTime > t);
        a.SetInteger("Mode", 0);
        // Enough for the rest of the 0.4 s Hurt, the immediate change to Idle and the 0.2 s blend
        // to Walk.
        a.Steps(10);
        Assert.Equal("Base Layer.Walk", a.Current()); // hurt -> idle -> walk (speed still 1)
    }

    [Fact]
    public void PlayJumpsToAStateAtANormalisedTimeAndEndsATransition()
    {
        using var run = new GameRun();
        var a = MachineFixture.Make(MachineFixture.Build());
        a.SetFloat("Speed", 1f);
        a.Steps(2);
        Assert.True(a.IsInTransition(0));
        a.Play("Attack", 0, 0.5f);
        // Play takes effect at once: the running blend is gone and the new state can be read
        // before any step.
        Assert.False(a.IsInTransition(0));
        Assert.Equal("Base Layer.MeleeCombatSM.Attack", a.Current());
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        // A step of 0.1 s is 0.2 of the 0.5 s clip, which is why the normalised time grows by
        // twice the step.
        a.Step(0.1f); // 0.5 + 0.2 = 0.7
        Assert.Equal(0.7f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Theory]
    [InlineData(1f, 1f, 0.4f)]
    [InlineData(2f, 1f, 0.8f)]
    [InlineData(1f, 0.5f, 0.2f)]
    [InlineData(0.5f, 2f, 0.4f)]
    public void StateSpeedTimesItsParameterAndTheMachineSpeedSetThePace(float rate, float machine, float expected)
    {
        using var run = new GameRun();
        var c = MachineFixture.Build((c, l) => l.FindState("Idle")!.WithSpeed(1f, "Rate"));
        var a = MachineFixture.Make(c);
        a.SetFloat("Rate", rate);
        a.Speed = machine;
        // Four steps of 0.1 s on a 1 s clip give 0.4, multiplied by both speeds: 0.4 * 2 * 1 = 0.8
        // in the second row, while 0.5 and 2 cancel out in the last.
        a.Steps(4, 0.1f);
        Assert.Equal(expected, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void MachineSpeedZeroFreezesTimeTransitionsEventsAndBehaviours()
    {
        using var run = new GameRun();
        int events = 0;
        var c = MachineFixture.Build((c, l) =>
        {
            // Puts an event, a behaviour and a root turn on the one state that stays current, so a
            // single frozen stretch tests them together.
            l.FindState("Idle")!.AddEvent(0.5f, _ => events++).AddBehaviour<Journal>().WithRootTurn(90f);
        });
        var a = MachineFixture.Make(c);
        a.Steps(2);
        var journal = a.GetBehaviour<Journal>()!;
        // The first two steps have already written callbacks; only those written while frozen are
        // of interest.
        journal.Lines.Clear();
        a.Speed = 0f;
        a.SetFloat("Speed", 1f);
        // At normal speed these 1.5 s would pass the event at 0.5 and start the transition to
        // Walk.
        a.Steps(30);
        Assert.Equal("Base Layer.Idle", a.Current());
        Assert.False(a.IsInTransition(0));
        Assert.Equal(0.1f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0, events);
        Assert.Empty(journal.Lines);
        Assert.Equal(System.Numerics.Quaternion.Identity, a.DeltaRotation);
        a.Speed = 1f;
        // The parameter written during the freeze was kept, so the first moving step acts on it.
        a.Step(0.05f);
        Assert.True(a.IsInTransition(0));
    }

    [Fact]
    public void RootTurnIsScaledByItsParameterAndTheStep()
    {
        using var run = new GameRun();
        var c = MachineFixture.Build((c, l) => l.FindState("Idle")!.WithRootTurn(90f, "Rate"));
        var a = MachineFixture.Make(c);
        a.SetFloat("Rate", 0.5f);
        a.Step(0.1f);
        // Turns a vector and measures its angle instead of comparing quaternions, because q and -q
        // stand for the same rotation.
        var forward = System.Numerics.Vector3.Transform(MathX.Forward, a.DeltaRotation);
        Assert.Equal(4.5f, MathX.SignedAngle(MathX.Forward, forward, MathX.Up), 2); // 90 * 0.5 * 0.1, to the right
    }

    [Fact]
    public void BadDefinitionsAreRefusedWithTheirReason()
    {
        using var run = new GameRun();
        var c = new AnimatorController("bad").AddBool("On");
        var l = c.AddLayer("Base Layer");
        var a = l.AddState("A", 1f, true);
        var b = l.AddState("B", 1f, true);
        // Building accepts the mismatch. It is refused only when the controller is assigned to an
        // Animator, which Make does.
        a.AddTransition(b).WhenGreater("On", 1f);
        var e = Assert.Throws<InvalidOperationException>(() => MachineFixture.Make(c));
        Assert.Contains("Greater does not apply to Bool", e.Message);

        var c2 = new AnimatorController("bad2");
        var l2 = c2.AddLayer("Base Layer");
        // A transition without a condition or an exit time says nothing about when to fire, so it
        // is refused on assignment too.
        l2.AddState("A", 1f, true).AddTransition(l2.AddState("B", 1f, true));
        Assert.Contains("neither an exit time nor a condition", Assert.Throws<InvalidOperationException>(() => MachineFixture.Make(c2)).Message);
        // A duplicate state name is refused earlier, by AddState itself and with another exception
        // type.
        Assert.Throws<ArgumentException>(() => l.AddState("A", 1f, true));
    }

    [Fact]
    public void AnimatorAdvancesInTheRunsAnimationStepAndStopsWhenDisabled()
    {
        using var run = new GameRun(frameTime: 0.1f);
        var a = MachineFixture.Make(MachineFixture.Build());
        // No call to Step here: each frame has to advance the animator exactly once, giving 3 *
        // 0.1 = 0.3 on the 1 s clip.
        run.Frames(3);
        Assert.Equal(0.3f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        a.Enabled = false;
        run.Frames(3);
        Assert.Equal(0.3f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        // Enabled again, so that the zero time scale alone has to hold the time still.
        a.Enabled = true;
        GameClock.TimeScale = 0f;
        run.Frames(3);
        Assert.Equal(0.3f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }
}

[Collection(RunCollection.Name)]
public class ParameterTests
{
    [Fact]
    public void UnknownOrMistypedParametersAreRefusedWithoutChangingAnything()
    {
        using var run = new GameRun();
        var a = MachineFixture.Make(MachineFixture.Build());
        // A write of the wrong type or to an unknown name is ignored and does not throw, so a
        // misspelt name shows up only as a value that stays the same.
        a.SetFloat("Grounded", 5f);      // a bool, not a float
        a.SetBool("NoSuchThing", true);
        a.SetTrigger("Speed");           // a float, not a trigger
        // The fixture starts Grounded as true, so this shows that the float write left it alone.
        Assert.True(a.GetBool("Grounded"));
        Assert.Equal(0f, a.GetFloat("Speed"));
        Assert.False(a.GetBool("NoSuchThing"));
        a.SetBool("Attack", true);        // bools and triggers share a store: a bool write sets the trigger
        Assert.True(a.IsTriggerSet("Attack"));
        a.ResetTrigger("Grounded");       // and a bool can be reset like a trigger
        Assert.False(a.GetBool("Grounded"));
        Assert.Equal(AnimatorHash.Of("Speed"), a.Controller!.FindParameter("Speed")!.Hash);
        // Parameters can be addressed by hash as well as by name, and both reach the same value.
        a.SetInteger(AnimatorHash.Of("Mode"), 3);
        Assert.Equal(3, a.GetInteger("Mode"));
    }
}
