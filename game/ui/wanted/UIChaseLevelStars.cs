using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Wanted;

/// <summary>
/// A star display driven by events: "PoliceStarsUpdated" lights as many stars as it says and shows the
/// display when there is at least one; "PoliceStarsBlink" toggles its visibility.
/// </summary>
public sealed class UIChaseLevelStars : Behaviour
{
    public List<UiImage> starsList = new();
    public Sprite? activeStar;
    public Sprite? inactiveStar;
    public int currentStars;

    protected override void OnCreate()
    {
        EventSystem.RegisterEventListener(GameEvent.PoliceStarsUpdated, OnStarsUpdated);
        EventSystem.RegisterEventListener(GameEvent.PoliceStarsBlink, OnBlink);
        Object.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        EventSystem.UnRegisterEventListener(GameEvent.PoliceStarsUpdated, OnStarsUpdated);
        EventSystem.UnRegisterEventListener(GameEvent.PoliceStarsBlink, OnBlink);
    }

    void OnStarsUpdated(EventArgs? e)
    {
        if (e is not PoliceStarsUpdateEventArgs stars) return;
        int n = stars.m_stars;
        for (int i = 0; i < starsList.Count; i++) starsList[i].Sprite = i < n ? activeStar : inactiveStar;
        currentStars = n;
        Object.SetActive(n > 0);
    }

    void OnBlink(EventArgs? e) => Object.SetActive(!Object.ActiveSelf);
}
