/*
 * Tests the gameplay counters and first-open time held by GameplayDataCollector, and the packed
 * date text of DateTimeText. A GameRun frames each run; a second one on the same data folder plays
 * the next launch, so whatever it finds must have come from disk. Collector, preferences and clock
 * are reached through static members, which is why the class joins the run collection: xUnit does
 * not run tests of one collection in parallel.
 */
using Oskaro.Sessions;
using Oskaro.Statistics;
using Platform.Core;
using Platform.Storage;
using Platform.Testing;

namespace Services.Tests.Statistics;

[Collection(RunCollection.Name)]
public sealed class GameplayCounterTests
{
    [Fact]
    public void Each_counter_is_stored_at_once_every_listener_hears_it_and_the_next_run_loads_it()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = new GameRun(dataDir: dir);
            var first = new List<DataType>();
            var second = new List<DataType>();
            OnQuestProgress a = first.Add, b = second.Add;
            GameplayDataCollector.OnProgress += a;
            GameplayDataCollector.OnProgress += b;
            var collector = GameplayDataCollector.Ensure();
            collector.AddGameplayCounter(DataType.granadesThrown);
            collector.AddGameplayCounter(DataType.granadesThrown);
            // With b gone, second stops at two entries while first goes on to three, so removing
            // one listener must not disturb the other.
            GameplayDataCollector.OnProgress -= b;
            collector.AddGameplayCounter(DataType.carsDestroyed);
            // Read while the run is still open: the 2 was stored by the calls themselves, under
            // the enum member's name, not by the end of the run.
            Assert.Equal(2, Preferences.GetInt("granadesThrown"));
            Assert.Equal(new[] { DataType.granadesThrown, DataType.granadesThrown, DataType.carsDestroyed }, first);
            Assert.Equal(new[] { DataType.granadesThrown, DataType.granadesThrown }, second);
            run.EndKeepingData();

            using var next = new GameRun(dataDir: dir);
            var loaded = GameplayDataCollector.Ensure();
            // enemiesKilled was never counted, so its 0 is what a counter with nothing stored
            // returns.
            Assert.Equal((2, 1, 0), (loaded.GetCounter(DataType.granadesThrown), loaded.GetCounter(DataType.carsDestroyed), loaded.GetCounter(DataType.enemiesKilled)));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void First_open_time_is_set_once_in_the_packed_local_form()
    {
        using var run = new GameRun();
        Assert.Equal(DateTime.MinValue, GameplayDataCollector.FirstOpenTime);
        var opened = new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc);
        WallClock.Pin(opened);
        GameplayDataCollector.Ensure();
        var stored = Preferences.GetString(GameplayDataCollector.FirstOpenTimeKey);
        // The collector stores a local time, whose kind 2 is binary 10 in the top two bits. That
        // sets the sign bit, so the decimal text begins with a minus.
        Assert.StartsWith("-", stored);
        Assert.Equal(opened, GameplayDataCollector.FirstOpenTime.ToUniversalTime());

        // a later start, a day on, leaves it alone
        Engine.Destroy(GameplayDataCollector.instance!.Object);
        run.Frames(1);
        WallClock.Pin(opened.AddDays(1));
        GameplayDataCollector.Ensure();
        // The setter must hold to the first value too: neither the start a day later nor this
        // direct assignment of two days later may change the stored text.
        GameplayDataCollector.FirstOpenTime = opened.AddDays(2);
        Assert.Equal(stored, Preferences.GetString(GameplayDataCollector.FirstOpenTimeKey));
    }

    [Fact]
    public void First_open_time_that_does_not_parse_reads_as_now()
    {
        using var run = new GameRun();
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        WallClock.Pin(now);
        Preferences.SetString(GameplayDataCollector.FirstOpenTimeKey, "yesterday");
        Assert.Equal(now, GameplayDataCollector.FirstOpenTime.ToUniversalTime());
    }

    [Theory]
    [InlineData(DateTimeKind.Utc, 1)]
    [InlineData(DateTimeKind.Local, 2)]
    public void Date_times_pack_their_kind_into_the_top_two_bits_over_utc_ticks(DateTimeKind kind, int topBits)
    {
        var utc = new DateTime(2026, 12, 24, 4, 5, 6, DateTimeKind.Utc);
        var time = kind == DateTimeKind.Utc ? utc : utc.ToLocalTime();
        long packed = DateTimeText.Pack(time);
        // The unsigned cast makes the shift fill with zeros; a signed shift would turn the binary
        // 10 of a local time into -2.
        Assert.Equal(topBits, (int)((ulong)packed >> 62));
        // The mask drops the two kind bits. What is left must be UTC ticks for both kinds, so a
        // local time has to be converted before packing.
        Assert.Equal(utc.Ticks, packed & 0x3FFF_FFFF_FFFF_FFFF);
        Assert.True(DateTimeText.TryRead(DateTimeText.Write(time), out var back));
        Assert.Equal(utc, back.ToUniversalTime());
        Assert.Equal(kind, back.Kind);
    }
}
