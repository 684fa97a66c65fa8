using System.Collections;
using System.Numerics;
using Game.Player;
using Game.Player.Damage;
using Game.Player.Input;
using Game.Missions;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Vehicles;

/// <summary>
/// Wrecks a destructible car when its health runs out: wanted points and the destroyed-car counters, the
/// driving parts switched off, a blast that throws the body, black paint, and the wreck gone after 4 s. A car
/// the player sits in throws them out and hurts them; a car that was the mission's steal target fails it.
/// </summary>
public sealed class CarController : Behaviour
{
    public const float ExplosionForce = 15000f, ExplosionRadius = 5f, ExplosionUpward = 500f;
    public const int PlayerDamage = 200;
    public const float PlayerDamageDelay = 0.35f, ExplosionLifetime = 3f, WreckLifetime = 4f;

    public int wantedPoints = 1;
    public Template? explosionTemplate;
    public VehicleSwitcher? vc;

    public bool Exploded { get; private set; }

    protected override void OnStart() => vc ??= VehicleSwitcher.Instance;

    /// <summary>Bound to the car's health: its hit points reached 0.</summary>
    public void Explode()
    {
        if (Exploded) return;
        Exploded = true;
        vc ??= VehicleSwitcher.Instance;
        var parts = GetComponent<VehicleParts>();
        bool police = parts is { isPoliceCar: true };

        // 1. The crime and the counters.
        if (PlayerInput.Instance is { } input) input.wantedPoints += wantedPoints;
        WreckCount.Add(Object, police);

        // 2. Nothing drives the wreck any more.
        foreach (var cam in Object.GetComponentsInChildren<VehicleCamera>(true)) cam.Enabled = false;
        foreach (var w in Object.GetComponentsInChildren<WheelController>(true)) w.Enabled = false;
        if (GetComponent<CarSwap>() is { } swap) swap.Enabled = false;
        if (parts != null)
        {
            foreach (var b in parts.stopWhenWrecked) if (b.Exists()) b.Enabled = false;
            if (police && parts.policeLogic.Exists()) parts.policeLogic!.Enabled = false;
        }
        if (GetComponent<Downforce>() is { } down) Engine.Destroy(down);
        if (GetComponent<DistanceDeactivation>() is { } dd) Engine.Destroy(dd);
        if (GetComponent<CenterOfMassHelper>() is { } com) com.Enabled = false;
        if (GetComponent<VehicleController>() is { } physics)
        {
            vc?.Vehicles.Remove(physics);
            Engine.Destroy(physics);
        }
        else vc?.OtherVehicles.Remove(Object);

        // 3. The blast.
        var t = Transform;
        var blastAt = t.Position;
        var explosion = explosionTemplate != null ? Engine.Instantiate(explosionTemplate, blastAt, t.Rotation) : null;
        if (GetComponent<RigidBody>() is { } rb)
        {
            rb.IsKinematic = false;
            rb.Constraints = Freeze.None;
            rb.WakeUp();
            rb.AddExplosionForce(ExplosionForce, blastAt, ExplosionRadius, ExplosionUpward, ForceMode.Impulse);
        }

        // 4. Burnt black.
        if (Object.GetComponentInChildren<MeshRenderer>() is { } r)
        {
            r.SetColorOverride(Material.ColorProperty, Rgba.Black);
            r.Material = new Material("Unlit/Color", Rgba.Black, "Wreck");
        }

        // 5. Gone soon.
        if (explosion != null) Engine.Destroy(explosion, ExplosionLifetime);
        Engine.Destroy(Object, WreckLifetime);

        // 6. The car to be stolen is lost.
        if (GetComponent<IStealTarget>() != null) GameManager.Instance?.MissionFailed();

        // 7. Out of the fire, and hurt.
        if (VehicleEntry.Instance is { } entry && entry.drivenVehicle == Object)
        {
            entry.ExitVehicle();
            StartRoutine(HurtPlayer(blastAt));
        }
    }

    IEnumerator HurtPlayer(Vector3 source)
    {
        yield return Wait.Seconds(PlayerDamageDelay);
        var health = PlayerController.instance?.m_Damageable ?? VehicleEntry.Instance?.characterObject?.GetComponent<Damageable>();
        if (health == null) yield break;
        // Showing the character again opened its short spawn protection; the blast it was thrown out of still hurts.
        health.isInvulnerable = false;
        health.ApplyDamage(new DamageMessage(this, PlayerDamage, Vector3.Zero, source, true, false));
    }
}
