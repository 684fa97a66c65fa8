using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Platform.Core;

/// <summary>
/// Work that other threads hand to the main thread, taken at fixed points of the frame. How many items a
/// frame takes depends on when the other threads finished, so a journal records it and a replay takes
/// exactly as many in each frame, waiting for the other threads when they are slower than they were.
/// Main thread only.
/// </summary>
public static class HandOver
{
    /// <summary>Set while a journal records or replays the run.</summary>
    public static IHandOverJournal? Journal { get; set; }

    static HandOver() => ProcessState.Register("Platform.HandOver", () => Journal = null);

    /// <summary>Takes the next item when this frame may: at once without a journal, as the journal says with one.</summary>
    public static bool TryTake<T>(ConcurrentQueue<T> queue, [MaybeNullWhen(false)] out T item)
    {
        if (Journal == null) return queue.TryDequeue(out item);
        if (!Journal.MayTake(() => !queue.IsEmpty)) { item = default; return false; }
        if (!queue.TryDequeue(out item)) return false;
        Journal.Took();
        return true;
    }
}

/// <summary>What a journal decides about handed-over work.</summary>
public interface IHandOverJournal
{
    /// <summary>
    /// Whether this frame takes another item. A recording answers whether one is there; a replay answers
    /// whether the recording took another here, waiting until one is there when it did.
    /// </summary>
    bool MayTake(Func<bool> available);

    /// <summary>An item was taken in this frame.</summary>
    void Took();
}
