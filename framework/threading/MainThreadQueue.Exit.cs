namespace Oskaro.Threading;

public sealed partial class MainThreadQueue
{
    static Action? applicationExiting;

    /// <summary>Announced once when the application exits. Subscribing is safe from any thread.</summary>
    public static event Action ApplicationExiting
    {
        add
        {
            Action? seen, next;
            do { seen = Volatile.Read(ref applicationExiting); next = (Action?)Delegate.Combine(seen, value); }
            while (Interlocked.CompareExchange(ref applicationExiting, next, seen) != seen);
        }
        remove
        {
            Action? seen, next;
            do { seen = Volatile.Read(ref applicationExiting); next = (Action?)Delegate.Remove(seen, value); }
            while (Interlocked.CompareExchange(ref applicationExiting, next, seen) != seen);
        }
    }

    /// <summary>Whether the exit announcement has been made.</summary>
    public static bool QuitCalled => quitCalled;

    static void AnnounceExit()
    {
        if (quitCalled) return;
        quitCalled = true;
        // pairs with the subscribe-then-check of late waiters: either they see the flag or we see them
        Interlocked.MemoryBarrier();
        var subscribers = Volatile.Read(ref applicationExiting);
        if (subscribers == null) return;
        foreach (var d in subscribers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { log.Debug($"an exit subscriber failed: {e.Message}"); }
        }
    }
}
