using Platform.Core;

namespace Oskaro.Events;

/// <summary>The new number of wanted stars.</summary>
public class PoliceStarsUpdateEventArgs : EventArgs
{
    public int m_stars;
    public PoliceStarsUpdateEventArgs(int stars) { m_stars = stars; }
}

/// <summary>An item counter asks for the count of its item.</summary>
public class CountUpdateRequestEventArgs : EventArgs
{
    public string name;
    public CountUpdateRequestEventArgs(string name) { this.name = name ?? ""; }
}

/// <summary>The count of an item changed ("Money" for the cash counter).</summary>
public class CountUpdatedEventArgs : EventArgs
{
    public string name;
    public int newCount;
    public CountUpdatedEventArgs(string name, int newCount) { this.name = name ?? ""; this.newCount = newCount; }
}

/// <summary>A stamina bar appeared.</summary>
public class StaminaBarAddedEventArgs : EventArgs
{
    public Component? staminaBar;
    public StaminaBarAddedEventArgs(Component? staminaBar) { this.staminaBar = staminaBar; }
}

/// <summary>A menu slot button was clicked.</summary>
public class MenuSlotClickedEventArgs : EventArgs
{
    public string slotName;
    public MenuSlotClickedEventArgs(string slotName) { this.slotName = slotName ?? ""; }
}

/// <summary>An ad impression was paid for.</summary>
public class OnImpressionSuccessEventArgs : EventArgs
{
    public string ad_platform = "";
    public string ad_source = "";
    public string ad_unit_name = "";
    public string ad_format = "";
    public string currency = "";
    public double? revenue;
    public string ad_network = "";
    public double? lifeTimeRevenue;
}
