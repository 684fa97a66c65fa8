/*
 * Builds an inactive controller, gives it purchases and a weapon, and only then activates it, so
 * start-up finds both. The callback is attached after activation, so a weapon change raised during
 * activation is not counted, and the input receives the controller last.
 */
using Game.Data;
using Game.Player;
using Game.Player.Input;
using Game.Player.Links;
using Game.Player.Weapons;
using Platform.Core;

namespace Game.Tests.Player;

/// <summary>Gives a bare input a player controller (one beretta) whose weapon cycle is observable.</summary>
static class PlayerInputTestHooks
{
    public static void OnNextWeapon(PlayerInput input, Action onNext)
    {
        var items = new List<ItemType> { ItemType.beretta };
        PlayerLinks.BoughtItems = () => items;
        var o = new SceneObject("Cycler", active: false);
        var w = new SceneObject("Beretta", o.Transform).AddComponent<RangeWeapon>();
        w.weaponType = ItemType.beretta;
        var c = o.AddComponent<PlayerController>();
        c.rangedWeapons = new[] { w };
        o.SetActive(true);
        c.WeaponChanged += onNext;
        input.playerController = c;
    }
}
