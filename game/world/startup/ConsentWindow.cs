using Platform.Core;

namespace Game.Content.Startup;

/// <summary>The consent panel: the agreement text and two buttons, hidden until the consent screen shows it.</summary>
public sealed class ConsentWindow : Component
{
    public string Text { get; private set; } = "";
    public Action? Accept { get; set; }
    public Action? LearnMore { get; set; }
    public SceneObject Root => Object;

    public void SetText(string text) => Text = text ?? "";

    public void PressAccept() => Accept?.Invoke();
    public void PressLearnMore() => LearnMore?.Invoke();

    public static ConsentWindow Build()
    {
        var root = new SceneObject("ConsentWindow", active: false);
        return root.AddComponent<ConsentWindow>();
    }
}
