using Platform.Core;

namespace Game.UI.Menu.Slots;

/// <summary>One frame of a slot menu: the page shown for the slot of the same name.</summary>
public sealed class MenuFrame
{
    public string frameName = "";
    public SceneObject? frameTemplate;
}
