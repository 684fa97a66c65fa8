using Platform.Storage;

namespace Oskaro.Statistics;

/// <summary>The gameplay counters, every kind present, each stored as an integer preference named after its kind.</summary>
public sealed class GameplayData
{
    public readonly Dictionary<DataType, int> Counters = Enum.GetValues<DataType>().ToDictionary(t => t, _ => 0);

    /// <summary>Takes the stored value of every counter whose preference exists.</summary>
    public void LoadGameplayData()
    {
        foreach (var t in Enum.GetValues<DataType>())
            if (Preferences.HasKey(t.ToString())) Counters[t] = Preferences.GetInt(t.ToString());
    }

    public void SaveGameplayData()
    {
        foreach (var t in Enum.GetValues<DataType>()) SaveGameplayData(t);
    }

    public void SaveGameplayData(DataType dataType) => Preferences.SetInt(dataType.ToString(), Counters[dataType]);
}
