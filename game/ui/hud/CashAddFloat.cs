using System.Numerics;
using Game.Data;
using Game.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// One floating cash figure: rises for half a second of game time, then credits its money, reports the
/// earning and goes away. Destroyed before it has risen, it credits nothing.
/// </summary>
public sealed class CashAddFloat : Behaviour
{
    public const float RiseSeconds = 0.5f;
    public const string EarnSource = "from_obj";

    public float speed = 120f;
    public UiText? cashText;
    public UiRect? rect;
    public int moneyToAdd;
    float risen;
    bool credited;

    public void AddCash(int value)
    {
        moneyToAdd = value;
        if (cashText != null) cashText.Text = "+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
        Object.SetActive(true);
    }

    protected override void OnEnabled() => risen = 0f;

    protected override void OnFrame()
    {
        if (credited) return;
        float dt = GameClock.DeltaTime;
        if (rect != null) rect.AnchoredPosition += new Vector2(0, -speed * dt); // up the screen
        risen += dt;
        if (risen < RiseSeconds) return;
        credited = true;
        if (DataManager.instance.Exists()) DataManager.instance!.money += moneyToAdd;
        GameEvents.Raise(new CurrencyEarned(moneyToAdd, EarnSource));
        Object.SetActive(false);
        Engine.Destroy(Object, 0.5f);
    }
}
