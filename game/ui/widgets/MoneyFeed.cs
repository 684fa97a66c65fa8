using Game.Data;
using Oskaro.Events;
using Platform.Core;

namespace Game.UI.Widgets;

/// <summary>
/// Tells the money counters about the player's money: raises "CurrencyUpdated" for "Money" on its first
/// frame and whenever the data store's money has changed since. It also remembers the last figure told
/// in this process, so a menu opened after a mission can count up from what the player last saw.
/// </summary>
public sealed class MoneyFeed : Behaviour
{
    /// <summary>The money last told to the counters in this process; null before the first time.</summary>
    public static int? LastTold { get; private set; }

    int? told;

    static MoneyFeed() => ProcessState.Register("Game.MoneyFeed", () => LastTold = null);

    protected override void OnFrame()
    {
        if (!DataManager.instance.Exists()) return;
        int money = DataManager.instance!.money;
        if (told == money) return;
        told = money;
        LastTold = money;
        EventSystem.CallEvent(GameEvent.CurrencyUpdated, new CountUpdatedEventArgs(SlidingMoneyCounter.MoneyName, money));
    }
}
