using Platform.Core;

namespace Game.UI.Panels;

/// <summary>Runs an action each time its object comes into view (a value shown that may have changed meanwhile).</summary>
public sealed class OnEnabledAction : Behaviour
{
    public Action? action;

    protected override void OnEnabled() => action?.Invoke();
}
