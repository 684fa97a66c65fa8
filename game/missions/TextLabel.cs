using Platform.Core;

namespace Game.Missions;

/// <summary>
/// A text the mission flow writes (money, reward, countdown, panel texts). It only holds the text;
/// whatever draws the object shows <see cref="Text"/>, so the flow runs the same with or without a window.
/// </summary>
public sealed class TextLabel : Component
{
    public string Text = "";

    public override string ToString() => Text;
}
