using Game.Data;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>Shows "Press again to quit" while a first press of the back key waits for its second.</summary>
public sealed class QuitNote : Behaviour
{
    public const string Text = "Press Escape again to quit";
    public UiElement? note;

    protected override void OnLateFrame()
    {
        bool show = DataManager.instance.Exists() && DataManager.instance!.isESCPressOnce;
        if (note != null && note.Enabled != show) note.Enabled = show;
    }
}
