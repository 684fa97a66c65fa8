using Platform.Core;

namespace Game.Content.Hud;

/// <summary>A labelled button of a panel; the interface draws it and calls <see cref="Click"/> when pressed.</summary>
public sealed class PanelButton : Component
{
    public string label = "";
    public Action? onClick;

    public void Click() => onClick?.Invoke();
}
