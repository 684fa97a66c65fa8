using Oskaro.Statistics;

namespace Game.Missions.Daily;

/// <summary>
/// The quests the game deals: a gentle list for each of the first three days of play, then five a day
/// from the pool. Each asks for something a player does in an evening's play; rewards follow the effort.
/// </summary>
public static class DailyQuestLists
{
    public static List<DailyQuest> FirstDay() => new()
    {
        new(DataType.enemiesKilled, 5, 500),
        new(DataType.granadesThrown, 3, 300),
        new(DataType.carsDestroyed, 1, 400),
        new(DataType.gotThreeStars, 1, 600),
        new(DataType.enemiesKilled, 15, 1000),
    };

    public static List<DailyQuest> SecondDay() => new()
    {
        new(DataType.enemiesKilled, 10, 800),
        new(DataType.carsDestroyed, 2, 700),
        new(DataType.policeCarsDestroyed, 1, 800),
        new(DataType.granadesThrown, 5, 500),
        new(DataType.gotThreeStars, 2, 1000),
    };

    public static List<DailyQuest> ThirdDay() => new()
    {
        new(DataType.enemiesKilled, 20, 1500),
        new(DataType.carsDestroyed, 3, 1000),
        new(DataType.policeCarsDestroyed, 2, 1500),
        new(DataType.gotFourStars, 1, 1500),
        new(DataType.granadesThrown, 8, 800),
    };

    public static List<DailyQuest> Pool() => new()
    {
        new(DataType.enemiesKilled, 10, 1000),
        new(DataType.enemiesKilled, 25, 2500),
        new(DataType.enemiesKilled, 50, 5000),
        new(DataType.carsDestroyed, 3, 1200),
        new(DataType.carsDestroyed, 8, 3000),
        new(DataType.policeCarsDestroyed, 2, 1500),
        new(DataType.policeCarsDestroyed, 5, 4000),
        new(DataType.granadesThrown, 5, 600),
        new(DataType.granadesThrown, 15, 1800),
        new(DataType.gotThreeStars, 2, 1500),
        new(DataType.gotFourStars, 1, 2000),
        new(DataType.gotFiveStars, 1, 5000),
    };
}
