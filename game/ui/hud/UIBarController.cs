/*
 * Turns health and armour points into bar fills, using maxima that SetMaxValues should store
 * before UpdateValues is called.
 */
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>The health and armour bars: fill amounts of their maxima; a maximum of 0 or less hides its bar.</summary>
public sealed class UIBarController : Behaviour
{
    public UiImage? healthFill, armorFill;
    public int maxHealth = 100, maxArmor = 100;

    public void SetMaxValues(int maxHealth, int maxArmor)
    {
        SetMax(healthFill, maxHealth, ref this.maxHealth);
        SetMax(armorFill, maxArmor, ref this.maxArmor);
    }

    static void SetMax(UiImage? fill, int value, ref int max)
    {
        // A bar that is missing or hidden keeps its earlier maximum, so a stored value never
        // becomes zero or negative here.
        if (fill == null) return;
        if (value <= 0)
        {
            fill.Enabled = false;
            return;
        }
        fill.Enabled = true;
        max = value;
    }

    public void UpdateValues(int health, int armor)
    {
        // The cast keeps the fraction: 45 of 60 gives 0.75, where integer division would give 0.
        if (healthFill != null && maxHealth > 0) healthFill.FillAmount = health / (float)maxHealth;
        if (armorFill != null && maxArmor > 0) armorFill.FillAmount = armor / (float)maxArmor;
    }
}
