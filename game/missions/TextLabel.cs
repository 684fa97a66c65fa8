using Platform.Core;
using Platform.UI;

namespace Game.Missions;

/// <summary>
/// A text the mission flow writes (money, reward, countdown, panel texts). It holds the text and passes
/// it on to the interface text that draws it, when one is attached, so the flow reads and writes the
/// same way with or without a window.
/// </summary>
public sealed class TextLabel : Component
{
    string text = "";
    UiText? view;

    public string Text
    {
        get => text;
        set { text = value ?? ""; Show(); }
    }

    /// <summary>The interface text that shows <see cref="Text"/>; it takes the current text when set.</summary>
    public UiText? View
    {
        get => view;
        set { view = value; Show(); }
    }

    void Show()
    {
        if (view.Exists()) view!.Text = text;
    }

    public override string ToString() => text;
}
