using System.Globalization;

namespace Game.Data;

/// <summary>
/// The buildings and the time of the last save. <see cref="lastRun"/> is written as an ISO 8601 UTC
/// round-trip text ("2026-12-24T05:52:10.0000000Z"); a file without it, or with a text that is no such
/// time, counts as saved at the start of the calendar (a very long absence).
/// </summary>
public sealed class BuildingData
{
    public List<Building> Building = new();
    public string lastRun = "";

    public DateTime LastRunUtc
    {
        get => DateTime.TryParse(lastRun, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t)
            ? DateTime.SpecifyKind(t, DateTimeKind.Utc)
            : DateTime.MinValue;
        set => lastRun = DateTime.SpecifyKind(value, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);
    }
}
