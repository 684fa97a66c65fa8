/*
 * Steps animators by hand with chosen time steps and checks when clip events fire and when state,
 * sub-machine and linked behaviours are called. MachineFixture makes the animators, and the tests
 * compare what EventMachine, Receiver or Journal recorded with the expected order. Each test opens
 * a GameRun before it makes an animator. Journal.Shared is static, so the test that sets it must
 * clear it again.
 */
using Platform.Animation;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Animation;

[Collection(RunCollection.Name)]
public class EventAndBehaviourTests
{
    /// <summary>
    /// Covers the three argument forms of a named event: none, int and string. Whisper is private,
    /// so the lookup by name must find non-public methods too.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Ping() => Calls.Add("ping");
        public void Strike(int power) => Calls.Add("strike " + power);
        void Whisper(string text) => Calls.Add("whisper " + text);
    }

    static (Animator, List<string>) EventMachine(bool loop)
    {
        var log = new List<string>();
        var c = new AnimatorController("events");
        var l = c.AddLayer("Base Layer");
        // The later event is added first, so an expected "a b" shows that events fire by time and
        // not in the order they were added.
        l.AddState("Swing", 1f, loop).AddEvent(0.75f, _ => log.Add("b")).AddEvent(0.25f, _ => log.Add("a"));
        return (MachineFixture.Make(c), log);
    }

    /// <summary>
    /// With steps of 0.4 the events at 0.25, 0.75, 1.25 and 1.75 fall into steps one, two, four and
    /// five; the third, from 0.8 to 1.2, holds none.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 5, "a b a b")]     // steps of 0.4 each pass at most one event
    [InlineData(2.5f, 1, "a b a b a")]  // one step over two and a half loops fires every loop's events in order
    [InlineData(0.25f, 1, "")]          // an event at the end of a step fires in the next one, not twice
    [InlineData(0.25f, 2, "a")]
    public void EventsFireOncePerLoopAtTheirTimeEvenWhenAStepJumpsPastThem(float dt, int steps, string expected)
    {
        using var run = new GameRun();
        var (a, log) = EventMachine(loop: true);
        a.Steps(steps, dt);
        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void HeldClipFiresItsEventsOnlyInItsOnlyLoop()
    {
        using var run = new GameRun();
        var (a, log) = EventMachine(loop: false);
        // Three seconds on a clip of one second: a looping state would have fired each event three
        // times.
        a.Steps(10, 0.3f);
        Assert.Equal("a b", string.Join(" ", log));
    }

    [Fact]
    public void NamedEventsCallTheObjectsBehavioursWithTheirArgument()
    {
        using var run = new GameRun();
        var c = new AnimatorController("named");
        // No behaviour has a method called Missing. The event must pass without a logged error, or
        // GameRun would fail the test when it is disposed.
        c.AddLayer("Base Layer").AddState("Swing", 1f, true)
            .AddEvent(0.1f, "Ping").AddEvent(0.2f, "Strike", 3).AddEvent(0.3f, "Whisper", "hi").AddEvent(0.4f, "Missing");
        var a = MachineFixture.Make(c);
        var r = a.Object.AddComponent<Receiver>();
        a.Steps(3, 0.5f); // [0, 0.5) and [1, 1.5) hold the four events; [0.5, 1) none
        Assert.Equal(new[] { "ping", "strike 3", "whisper hi", "ping", "strike 3", "whisper hi" }, r.Calls);
    }

    [Fact]
    public void StateBehavioursHearEnterUpdatesThenExitInOrder()
    {
        using var run = new GameRun();
        var c = MachineFixture.Build((c, l) =>
        {
            l.FindState("Idle")!.AddBehaviour<Journal>();
            l.FindState("Attack")!.AddBehaviour<Journal>();
        });
        var a = MachineFixture.Make(c);
        var log = new List<string>();
        Journal.Shared = log;
        try
        {
            a.Step(0.05f);
            a.SetTrigger("Attack");
            a.Step(0.05f);
            // 14 steps make 0.7 s, longer than the 0.55 s needed for the attack and the blend, so
            // the log ends with Idle alone.
            a.Steps(14, 0.05f); // the attack reaches 0.9 after 0.45 s; then a 0.1 s blend back
        }
        finally { Journal.Shared = null; }
        // Enter and exit come once each, in order; updates of a state lie between its enter and its exit.
        Assert.Equal(new[] { "enter:Idle", "enter:Attack", "exit:Idle", "enter:Idle", "exit:Attack" },
            log.Where(l => !l.StartsWith("update", StringComparison.Ordinal)));
        // A blend enters the new state before it exits the old one, so enter:Attack comes before
        // exit:Idle. Attack updates must lie strictly between these two positions.
        int attackIn = log.IndexOf("enter:Attack"), attackOut = log.IndexOf("exit:Attack");
        Assert.All(log.Select((l, i) => (l, i)).Where(x => x.l == "update:Attack"), x => Assert.InRange(x.i, attackIn + 1, attackOut - 1));
        // The one Idle update comes from the first step, taken before the trigger was set.
        Assert.Equal(1, log.Take(attackIn).Count(l => l == "update:Idle"));
        Assert.True(log.IndexOf("update:Idle", attackIn) > log.LastIndexOf("enter:Idle")); // both update while blending back
        Assert.Contains("update:Attack", log.Skip(log.LastIndexOf("enter:Idle")));
        Assert.Equal("update:Idle", log[^1]);
    }

    [Fact]
    public void SubMachineBehavioursHearTheMachineOnlyWhenEnteredFromOutside()
    {
        using var run = new GameRun();
        var c = MachineFixture.Build((c, l) =>
        {
            var attack = l.FindState("Attack")!;
            // Attack2 lies in the sub-machine and is reached from Attack by the second trigger.
            // Its enter is logged, but the machine's own enter must still be counted only once.
            var attack2 = l.AddState("Attack2", 0.5f, false, "MeleeCombatSM");
            attack.AddTransition(attack2).WhenTrigger("Attack").Blend(0f);
            attack2.AddTransition(l.FindState("Idle")!).AtExitTime(1f).Blend(0f);
            l.AddSubMachineBehaviour<Journal>("MeleeCombatSM");
        });
        var a = MachineFixture.Make(c);
        var journal = a.GetBehaviour<Journal>()!;
        a.Step(0.05f);
        a.SetTrigger("Attack");
        a.Step(0.05f);
        a.SetTrigger("Attack");
        a.Step(0.05f);
        // 12 steps make 0.6 s, enough for the 0.5 s clip of Attack2 to reach its exit time and
        // return to Idle without a blend. The machine's exit must then be the last line.
        a.Steps(12, 0.05f);
        Assert.Equal("Base Layer.Idle", a.Current());
        Assert.Equal(1, journal.Lines.Count(l => l == "machine-enter:MeleeCombatSM"));
        Assert.Equal(1, journal.Lines.Count(l => l == "machine-exit:MeleeCombatSM"));
        Assert.Contains("enter:Attack2", journal.Lines);
        Assert.Equal("machine-exit:MeleeCombatSM", journal.Lines[^1]);
    }

    sealed class Brain : Behaviour { }

    sealed class Linked : LinkedStateBehaviour<Brain>
    {
        public int UpdatesWithOwner;
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
        {
            if (Owner != null) UpdatesWithOwner++;
        }
    }

    [Fact]
    public void LinkedBehavioursReachTheirOwnerOnceBound()
    {
        using var run = new GameRun();
        var c = MachineFixture.Build((c, l) => l.FindState("Idle")!.AddBehaviour<Linked>());
        var a = MachineFixture.Make(c);
        var other = MachineFixture.Make(c, "other");
        // This step runs before Bind, so its update finds no owner and is not counted: four steps
        // in all, but a count of 3.
        a.Step(0.05f);
        LinkedStateBehaviour<Brain>.Bind(a, a.Object.AddComponent<Brain>());
        a.Steps(3);
        other.Steps(3);
        Assert.Equal(3, a.GetBehaviour<Linked>()!.UpdatesWithOwner);
        Assert.Null(other.GetBehaviour<Linked>()!.Owner); // instances are per animator
    }
}
