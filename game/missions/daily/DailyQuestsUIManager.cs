using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Game.Missions.Daily;

/// <summary>The daily-quest button's count of quests still to do, and the window it opens.</summary>
public sealed class DailyQuestsUIManager : Behaviour
{
    public UiText? questsAvailable;
    public SceneObject? questsWindow;

    protected override void OnStart() => Refresh();

    public void Show() { questsWindow?.SetActive(true); Refresh(); }

    public void Hide() { questsWindow?.SetActive(false); Refresh(); }

    public void Refresh()
    {
        if (questsAvailable.Exists())
            questsAvailable!.Text = (DailyQuestManager.instance?.QuestsNotDone ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
