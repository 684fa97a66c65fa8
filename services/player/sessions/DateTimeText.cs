using System.Globalization;

namespace Oskaro.Sessions;

/// <summary>
/// The stored form of a date-time: the decimal text of a signed 64-bit number whose top two bits give
/// the kind (01 UTC, 10 local, 00 unspecified) and whose low 62 bits count 100-nanosecond ticks since
/// 0001-01-01 00:00; a local time is counted in the ticks of the same instant in UTC.
/// </summary>
public static class DateTimeText
{
    const long KindUtc = 0x4000_0000_0000_0000;
    const ulong KindLocal = 0x8000_0000_0000_0000;
    const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    public static long Pack(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time.Ticks | KindUtc,
        DateTimeKind.Local => (long)((ulong)time.ToUniversalTime().Ticks | KindLocal),
        _ => time.Ticks,
    };

    /// <summary>Decodes a packed value; false when it holds no valid date-time.</summary>
    public static bool TryUnpack(long packed, out DateTime time)
    {
        time = DateTime.MinValue;
        long ticks = packed & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        switch ((ulong)packed >> 62)
        {
            case 1: time = new DateTime(ticks, DateTimeKind.Utc); return true;
            case 2: time = new DateTime(ticks, DateTimeKind.Utc).ToLocalTime(); return true;
            case 0: time = new DateTime(ticks, DateTimeKind.Unspecified); return true;
            default: return false;
        }
    }

    public static string Write(DateTime time) => Pack(time).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the stored text; false when it is empty, not a number or no valid date-time.</summary>
    public static bool TryRead(string? text, out DateTime time)
    {
        time = DateTime.MinValue;
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long packed) && TryUnpack(packed, out time);
    }
}
