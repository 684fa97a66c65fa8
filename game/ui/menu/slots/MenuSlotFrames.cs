using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu.Slots;

/// <summary>
/// Turns the slot menu's pages: a "MenuSlotClicked" shows the frame filed under the slot's name and
/// hides the other frames (never the menu itself). A slot without a frame of its name changes nothing.
/// </summary>
public sealed class MenuSlotFrames : Behaviour
{
    /// <summary>Colours of the slot whose frame is shown and of the others (their buttons' images); unset leaves them alone.</summary>
    public UiColor? shownSlotColor, otherSlotColor;

    protected override void OnCreate() => EventSystem.RegisterEventListener(GameEvent.MenuSlotClicked, OnSlotClicked);

    protected override void OnDestroyed() => EventSystem.UnRegisterEventListener(GameEvent.MenuSlotClicked, OnSlotClicked);

    void OnSlotClicked(Oskaro.Events.EventArgs? payload)
    {
        if (payload is MenuSlotClickedEventArgs clicked && Open(clicked.slotName)) MarkShown(clicked.slotName);
    }

    /// <summary>Marks the slot of the shown frame among the others.</summary>
    public void MarkShown(string slotName)
    {
        if (shownSlotColor is not { } shown || otherSlotColor is not { } other || MenuManager.menuSlotDictionary == null) return;
        foreach (var (name, slot) in MenuManager.menuSlotDictionary)
            if (slot.buttonRef?.Object.GetComponent<UiImage>() is { } image) image.Color = name == slotName ? shown : other;
    }

    protected override void OnStart()
    {
        // the frame shown from the start (the manager, on this object, filed the frames just before)
        if (MenuManager.menuFrameDictionary is { } frames)
            foreach (var (name, o) in frames)
                if (o.ActiveSelf) MarkShown(name);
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
