/*
 * Pins down when behaviours receive their hooks: the order within a frame, activation through the
 * hierarchy, destruction, clock scaling, and changes made while hooks are running. Probes write
 * "label.hook" entries into a journal shared by the test, and the assertions compare that journal
 * with the expected sequence. Tests often run a frame and clear the journal first, so that
 * creation and start entries don't mix with the step under test. Other tests look at object lookup
 * and the clock directly.
 */
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

[Collection(RunCollection.Name)]
public class LifecycleTests
{
    /// <summary>
    /// Next must be set right before AddComponent, since the Probe constructor takes it and clears
    /// it. When obj is passed in, parent and active are ignored and the probe joins that object,
    /// which is how two probes come to share one.
    /// </summary>
    static Probe Make(List<string> journal, string label, SceneObject? obj = null, Transform? parent = null, bool active = true)
    {
        obj ??= new SceneObject(label, parent, active);
        Probe.Next = (journal, label);
        return obj.AddComponent<Probe>();
    }

    [Fact]
    public void FrameRunsHooksInTheirFixedOrder()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var journal = new List<string>();
        Make(journal, "a");
        run.Frames(1);
        // The single "a.physics" depends on the frame time: 0.02 s yields one fixed step.
        Assert.Equal(new[] { "a.create", "a.enable", "a.start", "a.physics", "a.frame", "a.afteranim", "a.late" }, journal);
    }

    [Fact]
    public void TimeScaleZeroStopsFixedStepsButNotFrames()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var journal = new List<string>();
        Make(journal, "a");
        run.Frames(1);
        journal.Clear();
        GameClock.TimeScale = 0f;
        run.Frames(3);
        Assert.DoesNotContain("a.physics", journal);
        Assert.Equal(3, journal.Count(j => j == "a.frame"));
    }

    [Theory]
    [InlineData(1f, 1.0f, 0.333f, 1.0f)]    // a long frame owes at most the clamp; real time counts in full
    [InlineData(3f, 0.2f, 0.333f, 0.2f)]    // a sped-up clock is clamped in game time too
    [InlineData(0f, 0.5f, 0f, 0.5f)]        // a stopped clock owes nothing, real time goes on
    public void ALongFrameIsClampedInGameTimeWhileRealTimeKeepsCounting(float scale, float frame, float gameOwed, float realCounted)
    {
        using var run = new GameRun(frameTime: frame);
        GameClock.TimeScale = scale;
        run.Frames(1);
        // At scale 1 a 1.0 s frame is cut to 0.333. At scale 3 a 0.2 s frame would be 0.6 s of
        // game time and is cut to 0.333 as well, so the clamp applies after scaling.
        Assert.Equal(gameOwed, GameClock.FrameDeltaTime, 3);
        Assert.Equal(realCounted, GameClock.UnscaledTime, 3);
    }

    [Fact]
    public void ActivationRulesFollowTheHierarchy()
    {
        using var run = new GameRun();
        var journal = new List<string>();
        var parent = Make(journal, "parent");
        var child = Make(journal, "child", parent: parent.Transform);
        run.Frames(1);
        journal.Clear();

        parent.Object.SetActive(false);
        // Disabling goes children first and enabling, below, parent first, so a child is enabled
        // only while its parent already is.
        Assert.Equal(new[] { "child.disable", "parent.disable" }, journal);
        Assert.False(child.Object.ActiveInHierarchy);
        // Only the parent's own flag was changed. The child keeps ActiveSelf, which is why it
        // comes back without a call of its own.
        Assert.True(child.Object.ActiveSelf);
        journal.Clear();

        run.Frames(1);
        Assert.Empty(journal);

        parent.Object.SetActive(true);
        Assert.Equal(new[] { "parent.enable", "child.enable" }, journal);
    }

    [Fact]
    public void AnObjectCreatedInactiveIsCreatedAndStartedOnFirstActivation()
    {
        using var run = new GameRun();
        var journal = new List<string>();
        var p = Make(journal, "late", active: false);
        run.Frames(2);
        // On an inactive object AddComponent runs the constructor but no hook, and passing frames
        // do not change that.
        Assert.Empty(journal);
        p.Object.SetActive(true);
        Assert.Equal(new[] { "late.create", "late.enable" }, journal);
        run.Frames(1);
        Assert.Contains("late.start", journal);
        Assert.Contains("late.frame", journal);
    }

    [Fact]
    public void DestroyRunsDisableThenDestroyAtTheEndOfTheFrameChildrenFirst()
    {
        using var run = new GameRun();
        var journal = new List<string>();
        var parent = Make(journal, "parent");
        Make(journal, "child", parent: parent.Transform);
        run.Frames(1);
        journal.Clear();
        Engine.Destroy(parent.Object);
        Assert.Empty(journal); // nothing happens before the end of the frame
        Assert.False(parent.Object.IsDestroyed);
        run.Frames(1);
        // The objects still get their ordinary hooks in this last frame, so everything before the
        // first disable entry is skipped.
        var tail = journal.SkipWhile(j => !j.EndsWith("disable")).ToArray();
        Assert.Equal(new[] { "child.disable", "child.destroy", "parent.disable", "parent.destroy" }, tail);
        Assert.True(parent.Object.IsDestroyed);
        Assert.Null(Engine.Find("parent"));
    }

    [Fact]
    public void DestroyAfterADelayCountsGameTime()
    {
        using var run = new GameRun(frameTime: 0.1f);
        var o = new SceneObject("timed");
        Engine.Destroy(o, 0.5f);
        // Four frames make 0.4 s and six make 0.6 s. The check steps over the fifth, where summed
        // floats could land on either side of 0.5.
        run.Frames(4);
        Assert.False(o.IsDestroyed);
        run.Frames(2);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void ObjectsCreatedAndDestroyedInsideHooksNeverCorruptTheIteration()
    {
        using var run = new GameRun();
        var journal = new List<string>();
        var spawned = new List<Probe>();
        var victim = Make(journal, "victim");
        var spawner = Make(journal, "spawner");
        spawner.OnHook = (p, hook) =>
        {
            // This runs inside the spawner's own frame hook, while the pass over the behaviours is
            // under way. The count check limits it to one destroy and one spawn.
            if (hook != "frame" || spawned.Count > 0) return;
            Engine.DestroyNow(victim.Object);          // a later entry of the same list goes away mid-pass
            spawned.Add(Make(journal, "spawned"));     // a new one joins
        };
        run.Frames(1);
        // the victim's frame hook ran before the spawner's in the first pass (it is earlier in the list)
        Assert.Single(journal, "victim.frame");
        // Entries up to "spawner.late" cover the whole frame pass, so the newcomer must not have
        // been given a frame hook in the pass that created it.
        Assert.DoesNotContain("spawned.frame", journal.TakeWhile(j => j != "spawner.late"));
        journal.Clear();
        run.Frames(1);
        Assert.Contains("spawned.start", journal);
        Assert.Contains("spawned.frame", journal);
        Assert.DoesNotContain("victim.frame", journal);
    }

    [Fact]
    public void AComponentDestroyedByAWakingHookDoesNotKeepItsNeighboursAsleep()
    {
        using var run = new GameRun();
        var journal = new List<string>();
        var o = new SceneObject("o", active: false);
        var once = Make(journal, "once", o);
        // This removes just the component, not its object, while SetActive is still waking the
        // object's components one after another.
        once.OnHook = (p, hook) => { if (hook == "enable") run.Runtime.Objects.DestroyNow(p); };
        Make(journal, "next", o);
        o.SetActive(true);
        // The first probe's disable and destroy are nested inside its enable, and the walk must
        // still reach "next" although the list shrank under it.
        Assert.Equal(new[] { "once.create", "once.enable", "once.disable", "once.destroy", "next.create", "next.enable" }, journal);
    }

    [Fact]
    public void BehavioursDestroyedBetweenFramesLeaveTheHookOrderOfTheRestIntact()
    {
        using var run = new GameRun();
        var journal = new List<string>();
        var probes = Enumerable.Range(0, 70).Select(i => Make(journal, "p" + i)).ToList(); // more than the list's first capacity
        run.Frames(1);
        // Removes p0, p2 and so on up to p68, leaving 35 gaps spread through the list before 40
        // newcomers are added.
        for (int i = 0; i < probes.Count; i += 2) Engine.DestroyNow(probes[i].Object);
        var late = Enumerable.Range(0, 40).Select(i => Make(journal, "n" + i)).ToList();
        // This frame gets the newcomers started, so the journal cleared next records only an
        // ordinary frame.
        run.Frames(1);
        journal.Clear();
        run.Frames(1);
        // Survivors keep their creation order and newcomers follow: p1, p3 to p69, then n0 to n39.
        var expected = Enumerable.Range(0, 70).Where(i => i % 2 == 1).Select(i => $"p{i}.frame").Concat(Enumerable.Range(0, 40).Select(i => $"n{i}.frame"));
        Assert.Equal(expected, journal.Where(j => j.EndsWith(".frame")));
    }

    [Fact]
    public void DisablingABehaviourStopsItsHooksAndReenablingResumesThem()
    {
        using var run = new GameRun();
        var journal = new List<string>();
        var p = Make(journal, "b");
        run.Frames(1);
        p.Enabled = false;
        // Clearing after Enabled was set to false drops the disable entry, so the empty journal
        // below speaks for the two frames alone.
        journal.Clear();
        run.Frames(2);
        Assert.Empty(journal);
        p.Enabled = true;
        run.Frames(1);
        Assert.Equal("b.enable", journal[0]);
        Assert.Contains("b.frame", journal);
        Assert.DoesNotContain("b.start", journal); // started once only
    }

    [Fact]
    public void FindingByNameTagAndTypeSeesInactiveObjectsOnlyWhenAsked()
    {
        using var run = new GameRun();
        var a = new SceneObject("alpha") { Tag = "Player" };
        var hidden = new SceneObject("hidden", a.Transform);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        Assert.Same(a, Engine.Find("alpha"));
        Assert.Same(a, Engine.FindWithTag("Player"));
        Assert.Null(Engine.Find("hidden"));
        Assert.Same(hidden, Engine.Find("hidden", includeInactive: true));
        // A slash in the name walks from parent to child.
        Assert.Same(hidden, Engine.Find("alpha/hidden", includeInactive: true));
        // The only Probe sits on the inactive object, so the default search has nothing to return.
        Assert.Null(Engine.FindOfType<Probe>());
        Assert.NotNull(Engine.FindOfType<Probe>(includeInactive: true));
        Assert.NotNull(a.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(a.GetComponentInChildren<Probe>());
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheOthersStillRun()
    {
        using var run = new GameRun();
        // Announced up front, because the hook below throws on both frames and each throw is
        // logged as an error.
        run.ExpectError("boom");
        var journal = new List<string>();
        var bad = Make(journal, "bad");
        bad.OnHook = (_, hook) => { if (hook == "frame") throw new InvalidOperationException("boom"); };
        Make(journal, "good");
        run.Frames(2);
        // "good" was added after "bad", so its hook comes later in the same pass and would be lost
        // if the exception ended that pass.
        Assert.Equal(2, journal.Count(j => j == "good.frame"));
        Assert.Contains(run.Host.Errors, e => e.Message.Contains("boom"));
    }
}
