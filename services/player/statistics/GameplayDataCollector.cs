using System.Globalization;
using Oskaro.Sessions;
using Oskaro.Startup;
using Platform.Core;
using Platform.Storage;

namespace Oskaro.Statistics;

/// <summary>
/// The game's own gameplay counters (enemies killed, cars destroyed, grenades thrown, wanted-level
/// peaks) kept in stored preferences, with listeners told of every increase; it also remembers when the
/// game was first opened. Call <c>GameplayDataCollector.instance?.AddGameplayCounter(kind)</c>.
/// </summary>
public sealed class GameplayDataCollector : Behaviour
{
    public const string FirstOpenTimeKey = "FirstOpenTime";
    public const string ObjectName = "GameplayDataCollector";

    public static GameplayDataCollector? instance;
    static OnQuestProgress? onProgress;
    static readonly Logger log = Log.For("GameplayDataCollector");

    public readonly GameplayData gameplayData = new();

    static GameplayDataCollector() => ProcessState.Register("Oskaro.GameplayDataCollector", () => { instance = null; onProgress = null; });

    /// <summary>Told of every counter that increased. Adding and removing are safe from any thread.</summary>
    public static event OnQuestProgress OnProgress
    {
        add
        {
            OnQuestProgress? seen, next;
            do { seen = Volatile.Read(ref onProgress); next = (OnQuestProgress?)Delegate.Combine(seen, value); }
            while (Interlocked.CompareExchange(ref onProgress, next, seen) != seen);
        }
        remove
        {
            OnQuestProgress? seen, next;
            do { seen = Volatile.Read(ref onProgress); next = (OnQuestProgress?)Delegate.Remove(seen, value); }
            while (Interlocked.CompareExchange(ref onProgress, next, seen) != seen);
        }
    }

    /// <summary>The collector exists from start-up on, before anything can count.</summary>
    [Initialize(InitializationOrder.PostDefault)]
    static void CreateAtStart() => Ensure();

    /// <summary>Creates the collector, kept across scene loads, unless one lives.</summary>
    public static GameplayDataCollector Ensure()
    {
        if (instance.Exists()) return instance!;
        var o = new SceneObject(ObjectName);
        var c = o.AddComponent<GameplayDataCollector>();
        Engine.KeepAcrossLoads(o);
        return c;
    }

    /// <summary>
    /// The first-open moment. Reading: absent or empty gives the minimum date-time, text that does not
    /// parse gives now; setting stores only when nothing is stored yet.
    /// </summary>
    public static DateTime FirstOpenTime
    {
        get
        {
            var text = Preferences.GetString(FirstOpenTimeKey, "");
            if (text.Length == 0) return DateTime.MinValue;
            return DateTimeText.TryRead(text, out var t) ? t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : t : WallClock.Now;
        }
        set
        {
            if (Preferences.HasKey(FirstOpenTimeKey)) return;
            var local = value.Kind == DateTimeKind.Local ? value : DateTime.SpecifyKind(value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : value, DateTimeKind.Local);
            Preferences.SetString(FirstOpenTimeKey, DateTimeText.Write(local));
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        FirstOpenTime = WallClock.Now;
        gameplayData.LoadGameplayData();
    }

    /// <summary>One more of that kind: stored at once, then every listener is told.</summary>
    public void AddGameplayCounter(DataType dataType)
    {
        gameplayData.Counters[dataType] = unchecked(gameplayData.Counters[dataType] + 1);
        gameplayData.SaveGameplayData(dataType);
        var listeners = Volatile.Read(ref onProgress);
        if (listeners == null) return;
        foreach (var d in listeners.GetInvocationList())
        {
            try { ((OnQuestProgress)d)(dataType); }
            catch (Exception e) { log.Exception(e, $"a progress listener of {dataType}"); }
        }
    }

    public int GetCounter(DataType dataType) => gameplayData.Counters[dataType];

    public void DebugPrintCounters()
    {
        foreach (var (t, n) in gameplayData.Counters)
            log.Info(string.Format(CultureInfo.InvariantCulture, "Ilość {0}: {1}.", t, n));
    }
}
