using Oskaro.Events;
using Platform.Core;

namespace Oskaro.Sessions;

/// <summary>Announces "PlayingDaysInARow" when it starts (a scene object of the menu).</summary>
public sealed class SessionCounter : Behaviour
{
    protected override void OnStart() => EventSystem.CallEvent(AchievementEvent.PlayingDaysInARow);
}
