using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.Player.Input;

/// <summary>
/// A stamina bar: its fill shows value / <see cref="maxValue"/>. It announces itself with "StaminaBarAdded"
/// (the bar as payload) before its first frame and "StaminaBarRemoved" when destroyed.
/// </summary>
public sealed class StaminaBarController : Behaviour
{
    public UiImage? fillImage;
    public float maxValue = 100f;

    bool announced;

    protected override void OnStart()
    {
        announced = true;
        EventSystem.CallEvent(GameEvent.StaminaBarAdded, new StaminaBarAddedEventArgs(this));
    }

    /// <summary>Fills the bar to <paramref name="value"/> of <see cref="maxValue"/> (empty while the maximum is not positive).</summary>
    public void SetBarValue(float value)
    {
        if (fillImage == null) return;
        fillImage.FillAmount = maxValue > 0f ? value / maxValue : 0f;
    }

    public void SetMaxValue(float value) => maxValue = value;

    protected override void OnDestroyed()
    {
        if (announced) EventSystem.CallEvent(GameEvent.StaminaBarRemoved);
    }
}
