/*
 * Pins down the event bus's rules for registration, dispatch order, changes made during a
 * dispatch, one-time listeners, failures and nested raises. Most tests register listeners that
 * append a name to the calls list, raise an event and compare the list with the expected order.
 * The bus is static, so it is reset before and after each test. The last test checks the catalogue
 * of event names instead.
 */
using Oskaro.Events;
using Platform.Testing;
using OskaroEventArgs = Oskaro.Events.EventArgs;

namespace Framework.Tests.Events;

/// <summary>The bus is process-wide, so these tests run in the serial collection and start from a clean bus.</summary>
[Collection(RunCollection.Name)]
public sealed class EventSystemTests : IDisposable
{
    readonly List<string> calls = new();

    public EventSystemTests() => EventSystem.Reset();
    public void Dispose() => EventSystem.Reset();

    /// <summary>
    /// Each call captures its own name and so returns a delegate unequal to earlier ones. A test
    /// that registers a listener twice or removes it must keep the delegate in a variable.
    /// </summary>
    Action<OskaroEventArgs?> Named(string name) => _ => calls.Add(name);

    [Fact]
    public void Listeners_run_in_registration_order_and_a_duplicate_registration_is_refused()
    {
        var a = Named("A"); var b = Named("B");
        Assert.True(EventSystem.RegisterEventListener("E", a, true));
        Assert.True(EventSystem.RegisterEventListener("E", b, true));
        Assert.False(EventSystem.RegisterEventListener("E", a, true));
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "A", "B" }, calls);
    }

    [Fact]
    public void An_unknown_name_is_not_created_when_registration_is_not_asked_for()
    {
        Assert.False(EventSystem.RegisterEventListener("E", Named("A"), false));
        Assert.False(EventSystem.IsEventRegistered("E"));
        Assert.True(EventSystem.RegisterEvent("E"));
        Assert.False(EventSystem.RegisterEvent("E"));
        // A registered name with no listeners is a valid state, distinct from an unknown name.
        Assert.False(EventSystem.HasEventListeners("E"));
    }

    [Fact]
    public void Raising_an_unknown_or_empty_event_does_nothing_and_creates_nothing()
    {
        EventSystem.CallEvent("Nobody", null);
        Assert.False(EventSystem.IsEventRegistered("Nobody"));
        var a = Named("A");
        EventSystem.RegisterEventListener("E", a, true);
        EventSystem.UnRegisterEventListener("E", a);
        EventSystem.CallEvent("E", null);
        Assert.Empty(calls);
        // Removing the last listener leaves the event itself registered.
        Assert.True(EventSystem.IsEventRegistered("E"));
    }

    [Fact]
    public void Changes_made_during_a_dispatch_wait_for_its_end()
    {
        // A unregisters C and registers D: B and C still run now, D from the next raise; the list is A, B, D.
        var b = Named("B"); var c = Named("C"); var d = Named("D");
        Action<OskaroEventArgs?> a = _ =>
        {
            calls.Add("A");
            // Both calls answer true at once, although the list changes only when the dispatch
            // ends.
            Assert.True(EventSystem.UnRegisterEventListener("E", c));
            Assert.True(EventSystem.RegisterEventListener("E", d, true));
        };
        EventSystem.RegisterEventListener("E", a, true);
        EventSystem.RegisterEventListener("E", b, true);
        EventSystem.RegisterEventListener("E", c, true);
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "A", "B", "C" }, calls);
        calls.Clear();
        // After the first raise the list is A, B, D; taking A out between dispatches applies at
        // once and leaves B, D.
        EventSystem.UnRegisterEventListener("E", a);
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "B", "D" }, calls);
    }

    [Fact]
    public void Removing_a_listener_whose_addition_is_deferred_fails_and_the_addition_still_happens()
    {
        var late = Named("late");
        bool? removed = null;
        Action<OskaroEventArgs?> a = _ =>
        {
            // Only the first run registers and removes; without this guard the second raise would
            // repeat both and overwrite the answer being tested.
            if (removed != null) return;
            EventSystem.RegisterEventListener("E", late, true);
            removed = EventSystem.UnRegisterEventListener("E", late);
        };
        EventSystem.RegisterEventListener("E", a, true);
        EventSystem.CallEvent("E", null);
        // The removal fails because the pending addition is not in the list yet, so the late
        // listener still runs on the second raise.
        Assert.False(removed);
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "late" }, calls);
    }

    [Fact]
    public void A_one_time_listener_runs_once_even_when_it_fails()
    {
        int runs = 0;
        // Counts before throwing, so runs includes failed calls; a count of 1 after two raises
        // shows that the failure did not keep the listener registered.
        Action<OskaroEventArgs?> failing = _ => { runs++; throw new InvalidOperationException("boom"); };
        var after = Named("after");
        Assert.True(EventSystem.RegisterEventListenerOneTime("E", failing, true));
        EventSystem.RegisterEventListener("E", after, true);
        EventSystem.CallEvent("E", null);
        EventSystem.CallEvent("E", null);
        Assert.Equal(1, runs);
        Assert.Equal(new[] { "after", "after" }, calls);
    }

    [Fact]
    public void A_one_time_listener_registered_again_as_permanent_stays()
    {
        var a = Named("A");
        EventSystem.RegisterEventListenerOneTime("E", a, true);
        // Unlike a plain duplicate, this is accepted because it cancels the pending removal. One A
        // per raise shows that the listener was kept but not added twice.
        Assert.True(EventSystem.RegisterEventListener("E", a, true));
        EventSystem.CallEvent("E", null);
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "A", "A" }, calls);
    }

    [Theory]
    [InlineData(false, 1)] // registers itself again as one-time: refused, removed after the dispatch
    [InlineData(true, 3)]  // registers itself again as permanent during its own call: stays
    public void A_one_time_listener_re_registering_itself_during_its_call(bool asPermanent, int expectedRuns)
    {
        int runs = 0;
        bool? answer = null;
        // Declared before it is assigned because the lambda refers to itself when it registers
        // again.
        Action<OskaroEventArgs?>? self = null;
        self = _ =>
        {
            runs++;
            // The ??= makes only the first run register again, so later runs neither change the
            // stored answer nor affect the listener's state.
            answer ??= asPermanent ? EventSystem.RegisterEventListener("E", self!, true) : EventSystem.RegisterEventListenerOneTime("E", self!, true);
        };
        EventSystem.RegisterEventListenerOneTime("E", self, true);
        for (int i = 0; i < 3; i++) EventSystem.CallEvent("E", null);
        // The expected answer equals the parameter: registering as permanent is accepted,
        // registering as one-time again is refused.
        Assert.Equal(asPermanent, answer);
        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void A_listener_can_be_pending_one_time_for_only_one_event()
    {
        var a = Named("A");
        Assert.True(EventSystem.RegisterEventListenerOneTime("E1", a, true));
        // Refused although the event differs and creation is allowed; the refusal must also leave
        // E2 uncreated.
        Assert.False(EventSystem.RegisterEventListenerOneTime("E2", a, true));
        Assert.False(EventSystem.IsEventRegistered("E2"));
    }

    [Fact]
    public void A_permanent_listener_made_one_time_is_removed_after_its_next_call()
    {
        var a = Named("A");
        EventSystem.RegisterEventListener("E", a, true);
        // The listener is already in the list, so this marks it for removal rather than adding it:
        // two raises give one A.
        Assert.True(EventSystem.RegisterEventListenerOneTime("E", a, true));
        EventSystem.CallEvent("E", null);
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "A" }, calls);
        Assert.False(EventSystem.HasEventListeners("E"));
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_others_or_reach_the_sender()
    {
        EventSystem.RegisterEventListener("E", _ => throw new InvalidOperationException("boom"), true);
        EventSystem.RegisterEventListener("E", Named("B"), true);
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "B" }, calls);
    }

    [Fact]
    public void A_nested_raise_of_the_same_event_is_refused_and_the_outer_dispatch_completes()
    {
        int inner = 0;
        // The counter limits the recursion, so if nested raises were ever let through, the test
        // would fail with extra names instead of overflowing the stack.
        Action<OskaroEventArgs?> a = _ => { calls.Add("A"); if (inner++ < 3) EventSystem.CallEvent("E", null); };
        var b = Named("B");
        EventSystem.RegisterEventListener("E", a, true);
        EventSystem.RegisterEventListener("E", b, true);
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "A", "B" }, calls);
        // the bus is intact afterwards: changes are applied and the next raise dispatches normally
        EventSystem.RegisterEventListener("E", Named("C"), true);
        calls.Clear();
        EventSystem.CallEvent("E", null);
        Assert.Equal(new[] { "A", "B", "C" }, calls);
    }

    [Fact]
    public void Another_event_may_be_raised_from_a_listener()
    {
        EventSystem.RegisterEventListener("Outer", _ => { calls.Add("outer"); EventSystem.CallEvent("Inner", null); }, true);
        EventSystem.RegisterEventListener("Inner", _ => calls.Add("inner"), true);
        EventSystem.CallEvent("Outer", null);
        Assert.Equal(new[] { "outer", "inner" }, calls);
    }

    /// <summary>
    /// Counts only int payloads, so the test can raise the same event with another payload type and
    /// see it ignored.
    /// </summary>
    sealed class Receiver
    {
        public int Count;
        public void Listen(OskaroEventArgs? payload) { if (payload is EventArgs<int> p) Count += p.value; }
    }

    [Fact]
    public void Listeners_are_identified_by_receiver_and_method()
    {
        var r1 = new Receiver(); var r2 = new Receiver();
        // Each mention of r1.Listen creates a new delegate, but delegates with the same target and
        // method are equal. The repeat is therefore refused and the later removal finds it, while
        // r2.Listen counts as a different listener.
        Assert.True(EventSystem.RegisterEventListener("E", r1.Listen, true));
        Assert.False(EventSystem.RegisterEventListener("E", r1.Listen, true));
        Assert.True(EventSystem.RegisterEventListener("E", r2.Listen, true));
        EventSystem.CallEvent("E", new EventArgs<int>(5));
        EventSystem.CallEvent("E", new EventArgs<string>("ignored"));
        Assert.True(EventSystem.UnRegisterEventListener("E", r1.Listen));
        EventSystem.CallEvent("E", new EventArgs<int>(1));
        // Both receivers get 5, the string adds nothing, and the final 1 reaches only r2, giving 5
        // and 6.
        Assert.Equal((5, 6), (r1.Count, r2.Count));
    }

    [Fact]
    public void The_catalogue_keeps_its_names_and_the_one_exception()
    {
        // This constant's text differs from its member name, so code that matches events by text
        // must use the value.
        Assert.Equal("EnemyKilled", GameEvent.HumanoidKilled);
        // Counts different names, so adding or removing an event in the catalogue means updating
        // this number.
        Assert.Equal(96, GameEvent.All.Distinct().Count());
        Assert.Contains("MapLoad_TrackGameObject", GameEvent.All);
        Assert.Equal("InitializationCompleted", Oskaro.Startup.InitializationEvent.Completed);
    }
}
