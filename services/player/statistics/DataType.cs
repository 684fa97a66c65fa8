namespace Oskaro.Statistics;

/// <summary>The gameplay counters; each value's name is also its preference key.</summary>
public enum DataType
{
    enemiesKilled = 0,
    carsDestroyed = 1,
    policeCarsDestroyed = 2,
    granadesThrown = 3,
    gotFiveStars = 4,
    gotFourStars = 5,
    gotThreeStars = 6,
}

/// <summary>Told which counter increased.</summary>
public delegate void OnQuestProgress(DataType dataType);
