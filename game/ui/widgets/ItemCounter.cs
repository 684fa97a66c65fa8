using System.Globalization;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Widgets;

/// <summary>
/// Shows the count of one named item: asks for it once before its first frame ("ItemCountUpdateRequest")
/// and writes every "ItemCountUpdated" for that name.
/// </summary>
public sealed class ItemCounter : Behaviour
{
    public UiText? counterText;
    public string itemName = "";

    protected override void OnCreate() => EventSystem.RegisterEventListener(GameEvent.ItemCountUpdated, OnCountUpdated);

    protected override void OnStart() => EventSystem.CallEvent(GameEvent.ItemCountUpdateRequest, new CountUpdateRequestEventArgs(itemName));

    protected override void OnDestroyed() => EventSystem.UnRegisterEventListener(GameEvent.ItemCountUpdated, OnCountUpdated);

    void OnCountUpdated(Oskaro.Events.EventArgs? payload)
    {
        if (payload is not CountUpdatedEventArgs update || update.name != itemName) return;
        if (counterText != null) counterText.Text = update.newCount.ToString(CultureInfo.InvariantCulture);
    }
}
