using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Widgets;

/// <summary>The options button's statistic: each click raises "OpenedSettings" (the button's own action opens the screen).</summary>
public sealed class OptionsButton : Behaviour
{
    UiButton? button;

    protected override void OnCreate() => button = Object.GetComponent<UiButton>();

    protected override void OnEnabled() => button?.Clicked.Add(ButtonClicked);

    protected override void OnDisabled() => button?.Clicked.Remove(ButtonClicked);

    public void ButtonClicked() => EventSystem.CallEvent(AchievementEvent.OpenedSettings);
}
