using Oskaro.Events;
using Platform.Storage;

namespace Game.Data;

/// <summary>Money: the stored preference "PlayerMoneyAmount", changed only through <see cref="money"/>.</summary>
public sealed partial class DataManager
{
    public const string MoneyPreference = "PlayerMoneyAmount";

    /// <summary>
    /// The player's cash. Writing it tells <see cref="ShopData.OnMoneyAdded"/> about a rise and raises
    /// "MoneyEarned" with the difference (negative when money is spent). Not flushed to disk here.
    /// </summary>
    public int money
    {
        get => Preferences.GetInt(MoneyPreference, 0);
        set
        {
            int old = money;
            int difference = (int)Math.Clamp((long)value - old, int.MinValue, int.MaxValue);
            if (value > old && shopData != null) ShopData.OnMoneyAdded?.Invoke(difference);
            Raise(AchievementEvent.MoneyEarned, new EventArgs<int>(difference));
            Preferences.SetInt(MoneyPreference, value);
        }
    }

    /// <summary>
    /// Adds an amount to the money without wrapping: a sum beyond the 32-bit range stops at the largest
    /// (or smallest) value instead of turning into its opposite sign.
    /// </summary>
    public void AddMoney(int amount)
    {
        long sum = (long)money + amount;
        if (sum > int.MaxValue || sum < int.MinValue)
            log.Warning($"money {money} + {amount} leaves the 32-bit range; kept at the limit");
        money = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
