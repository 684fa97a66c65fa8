/*
 * Checks the floating cash figure, which credits its amount when it has risen and not when it
 * appears. The tests run in the game scene, create a figure by killing a person or by calling the
 * spawner, and compare the player's money before and after.
 */
using System.Numerics;
using Game.Events;
using Game.Player.Damage;
using Game.Player.Damage.Reactions;
using Game.Tests.Missions;
using Game.UI.Hud;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class FloatingCashTests
{
    /// <summary>
    /// Built inactive, so the hit points and the reward component are in place before anything on
    /// the person starts.
    /// </summary>
    static Damageable Person(Vector3 at)
    {
        var o = new SceneObject("Pedestrian", active: false) { Tag = "People" };
        o.Transform.Position = at;
        var health = o.AddComponent<Damageable>();
        health.maxHitPoints = 10;
        o.AddComponent<PersonKillReward>();
        o.SetActive(true);
        return health;
    }

    /// <summary>
    /// 50 damage against 10 hit points kills in one hit.
    /// </summary>
    static void Kill(Damageable d) => d.ApplyDamage(new DamageMessage(null, 50, Vector3.Zero, d.Transform.Position + Vector3.UnitZ, false, false));

    [Fact]
    public void A_person_killed_in_the_game_scene_pays_100_once_the_figure_has_risen()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        f.Run.Frames(2);
        Assert.IsType<AddCashSpawner>(flow.addCashSpawner);
        var earned = new List<CurrencyEarned>();
        GameEvents.On<CurrencyEarned>(earned.Add);
        int before = f.Data.money;
        var person = Person(new Vector3(3, 0, 3));
        f.Run.Frames(1);
        Kill(person);
        var figure = Engine.FindOfType<CashAddFloat>()!;
        Assert.Equal("+100$", figure.cashText!.Text);
        // The credit falls between 0.4 and 0.6 seconds after the kill, so the money is read on
        // both sides of it.
        f.Run.Seconds(0.4f);
        Assert.Equal(before, f.Data.money);
        f.Run.Seconds(0.2f);
        Assert.Equal(before + 100, f.Data.money);
        Assert.Equal(new CurrencyEarned(100, "from_obj"), Assert.Single(earned));
        f.Run.Seconds(1f);
        // Inactive objects are searched too, so a figure that was merely hidden would fail here.
        Assert.Null(Engine.FindOfType<CashAddFloat>(includeInactive: true));
    }

    [Fact]
    public void A_figure_removed_before_it_has_risen_credits_nothing()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        f.Run.Frames(2);
        int before = f.Data.money;
        flow.addCashSpawner!.SpawnAddCash(100);
        f.Run.Seconds(0.3f);
        // At 0.3 seconds the figure is still rising. Destroying it cancels the payment, because
        // the figure itself carries the credit.
        Engine.Destroy(Engine.FindOfType<CashAddFloat>()!.Object);
        f.Run.Seconds(1f);
        Assert.Equal(before, f.Data.money);
    }
}
