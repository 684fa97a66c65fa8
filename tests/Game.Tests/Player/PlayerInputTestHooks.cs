using Game.Data;
using Game.Player;
using Game.Player.Input;
using Game.Player.Weapons;
using Platform.Core;

namespace Game.Tests.Player;

/// <summary>Gives a bare input a player controller (one beretta) whose weapon cycle is observable.</summary>
static class PlayerInputTestHooks
{
    public static void OnNextWeapon(PlayerInput input, Action onNext)
    {
        var c = BarePlayer("Cycler");
        c.WeaponChanged += onNext;
        input.playerController = c;
    }

    /// <summary>A player controller without body or camera, carrying one beretta (bought).</summary>
    public static PlayerController BarePlayer(string name = "Player")
    {
        var items = new List<ItemType> { ItemType.beretta };
        BoughtItems.UseWithoutDataStore(items);
        var o = new SceneObject(name, active: false);
        var w = new SceneObject("Beretta", o.Transform).AddComponent<RangeWeapon>();
        w.weaponType = ItemType.beretta;
        var c = o.AddComponent<PlayerController>();
        c.rangedWeapons = new[] { w };
        o.SetActive(true);
        return c;
    }
}
