/*
 * Listens to the button on its own object only while enabled, and turns each click into an event
 * carrying menuSlotName, the key by which MenuSlotFrames finds the frame to open.
 */
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu.Slots;

/// <summary>A slot's button: each click raises "MenuSlotClicked" with the slot's name.</summary>
public sealed class MenuSlotButton : Behaviour
{
    public string menuSlotName = "";
    UiButton? button;

    protected override void OnCreate() => button = Object.GetComponent<UiButton>();

    protected override void OnEnabled() => button?.Clicked.Add(OnButtonClick);

    protected override void OnDisabled() => button?.Clicked.Remove(OnButtonClick);

    public void OnButtonClick() => EventSystem.CallEvent(GameEvent.MenuSlotClicked, new MenuSlotClickedEventArgs(menuSlotName));
}
