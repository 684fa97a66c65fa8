namespace Platform.Core;

/// <summary>
/// The calendar date and time as the game sees it. By default the system clock; a run can pin it to a
/// start moment that then advances with the run's real time counted at frame starts, so a recorded run
/// and its replay (and a test) read the same dates. Game code reads dates here, never from DateTime.Now.
/// </summary>
public static class WallClock
{
    static DateTime? pinnedStartUtc;
    static TimeSpan pinnedOffset;

    static WallClock() => ProcessState.Register("Platform.WallClock", Unpin);

    /// <summary>Now, in UTC.</summary>
    public static DateTime UtcNow => pinnedStartUtc is { } start
        ? DateTime.SpecifyKind(start.AddSeconds(GameClock.UnscaledTime), DateTimeKind.Utc)
        : DateTime.UtcNow;

    /// <summary>Now, in local time (the pinned offset from UTC when pinned).</summary>
    public static DateTime Now => pinnedStartUtc != null
        ? DateTime.SpecifyKind(UtcNow + pinnedOffset, DateTimeKind.Local)
        : DateTime.Now;

    public static bool IsPinned => pinnedStartUtc != null;
    /// <summary>The moment the run started when pinned (UTC).</summary>
    public static DateTime? PinnedStartUtc => pinnedStartUtc;
    /// <summary>The local time zone's offset from UTC as the run sees it.</summary>
    public static TimeSpan LocalOffset => pinnedStartUtc != null ? pinnedOffset : TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);

    /// <summary>Pins the clock at this machine's offset from UTC.</summary>
    public static void Pin(DateTime startUtc) => Pin(startUtc, TimeZoneInfo.Local.GetUtcOffset(startUtc));

    /// <summary>Pins the clock: from now on it reads <paramref name="startUtc"/> plus the run's real time.</summary>
    public static void Pin(DateTime startUtc, TimeSpan localOffset)
    {
        pinnedStartUtc = DateTime.SpecifyKind(startUtc.Kind == DateTimeKind.Local ? startUtc.ToUniversalTime() : startUtc, DateTimeKind.Utc);
        pinnedOffset = localOffset;
    }

    /// <summary>Returns to the system clock.</summary>
    public static void Unpin() { pinnedStartUtc = null; pinnedOffset = TimeSpan.Zero; }
}
