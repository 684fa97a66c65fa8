namespace Oskaro.Storage;

/// <summary>Where a file lives.</summary>
public enum StorageType
{
    /// <summary>Kept between runs.</summary>
    Persistent = 0,
    /// <summary>A cache the platform may clear.</summary>
    Temporary = 1,
}
