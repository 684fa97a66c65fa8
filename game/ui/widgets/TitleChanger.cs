using Platform.Core;
using Platform.UI;

namespace Game.UI.Widgets;

/// <summary>Writes the game's title into the text on its object when created.</summary>
public sealed class TitleChanger : Behaviour
{
    public const string GameTitle = Look.NimbarLook.Title;

    protected override void OnCreate()
    {
        if (Object.GetComponent<UiText>() is { } text) text.Text = GameTitle;
    }
}
