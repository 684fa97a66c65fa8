namespace Platform.Core;

/// <summary>
/// The one reset list of process-wide state. A host run stands for one process: when a run starts,
/// every registered reset runs in registration order so consecutive runs in one test process start
/// clean. Services register their reset from a static constructor or module initializer; game code
/// never calls <see cref="ResetAll"/>.
/// </summary>
public static class ProcessState
{
    static readonly object Gate = new();
    static readonly List<(string Name, Action Reset)> Resets = new();

    public static void Register(string name, Action reset)
    {
        lock (Gate)
        {
            Resets.RemoveAll(r => r.Name == name);
            Resets.Add((name, reset));
        }
    }

    internal static void ResetAll()
    {
        (string Name, Action Reset)[] resets;
        lock (Gate) resets = Resets.ToArray();
        foreach (var (name, reset) in resets)
        {
            try { reset(); }
            catch (Exception e) { Log.For("Platform.ProcessState").Exception(e, "reset of " + name); }
        }
    }
}
