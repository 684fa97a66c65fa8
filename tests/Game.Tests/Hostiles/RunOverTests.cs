/*
 * Checks what happens to hostiles when a vehicle runs them over, and when the player moves far
 * away. The car is kinematic and is moved by setting its position, so a test decides exactly when
 * it enters or leaves the victim's volume. Frames are stepped after each move, since the contact
 * is noticed only as the run advances.
 */
using System.Numerics;
using Game.Hostiles.Ai;
using Game.Hostiles.Police;
using Game.Player.Damage;
using Game.World.Templates;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.Hostiles;

[Collection(RunCollection.Name)]
public sealed class RunOverTests
{
    /// <summary>A car body that the test drives by hand: tagged as a vehicle, kinematic, 4.5 m long.</summary>
    static SceneObject Car(Vector3 at)
    {
        var car = new SceneObject("Car") { Tag = "Vehicle", Layer = PlayerTuning.VehicleLayer };
        car.Transform.Position = at;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.4f, 4.5f);
        box.Center = new Vector3(0f, 0.7f, 0f);
        car.AddComponent<RigidBody>().IsKinematic = true;
        return car;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vehicle_entering_the_volume_twice_deals_a_hundred_twice_and_a_run_over_hostile_is_no_longer_removed_by_distance(bool officer)
    {
        using var h = new HostileRun();
        var kind = officer ? HostileTuning.PoliceOfficer : HostileTuning.Mafia;
        var brain = h.Spawn(kind, new Vector3(40f, 0f, 40f));
        var health = brain.GetComponent<Damageable>()!;
        health.maxHitPoints = 1000;
        // Raising the maximum alone is not relied on to refill the hit points; the reset starts
        // them at 1000, so two hits of 100 leave 900 and then 800 with the victim alive.
        health.ResetDamage();
        var victim = brain.GetComponent<RunOverVictim>()!;
        // For an officer the RunOverVictim found is the PoliceMan itself, while the mafia man
        // carries another kind.
        Assert.Equal(officer, victim is PoliceMan);

        var car = Car(new Vector3(40f, 0f, 30f));
        h.Run.Frames(3);
        car.Transform.Position = new Vector3(40f, 0f, 40f);
        h.Run.Frames(5);
        Assert.True(victim.runOver);
        Assert.Equal(900, health.currentHitPoints);

        // The car must be clear of the volume for some frames, or its return would not count as a
        // second entry.
        car.Transform.Position = new Vector3(40f, 0f, 25f);
        h.Run.Frames(10);
        car.Transform.Position = brain.Transform.Position;
        h.Run.Frames(5);
        Assert.Equal(800, health.currentHitPoints);

        // This is about 269 units away, far beyond the distance that removes an untouched mafia
        // man in the next test.
        h.Player.Transform.Position = new Vector3(-150f, 0.02f, -150f);
        h.Run.Frames(10);
        Assert.False(brain.IsDestroyed);
    }

    [Fact]
    public void A_mafia_man_far_from_the_player_outside_missions_removes_itself()
    {
        using var h = new HostileRun();
        var brain = h.Spawn(HostileTuning.Mafia, new Vector3(0f, 0f, 60f));
        h.Run.Frames(2);
        Assert.False(brain.IsDestroyed);
        // The distance grows from about 60, where he stays, to about 80, where he removes himself.
        h.Player.Transform.Position = new Vector3(0f, 0.02f, -20f);
        h.Run.Frames(2);
        Assert.True(brain.IsDestroyed);
    }
}
