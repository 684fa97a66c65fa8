using System.Numerics;
using Game.Missions;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>The HUD's floating-cash spawner: each reward rises as a "+" amount "$" figure that credits the money when it has risen.</summary>
public sealed class AddCashSpawner : Behaviour, IAddCashSpawner
{
    /// <summary>The floating figure; built by the HUD, copied under the spawner for every reward.</summary>
    public Template? cashTemplate;

    public void SpawnAddCash(int value)
    {
        if (cashTemplate == null) throw new InvalidOperationException("the cash spawner has no template");
        var copy = Engine.Instantiate(cashTemplate, Transform);
        copy.GetComponent<CashAddFloat>()!.AddCash(value);
    }

    /// <summary>The figure the spawner copies: a bold green text on a rectangle that <see cref="CashAddFloat"/> moves.</summary>
    public static Template Figure(float size) => new("CashAddFloat", parent =>
    {
        var o = new SceneObject("CashAddFloat", parent, active: false);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(420, size * 1.4f);
        var text = o.AddComponent<UiText>();
        text.FontSize = size; text.Bold = true; text.Shadow = true; text.Align = TextAlign.Center;
        text.Color = new UiColor(96, 210, 120); text.RaycastTarget = false;
        var floating = o.AddComponent<CashAddFloat>();
        floating.cashText = text;
        floating.rect = rect;
        return o;
    });
}
