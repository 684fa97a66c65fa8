/*
 * Exercises SettingsManager with ProbeSettings, a settings class that writes every Init and
 * OnSettingsUpdated call into a static log. A typical test puts probes on a scene object through
 * Hold, calls SettingsManager.Init, and then checks the log for call order and the probes' fields
 * for values. Hold has to come before Init, which throws when the scene has no holder. Remote
 * values then arrive as JSON text, singly or as a named collection. The log outlives a single
 * test, so the constructor of the test class clears it.
 */
using Oskaro.Settings;
using Oskaro.Diagnostics;
using Platform.Core;
using Platform.Testing;

namespace Framework.Tests.Settings;

public sealed class ProbeSettings : BaseSettings
{
    public static readonly List<string> Log = new();
    public int value = 1;
    public string text = "default";
    public bool failInit;
    public bool failUpdate;

    /// <summary>
    /// The entry is logged before the throw, so a failing probe still appears in the log and a test
    /// can tell a call that failed from one that was not made.
    /// </summary>
    public override void Init() { Log.Add("init " + name); if (failInit) throw new InvalidOperationException("init fails"); }
    public override void OnSettingsUpdated() { Log.Add("updated " + name); if (failUpdate) throw new InvalidOperationException("update fails"); }
}

/// <summary>
/// xUnit does not run test classes of the same collection in parallel, which matters because
/// SettingsManager and the probe log are static.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class SettingsManagerTests : IDisposable
{
    readonly GameRun run = new();

    public SettingsManagerTests() => ProbeSettings.Log.Clear();
    public void Dispose() => run.Dispose();

    /// <summary>
    /// Probes made without an order share 0, so their place in the list decides which goes first.
    /// </summary>
    static ProbeSettings Probe(string name, int order = 0) => new() { name = name, order = order };

    /// <summary>
    /// An object[] passed as the only argument becomes the whole list instead of one element of it;
    /// the defaults test relies on this.
    /// </summary>
    static void Hold(params object[] references)
    {
        var holder = new SceneObject("refs").AddComponent<AdditionalReferencesHolder>();
        holder.additionalReferencesSettings = new AdditionalReferencesSettings { additionalReferences = references.ToList() };
    }

    [Fact]
    public void Objects_initialize_by_ascending_order_then_list_order_and_other_references_are_skipped()
    {
        Hold(Probe("five-a", 5), "not a settings object", Probe("minus", -1), Probe("five-b", 5));
        SettingsManager.Init();
        Assert.Equal(new[] { "init minus", "init five-a", "init five-b" }, ProbeSettings.Log);
        // AllSettings keeps list order, not initialization order: "five-a" stands before "minus"
        // although "minus" (-1) was initialized before it (5).
        Assert.Equal(new[] { "five-a", "minus", "five-b" }, SettingsManager.AllSettings.Select(s => s.name));
        Assert.True(SettingsManager.HasSettings("minus"));
        Assert.Null(SettingsManager.GetSettings("nobody"));
    }

    [Fact]
    public void A_failing_init_does_not_stop_the_others()
    {
        // Both have order 0, so "bad" runs first and "good" is reached only if the exception is
        // caught per object.
        Hold(new ProbeSettings { name = "bad", failInit = true }, Probe("good"));
        SettingsManager.Init();
        Assert.Equal(new[] { "init bad", "init good" }, ProbeSettings.Log);
        Assert.True(SettingsManager.HasSettings("good"));
    }

    [Fact]
    public void A_duplicate_name_raises_the_message_and_later_objects_are_not_named()
    {
        Hold(Probe("a"), Probe("twin"), Probe("twin"), Probe("after"));
        // Initialization is complete before names are registered, hence four log entries.
        // Registration goes through the list and stops at the second "twin", so the first one
        // stays findable and "after" gets no name. Unlike an exception from an object's own Init,
        // this one reaches the caller.
        var e = Assert.Throws<InvalidOperationException>(SettingsManager.Init);
        Assert.Equal(SettingsManager.DuplicateMessage + "twin", e.Message);
        Assert.Equal(4, ProbeSettings.Log.Count); // all were initialized
        Assert.True(SettingsManager.HasSettings("twin"));
        Assert.False(SettingsManager.HasSettings("after"));
    }

    [Fact]
    public void Without_a_holder_init_fails()
    {
        Assert.ThrowsAny<Exception>(SettingsManager.Init);
    }

    /// <summary>
    /// The probe starts with value 1 and text "default". The empty object changes neither, yet the
    /// probe is still told of an update.
    /// </summary>
    [Theory]
    [InlineData("{}", 1, "default")]
    [InlineData("{\"value\": 9}", 9, "default")]
    [InlineData("{\"text\": \"remote\", \"unknown\": 3}", 1, "remote")]
    public void A_remote_value_overwrites_only_the_members_it_names_and_tells_the_object(string json, int value, string text)
    {
        var probe = Probe("p");
        Hold(probe);
        SettingsManager.Init();
        SettingsManager.UpdateSettingsInstance("p", json);
        Assert.Equal((value, text), (probe.value, probe.text));
        Assert.Equal("updated p", ProbeSettings.Log.Last());
    }

    /// <summary>
    /// The cases are text that breaks off, an array in place of an object, and a member of the
    /// wrong type.
    /// </summary>
    [Theory]
    [InlineData("{\"value\": ")]
    [InlineData("[]")]
    [InlineData("{\"value\": \"nine\"}")]
    public void Malformed_remote_json_is_dropped_without_telling_the_object(string json)
    {
        var probe = Probe("p");
        Hold(probe);
        SettingsManager.Init();
        SettingsManager.UpdateSettingsInstance("p", json);
        Assert.Equal(1, probe.value);
        Assert.DoesNotContain("updated p", ProbeSettings.Log);
    }

    [Fact]
    public void A_collection_is_applied_by_order_and_unknown_names_are_dropped()
    {
        // The orders are 10, -5 and 0, while the dictionary below lists late, failing, early, so
        // only sorting by order gives the expected log.
        var late = Probe("late", 10); var early = Probe("early", -5); var failing = new ProbeSettings { name = "failing", failUpdate = true };
        Hold(late, early, failing);
        SettingsManager.Init();
        ProbeSettings.Log.Clear();
        SettingsManager.UpdateSettingsCollectionWithOrder(new Dictionary<string, string>
        {
            ["late"] = "{\"value\": 2}", ["unknown"] = "{\"value\": 3}", ["failing"] = "{\"value\": 4}", ["early"] = "{}",
        });
        Assert.Equal(new[] { "updated early", "updated failing", "updated late" }, ProbeSettings.Log);
        // The overwrite comes before OnSettingsUpdated, so the exception leaves value at 4, and
        // "late" is still updated after it.
        Assert.Equal((2, 4), (late.value, failing.value)); // the failing object keeps what the overwrite set
    }

    [Fact]
    public void The_defaults_hold_one_of_every_settings_class_of_our_modules_and_init_sets_their_instances()
    {
        Hold(AdditionalReferencesSettings.CreateDefault().additionalReferences.ToArray());
        SettingsManager.Init();
        Assert.NotNull(AnrSupervisorSettings.instance);
        Assert.Same(ExampleSettings.instance, SettingsManager.GetSettings(nameof(ExampleSettings)));
        Assert.Equal((true, true, false, 5f), (AnrSupervisorSettings.instance!.enabled, AnrSupervisorSettings.instance.useAllTime, AnrSupervisorSettings.instance.useOnlyForAds, AnrSupervisorSettings.instance.stallThresholdSeconds));
        Assert.DoesNotContain(SettingsManager.AllSettings, s => s is ProbeSettings);
    }

    [Fact]
    public void Instances_do_not_leak_into_the_next_run()
    {
        Hold(new ExampleSettings());
        SettingsManager.Init();
        Assert.NotNull(ExampleSettings.instance);
        // This ends the run early, and the class's own Dispose calls it again after the test, so
        // GameRun.Dispose must tolerate a second call.
        run.Dispose();
        using var next = new GameRun();
        Assert.Null(ExampleSettings.instance);
    }
}
