using System.Globalization;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Widgets;

/// <summary>
/// A money display that counts to each new amount instead of jumping: on "CurrencyUpdated" for "Money"
/// it slides towards the new figure at a speed set once per count from the distance (350 a second for
/// every thousand by default, at least 1), and stops exactly on it.
/// </summary>
public sealed class SlidingMoneyCounter : Behaviour
{
    public const string MoneyName = "Money";

    public UiText? numberText;
    public float countSpeedPerThousandPerSecond = 350f;
    public float currentAmount;
    public int desiredAmount;
    public bool isCounting;

    /// <summary>Amount per second of the count in progress, fixed when it began.</summary>
    public int CountSpeed { get; private set; }

    protected override void OnStart() => Show();

    protected override void OnEnabled() => EventSystem.RegisterEventListener(GameEvent.CurrencyUpdated, OnCurrencyUpdated);

    protected override void OnDisabled()
    {
        EventSystem.UnRegisterEventListener(GameEvent.CurrencyUpdated, OnCurrencyUpdated);
        isCounting = false; // a count cut short by hiding starts afresh with the next update
    }

    void OnCurrencyUpdated(Oskaro.Events.EventArgs? payload)
    {
        if (payload is not CountUpdatedEventArgs { name: MoneyName } update) return;
        desiredAmount = update.newCount;
        if (isCounting) return;
        int speed = (int)(MathF.Abs(desiredAmount - currentAmount) / 1000f * countSpeedPerThousandPerSecond);
        CountSpeed = speed < 2 ? 1 : speed;
        isCounting = true;
    }

    protected override void OnFrame()
    {
        if (!isCounting) return;
        if (currentAmount == desiredAmount)
        {
            isCounting = false;
            return;
        }
        float step = CountSpeed * GameClock.DeltaTime;
        currentAmount = currentAmount < desiredAmount
            ? MathF.Min(currentAmount + step, desiredAmount)
            : MathF.Max(currentAmount - step, desiredAmount);
        Show();
        if (currentAmount == desiredAmount) isCounting = false;
    }

    /// <summary>The figure shown: the current amount truncated to a whole number.</summary>
    public string Shown => ((long)currentAmount).ToString(CultureInfo.InvariantCulture);

    void Show()
    {
        if (numberText != null) numberText.Text = Shown;
    }
}
