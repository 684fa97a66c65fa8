using System.Collections.Concurrent;
using System.Text;
using Oskaro.Storage;
using Oskaro.Threading;
using Platform.Storage;

namespace Oskaro.Statistics;

public static partial class StatisticsManager
{
    static readonly object writeGate = new();
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static string? folder;
    static Task? pendingSave;
    static bool exitHooked;
    /// <summary>Counts runs: a worker of an earlier run finds it changed and writes nothing into this run's tables.</summary>
    static int generation;
    static readonly ConcurrentDictionary<string, int> writesByFile = new();

    /// <summary>The folder of this run's tables, fixed on first use so a late save never lands in another run's folder.</summary>
    static string Folder { get { lock (gate) return folder ??= FileStorage.GetTargetPath(DirectoryName); } }

    /// <summary>
    /// Requests a save: unless one is already pending, a worker waits <see cref="saveDelayMilliseconds"/>
    /// and then writes each table that changed; changes made meanwhile ride along.
    /// </summary>
    public static void SaveData()
    {
        string target = Folder;
        lock (gate)
        {
            if (isSaving) return;
            isSaving = true;
            if (!exitHooked) { exitHooked = true; MainThreadQueue.ApplicationExiting += FlushPendingSave; }
            int delay = saveDelayMilliseconds, run = generation;
            pendingSave = Task.Run(async () =>
            {
                await Task.Delay(delay).ConfigureAwait(false);
                WriteChangedTables(target, run);
                bool again;
                lock (gate)
                {
                    if (run != generation) return;
                    isSaving = false;
                    again = saveBoolStats || saveIntStats || saveFloatStats;
                }
                if (again) SaveData();
            });
        }
    }

    /// <summary>Loads the three tables; a line that does not read is skipped, a file that does not read is kept aside.</summary>
    public static void LoadSavedData()
    {
        string dir = Folder;
        LoadFile(dir, BoolStatsFileName, LoadSerializedBoolStats);
        LoadFile(dir, IntStatsFileName, LoadSerializedIntStats);
        LoadFile(dir, FloatStatsFileName, LoadSerializedFloatStats);
    }

    static void LoadFile(string dir, string fileName, Action<string> load)
    {
        var path = Path.Combine(dir, fileName);
        // only a regular file of bounded size is read: a pipe or a device in its place never hangs the start
        var read = SavedFile.Read(path, FileStorage.MaxReadBytes);
        if (read.Status == ReadStatus.Absent) return;
        string text;
        try
        {
            if (read.Status == ReadStatus.Unreadable) throw new IOException(read.Problem);
            text = StrictUtf8.GetString(read.Bytes!);
        }
        catch (Exception e) when (e is IOException or DecoderFallbackException)
        {
            var aside = SavedFile.KeepAside(path);
            log.Error($"{DirectoryName}/{fileName} could not be read ({e.Message}); {(aside != null ? "kept aside as " + Path.GetFileName(aside) : "it could not be moved aside")}");
            return;
        }
        load(text);
    }

    static void WriteChangedTables(string dir, int run)
    {
        lock (writeGate)
        {
            Write(dir, BoolStatsFileName, TakeChanged(ref saveBoolStats, GetSerializedBoolStats, run));
            Write(dir, IntStatsFileName, TakeChanged(ref saveIntStats, GetSerializedIntStats, run));
            Write(dir, FloatStatsFileName, TakeChanged(ref saveFloatStats, GetSerializedFloatStats, run));
        }
    }

    static string? TakeChanged(ref bool flag, Func<string> serialize, int run)
    {
        lock (gate)
        {
            if (!flag || run != generation) return null;
            flag = false;
            return serialize();
        }
    }

    static void Write(string dir, string fileName, string? text)
    {
        if (text == null) return;
        try
        {
            AtomicFile.WriteAllText(Path.Combine(dir, fileName), text);
            writesByFile.AddOrUpdate(fileName, 1, (_, n) => n + 1);
        }
        catch (Exception e) { log.Exception(e, $"writing {DirectoryName}/{fileName}"); }
    }

    /// <summary>Writes what is still unsaved now, without waiting for the pending save (at exit, and before a new run starts).</summary>
    internal static void FlushPendingSave()
    {
        string? dir;
        int run;
        lock (gate) { dir = folder; run = generation; }
        if (dir != null) WriteChangedTables(dir, run);
    }

    /// <summary>Tests: how many times a table file was written in this process.</summary>
    internal static int WritesOf(string fileName) => writesByFile.TryGetValue(fileName, out int n) ? n : 0;

    /// <summary>Tests: waits until no save is pending.</summary>
    internal static bool WaitForSave(int timeoutMilliseconds = 5000)
    {
        var until = Environment.TickCount64 + timeoutMilliseconds;
        while (Environment.TickCount64 < until)
        {
            Task? pending;
            lock (gate) { if (!isSaving) return true; pending = pendingSave; }
            try { pending?.Wait(50); } catch (AggregateException) { }
        }
        return false;
    }
}
