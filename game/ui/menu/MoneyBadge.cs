using System.Numerics;
using Game.Data;
using Game.UI.Atlases;
using Game.UI.Look;
using Game.UI.Widgets;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>
/// The main menu's money in the top right corner, beside the shop button: a coin and a sliding counter that counts from the
/// figure last shown in this run (the money before a mission, say) to the player's money now.
/// </summary>
public static class MoneyBadge
{
    public static SceneObject Build(UiRect canvas)
    {
        var box = PanelBuilder.Box(canvas, "MoneyBadge", Anchor.TopRight, new Vector2(-480, 60), new Vector2(400, 110), NimbarLook.HudBox, 18);
        box.Rect.Pivot = new Vector2(1, 0);
        box.RaycastTarget = false;
        var coin = PanelBuilder.Box(box, "Coin", Anchor.Left, new Vector2(16, 0), new Vector2(68, 68), UiColor.White);
        coin.Rect.Pivot = new Vector2(0, 0.5f);
        coin.Sprite = AtlasManager.Icons.Get("Money");
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        var number = PanelBuilder.Text(box, "Money", "", 52, Anchor.Right, new Vector2(-24, 0), new Vector2(290, 80), TextAlign.Right, NimbarLook.Success, bold: true, shadow: true);
        number.Rect.Pivot = new Vector2(1, 0.5f);
        number.RaycastTarget = false;
        var counter = box.Object.AddComponent<SlidingMoneyCounter>();
        counter.numberText = number;
        counter.currentAmount = MoneyFeed.LastTold ?? (DataManager.instance.Exists() ? DataManager.instance!.money : 0);
        box.Object.AddComponent<MoneyFeed>();
        return box.Object;
    }
}
