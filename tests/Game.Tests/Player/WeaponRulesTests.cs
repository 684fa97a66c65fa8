/*
 * Checks the weapon rules on bare objects in a scene with nothing else set up: the ammunition a
 * weapon gets and shows, the choice of the next weapon, and the direction and velocity of shots.
 * Tests that need a weapon open a GameRun first and build it through Weapon, while the vector
 * calculations are called directly and need no run. CountingProjectile replaces a real shot and
 * counts launches in a static field, whose reset it registers with ProcessState.
 */
using System.Numerics;
using Game.Data;
using Game.Hostiles.Projectiles;
using Game.Player.Weapons;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class WeaponRulesTests
{
    /// <summary>
    /// The object is created inactive, so type, magazine size and, in the launch test, the
    /// projectile are in place before it is first activated.
    /// </summary>
    static RangeWeapon Weapon(ItemType type, int max = 5)
    {
        var o = new SceneObject(type.ToString(), active: false);
        var w = o.AddComponent<RangeWeapon>();
        w.weaponType = type;
        w.maxAmmunition = max;
        return w;
    }

    [Fact]
    public void A_remington_with_30_rounds_shows_5()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var w = Weapon(ItemType.remington, 30);
        w.ApplyAmmunitionRules(new List<ItemType>());
        Assert.Equal(30, w.ammunitionLeft);
        Assert.Equal("5", WeaponRack.AmmunitionText(w));
        // Both values fit whole groups of six: 30 / 6 = 5, and 11 / 6 rounds down to 1. Rounding
        // to the nearest would show 2 here.
        w.ammunitionLeft = 11;
        Assert.Equal("1", WeaponRack.AmmunitionText(w));
    }

    /// <summary>
    /// Each purchase affects only its own kind: unlimitedAmmo leaves the grenade at 12, and
    /// unlimitedGrenades leaves the rpg at 12. Unlimited is held as a count of 999999 and shown as
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData(ItemType.beretta, true, false, true)]
    [InlineData(ItemType.grenade, true, false, false)]
    [InlineData(ItemType.grenade, false, true, true)]
    [InlineData(ItemType.rpg, false, true, false)]
    [InlineData(ItemType.ak47, false, false, false)]
    public void Unlimited_items_make_guns_or_grenades_unlimited(ItemType type, bool ammo, bool grenades, bool unlimited)
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var bought = new List<ItemType>();
        if (ammo) bought.Add(ItemType.unlimitedAmmo);
        if (grenades) bought.Add(ItemType.unlimitedGrenades);
        var w = Weapon(type, 12);
        w.ApplyAmmunitionRules(bought);
        Assert.Equal(unlimited ? 999999 : 12, w.ammunitionLeft);
        Assert.Equal(unlimited ? "" : "12", WeaponRack.AmmunitionText(w));
    }

    [Fact]
    public void NextWeapon_with_only_the_beretta_always_lands_on_it()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        // The beretta sits at index 1 and nothing else is bought. The first call steps from 0 to
        // 1; each later one must pass the five weapons behind it, wrap past index 0 and come back
        // to 1.
        var row = new[] { ItemType.ak47, ItemType.beretta, ItemType.desertEagle, ItemType.M4, ItemType.magnum, ItemType.remington, ItemType.rpg }
            .Select(t => Weapon(t)).ToArray();
        var bought = new List<ItemType> { ItemType.beretta };
        int index = 0;
        for (int i = 0; i < 5; i++)
        {
            index = WeaponRack.Next(row, index, bought, new List<ItemType>());
            Assert.Equal(1, index);
        }
    }

    [Fact]
    public void NextWeapon_takes_mission_items_and_logs_when_nothing_is_available()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var row = new[] { Weapon(ItemType.ak47), Weapon(ItemType.beretta), Weapon(ItemType.rpg) };
        // The search starts behind the current index: the beretta at 1 is neither bought nor a
        // mission item, so the rpg at 2 is taken. The next call starts at 2 and wraps to the ak47
        // at 0.
        Assert.Equal(2, WeaponRack.Next(row, 0, new List<ItemType>(), new List<ItemType> { ItemType.rpg }));
        Assert.Equal(0, WeaponRack.Next(row, 2, new List<ItemType> { ItemType.ak47, ItemType.rpg }, new List<ItemType>()));
        // Must be registered before the run is disposed, because GameRun then fails the test for
        // any logged error it was not told to expect.
        run.ExpectError(WeaponRack.NoWeaponMessage);
        WeaponRack.Next(row, 0, new List<ItemType>(), new List<ItemType>());
        Assert.Contains(run.Host.Errors, e => e.Message.Contains(WeaponRack.NoWeaponMessage));
    }

    [Fact]
    public void An_empty_magazine_launches_nothing()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var w = Weapon(ItemType.beretta, 1);
        w.projectile = new Template("Shot", p => { var o = new SceneObject("Shot", p); o.AddComponent<CountingProjectile>(); return o; });
        w.Object.SetActive(true);
        // The magazine holds one round, so the first attack launches and the second must neither
        // launch nor take the count below 0.
        w.RifleAttack(MathX.Forward);
        w.RifleAttack(MathX.Forward);
        Assert.Equal(0, w.ammunitionLeft);
        Assert.Equal(1, CountingProjectile.Launched);
    }

    /// <summary>
    /// The X correction acts along the horizontal right of the shot, not along world X: a shot
    /// along +X with 0.1 moves to Z = -0.1, and a shot along -Z moves to X = -0.1. The result is
    /// not normalized.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.1f, 0f, 0.1f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 0.1f, 0.2f, 1f, 0.2f, -0.1f)]
    [InlineData(0f, 0f, -1f, 0.1f, 0f, -0.1f, 0f, -1f)]
    public void Straight_shots_are_corrected_sideways_across_the_shot_and_up(float x, float y, float z, float cx, float cy, float ex, float ey, float ez)
    {
        var d = RangeWeapon.CorrectedDirection(new Vector3(x, y, z), new Vector3(cx, cy, 0f));
        Assert.Equal(ex, d.X, 4);
        Assert.Equal(ey, d.Y, 4);
        Assert.Equal(ez, d.Z, 4);
    }

    [Fact]
    public void A_rocket_out_of_reach_flies_off_at_seven_tenths_upwards()
    {
        // The flat distance is 500, so the unit direction is (0.6, 0, 0.8). Times speed 10 this
        // gives 6 and 8, and the height part is 0.7 * 10 = 7.
        var v = GrenadeProjectile.LaunchVelocity(new Vector3(300f, 0f, 400f), 10f, new Vector3(0, -9.81f, 0));
        Assert.Equal(new Vector3(6f, 7f, 8f), v, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void A_ballistic_launch_lands_on_its_target()
    {
        var g = new Vector3(0, -9.81f, 0);
        // About 22.4 across and 2 up, well inside the roughly 40.8 that speed 20 reaches on level
        // ground, so a true ballistic solution exists and the launch speed must stay 20.
        var d = new Vector3(10f, 2f, 20f);
        var v = GrenadeProjectile.LaunchVelocity(d, 20f, g);
        Assert.Equal(20f, v.Length(), 2);
        // Time to cover the horizontal distance, then the height at that time.
        float t = d.Flat().Length() / v.Flat().Length();
        Assert.Equal(d.Y, v.Y * t + 0.5f * g.Y * t * t, 2);
    }
}

sealed class CountingProjectile : Projectile
{
    public static int Launched;
    static CountingProjectile() => ProcessState.Register("Tests.CountingProjectile", () => Launched = 0);
    public override void Shot(Vector3 target, RangeWeapon shooter) => Launched++;
    public override void ShotForward(RangeWeapon shooter, Vector3 direction) => Launched++;
}

sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equality within a tolerance allows no finer hash that agrees with Equals, so every vector
    /// gets the same one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
