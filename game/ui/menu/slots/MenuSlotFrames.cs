using Oskaro.Events;
using Platform.Core;

namespace Game.UI.Menu.Slots;

/// <summary>
/// Turns the slot menu's pages: a "MenuSlotClicked" shows the frame filed under the slot's name and
/// hides the other frames (never the menu itself). A slot without a frame of its name changes nothing.
/// </summary>
public sealed class MenuSlotFrames : Behaviour
{
    protected override void OnCreate() => EventSystem.RegisterEventListener(GameEvent.MenuSlotClicked, OnSlotClicked);

    protected override void OnDestroyed() => EventSystem.UnRegisterEventListener(GameEvent.MenuSlotClicked, OnSlotClicked);

    void OnSlotClicked(Oskaro.Events.EventArgs? payload)
    {
        if (payload is MenuSlotClickedEventArgs clicked) Open(clicked.slotName);
    }

    /// <summary>Shows the named frame in place of the current one; false when there is no such frame.</summary>
    public static bool Open(string frameName)
    {
        var manager = MenuManager.instance;
        if (manager == null || MenuManager.menuFrameDictionary?.GetValueOrDefault(frameName) is not { } frame) return false;
        // every other frame goes, the one shown first included (the manager starts with the menu itself as current)
        foreach (var other in MenuManager.menuFrameDictionary.Values)
            if (other.Exists() && other != frame && other != manager.menuTemplate && other.ActiveSelf) other.SetActive(false);
        frame.SetActive(true);
        manager.currentlyActiveFrame = frame;
        return true;
    }
}
