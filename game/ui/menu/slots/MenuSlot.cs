using Platform.Core;

namespace Game.UI.Menu.Slots;

/// <summary>One slot of a slot menu: its name, its controller, and whether it can be chosen.</summary>
public sealed class MenuSlot
{
    static readonly Logger log = Log.For("Game.MenuSlots");

    public MenuSlotController? menuSlotController;
    public string SlotName = "";
    public bool isEnabled = true;

    /// <summary>Setting it logs the new state and enables or disables the slot's controller.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            log.Info("MenuSlot: " + (value ? "True" : "False"));
            isEnabled = value;
            menuSlotController?.CheckIfEnabled(value);
        }
    }
}
