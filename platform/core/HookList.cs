namespace Platform.Core;

/// <summary>The per-frame hooks a behaviour type declares; only those are called.</summary>
[Flags]
internal enum HookKinds { None = 0, Frame = 1, PhysicsStep = 2, AfterAnimation = 4, LateFrame = 8 }

/// <summary>
/// The behaviours that receive one per-frame hook. Safe against changes during iteration:
/// removals leave a hole, additions wait until the iteration ends. Holes are compacted after the
/// next pass (or when the array is full), never per removal: destroying many behaviours at once
/// (a scene change) stays linear.
/// </summary>
internal sealed class HookList(int slot)
{
    static readonly string[] HookNames = { "OnFrame", "OnPhysicsStep", "OnAfterAnimation", "OnLateFrame" };

    Behaviour?[] items = new Behaviour?[64];
    int count;
    int holes;
    int iterating;
    readonly List<Behaviour> pending = new();

    public int Count => count - holes + pending.Count;

    public void Add(Behaviour b)
    {
        if (b.HookSlots[slot] >= 0) return;
        if (iterating > 0) { if (!pending.Contains(b)) pending.Add(b); return; }
        Append(b);
    }

    void Append(Behaviour b)
    {
        if (count == items.Length && holes > 0) Compact();
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        b.HookSlots[slot] = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int i = b.HookSlots[slot];
        if (i < 0) { pending.Remove(b); return; }
        items[i] = null;
        b.HookSlots[slot] = -1;
        holes++;
    }

    /// <summary>Calls the hook on every started, enabled behaviour; a throwing hook is logged and skipped.</summary>
    public void Run(Action<Behaviour> call, Logger log)
    {
        iterating++;
        try
        {
            int n = count;
            for (int i = 0; i < n; i++)
            {
                var b = items[i];
                if (b == null || !b.Started) continue;
                long start = HookTiming.Enabled ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
                try { call(b); }
                catch (Exception e) { log.Exception(e, b.ToString()); }
                if (start != 0) HookTiming.Add(b.GetType(), slot < HookNames.Length ? HookNames[slot] : "hook" + slot, System.Diagnostics.Stopwatch.GetTimestamp() - start);
            }
        }
        finally
        {
            iterating--;
            if (iterating == 0)
            {
                if (holes > 0) Compact();
                if (pending.Count > 0) { foreach (var b in pending) Append(b); pending.Clear(); }
            }
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (b == null) continue;
            b.HookSlots[slot] = w;
            items[w++] = b;
        }
        for (int i = w; i < count; i++) items[i] = null;
        count = w;
        holes = 0;
    }

    public void Clear() { for (int i = 0; i < count; i++) if (items[i] != null) items[i]!.HookSlots[slot] = -1; Array.Clear(items); count = 0; holes = 0; pending.Clear(); }
}
