/*
 * Checks the order, counting and failure handling of InitializationManager. Small static classes
 * carry initializers that write a mark into the shared list Ran.Order, and most tests pass chosen
 * types to InitializeAll, then compare the marks. A listener on the completion event counts how
 * often start-up was reported as finished.
 */
using Oskaro.Events;
using Oskaro.Startup;
using Oskaro.Threading;
using Platform.Testing;

namespace Framework.Tests.Startup;

static class Ran
{
    /// <summary>
    /// Static, so marks outlive a test; the test constructor clears the list before each one.
    /// </summary>
    public static readonly List<string> Order = new();
}

static class LateInitializers
{
    /// <summary>
    /// One is private and Last is public; both must run, so visibility does not matter to
    /// discovery.
    /// </summary>
    [Initialize(InitializationOrder.PostDefault)] static void One() => Ran.Order.Add("1");
    [Initialize(InitializationOrder.LatestPossible)] public static void Last() => Ran.Order.Add("max");
}

static class DefaultInitializers
{
    [Initialize] public static void Zero() => Ran.Order.Add("0a");
    /// <summary>
    /// Throws after leaving its mark, so the list shows that it ran and that "0b" still followed
    /// it.
    /// </summary>
    [Initialize(0)] static void Failing() { Ran.Order.Add("0-fails"); throw new InvalidOperationException("boom"); }
    [Initialize(0)] public static void ZeroAfterFailure() => Ran.Order.Add("0b");
    /// <summary>
    /// Has no attribute, so "never" must not appear and the method is not counted.
    /// </summary>
    public static void NotAnInitializer() => Ran.Order.Add("never");
}

static class EarlyInitializers
{
    [Initialize(InitializationOrder.VeryEarly)] public static void MinusThree() => Ran.Order.Add("-3");
    [Initialize(InitializationOrder.EarliestPossible)] public static void First() => Ran.Order.Add("min");
    /// <summary>
    /// Shares order 0 with the DefaultInitializers and records whether the main thread queue exists
    /// by the time ordinary initializers run.
    /// </summary>
    [Initialize(InitializationOrder.Default)] public static void SeesTheQueue() => Ran.Order.Add(MainThreadQueue.HasInstance ? "queue" : "no queue");
}

/// <summary>
/// The first two cannot be invoked as they stand: one needs an argument, the other a type argument.
/// Fine shows that they do not stop a valid neighbour.
/// </summary>
static class MistakenInitializers
{
    [Initialize] public static void WithParameter(int _) => Ran.Order.Add("param");
    [Initialize] public static void Generic<T>() => Ran.Order.Add("generic");
    [Initialize] public static void Fine() => Ran.Order.Add("fine");
}

[Collection(RunCollection.Name)]
public sealed class InitializationManagerTests : IDisposable
{
    readonly GameRun run = new();
    /// <summary>
    /// The test framework builds a new instance for each test, so this count starts at zero each
    /// time.
    /// </summary>
    int completions;

    public InitializationManagerTests()
    {
        Ran.Order.Clear();
        EventSystem.RegisterEventListener(InitializationEvent.Completed, _ => completions++, true);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Groups_run_in_ascending_order_whatever_the_discovery_order_and_failures_are_swallowed()
    {
        // The types are passed with the late ones first, so ascending marks can only come from
        // sorting by order.
        InitializationManager.InitializeAll(() => new[] { typeof(LateInitializers), typeof(DefaultInitializers), typeof(EarlyInitializers) });
        // Within order 0 the marks follow the order of the types passed: the three of
        // DefaultInitializers, then "queue" from EarlyInitializers.
        Assert.Equal(new[] { "min", "-3", "0a", "0-fails", "0b", "queue", "1", "max" }, Ran.Order);
        // Two late, three default and three early initializers make 8; the one that throws is
        // included.
        Assert.Equal(8, InitializationManager.TotalInitMethodsFound);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Initializers_that_cannot_run_are_counted_and_named_in_one_error_line()
    {
        run.ExpectError("were not run");
        var lines = new List<Platform.Core.LogLine>();
        Action<Platform.Core.LogLine> sink = lines.Add;
        Platform.Core.Log.AddSink(sink);
        try { InitializationManager.InitializeAll(() => new[] { typeof(MistakenInitializers) }); }
        finally { Platform.Core.Log.RemoveSink(sink); }
        Assert.Equal(new[] { "fine" }, Ran.Order);
        // Of three attributed methods only Fine counts as found; the other two go to
        // SkippedInitializers instead.
        Assert.Equal(1, InitializationManager.TotalInitMethodsFound);
        Assert.Equal(new[] { typeof(MistakenInitializers).FullName + ".WithParameter", typeof(MistakenInitializers).FullName + ".Generic" },
            InitializationManager.SkippedInitializers);
        // Single fails on a second error line, so both skipped methods have to be named in the
        // same message.
        var report = Assert.Single(lines, l => l.Level == Platform.Core.LogLevel.Error);
        Assert.Contains("2 method(s)", report.Message);
        Assert.Contains("WithParameter", report.Message);
        Assert.Contains("Generic", report.Message);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void With_no_initializers_the_completion_event_is_still_raised()
    {
        InitializationManager.InitializeAll(() => Array.Empty<Type>());
        Assert.Equal(1, completions);
        // The queue is there although no initializer ran, so it does not depend on one.
        Assert.True(MainThreadQueue.HasInstance);
    }

    [Fact]
    public void A_second_call_does_nothing_and_raises_nothing()
    {
        InitializationManager.InitializeAll(() => new[] { typeof(DefaultInitializers) });
        InitializationManager.InitializeAll(() => new[] { typeof(DefaultInitializers) });
        Assert.Equal(1, completions);
        // The three marks "0a", "0-fails" and "0b" come from the first call; a second pass would
        // make six.
        Assert.Equal(3, Ran.Order.Count);
    }

    [Fact]
    public void The_own_modules_are_found_by_their_name_prefix_and_the_framework_initializers_run()
    {
        Assert.Contains(OwnModules.Find(), a => a.GetName().Name == "Oskaro.Framework");
        Assert.DoesNotContain(OwnModules.Find(), a => a.GetName().Name == "Framework.Tests");
        InitializationManager.InitializeAll();
        Assert.True(InitializationManager.TotalInitMethodsFound >= 4); // storage, JSON storage, settings, watchdog
        Assert.Empty(Ran.Order); // the test module is not one of ours
        Assert.Equal(1, completions);
        Assert.True(Directory.Exists(Oskaro.Storage.FileStorage.GetTargetPath("JsonStorage")));
    }

    [Fact]
    public void The_next_run_starts_uninitialized()
    {
        InitializationManager.InitializeAll(() => Array.Empty<Type>());
        // Ends the first run before the next begins. The test's own Dispose calls this again
        // afterwards, so GameRun.Dispose has to accept a second call.
        run.Dispose();
        using var next = new GameRun();
        Assert.False(InitializationManager.Initialized);
    }
}
