namespace Platform.Kits.Traffic;

/// <summary>The driver of a traffic car (objects tagged <see cref="Tag"/>).</summary>
public sealed class CarDriver : LaneDriver
{
    public const string Tag = "Car";
}
