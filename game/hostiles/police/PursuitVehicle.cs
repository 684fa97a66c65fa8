using Game.Hostiles.Ai;
using Game.Player;
using Game.Player.Input;
using Platform.Core;
using Platform.Navigation;
using Platform.Physics;

namespace Game.Hostiles.Police;

/// <summary>
/// What a police car and an army vehicle share: patrolling until the wanted player comes within the chase
/// distance (the base distance times the stars), then chasing with the siren on, and, stopped near the player,
/// letting the crew out and standing as an obstacle until the player is far enough to remove it.
/// </summary>
public abstract partial class PursuitVehicle : Behaviour
{
    /// <summary>Where the crew step out: the world pose of each (children of the vehicle, so they ride along).</summary>
    public Transform[] spawnPoints = Array.Empty<Transform>();
    public Template? spawnTemplate;
    public float chaseDistance = 125f;
    public float basicChaseDistance;
    public float currentDistance;
    /// <summary>Within this distance of the player the vehicle stops and lets its crew out.</summary>
    public float brakingDistance = 12f;
    public float deleteDistance = 75f;
    /// <summary>Held up behind a standing pursuer within this many braking distances of the player, the crew gets out there.</summary>
    public const float QueueReach = 2f;
    public bool active;
    public bool inPursuit;
    public bool wasInPursuit;

    public NavAgent? agent;
    public NavObstacle? obstacle;
    public RigidBody? body;
    public SirenLights? policeSiren;
    /// <summary>The component that lets the player take this vehicle over; off while it hunts, on again once its crew is out.</summary>
    public Behaviour? vehicleSwap;

    /// <summary>True once this vehicle counts itself on the map.</summary>
    protected bool counted;

    protected override void OnStart()
    {
        active = true;
        wasInPursuit = false;
        basicChaseDistance = chaseDistance;
        MeasureFootprint();
        if (!Pursuers.Contains(this)) Pursuers.Add(this);
        policeSiren?.SetOn(false);
        PrepareAtStart();
    }

    /// <summary>What each kind switches off before its first frame.</summary>
    protected abstract void PrepareAtStart();

    /// <summary>Whether the crew may get out now, the target being <paramref name="d"/> away.</summary>
    protected abstract bool MayLetCrewOut(SceneObject target, float d);

    /// <summary>Called when the chase begins (traffic driving off, agent on).</summary>
    protected virtual void OnPursuitStarted() { }

    /// <summary>Called each frame of the chase before the agent is given its destination.</summary>
    protected virtual void OnPursuitFrame() { }

    /// <summary>Called once the crew is out and the vehicle stands.</summary>
    protected virtual void OnStopped() { }

    protected override void OnFrame()
    {
        var input = PlayerInput.Instance;
        if (!active) { Deactivate(); return; }
        if (input == null) return;
        if (!input.wanted)
        {
            if (wasInPursuit) Deactivate();
            return;
        }

        chaseDistance = basicChaseDistance * input.wantedLevel;
        var target = PlayerReference.OnFootOrDriven();
        if (target != null) Chase(input, target.Object);
        if (!active) Deactivate();
    }

    void Chase(PlayerInput input, SceneObject target)
    {
        currentDistance = (target.Transform.Position - Transform.Position).Flat().Length();
        float d = MathF.Round(currentDistance, MidpointRounding.ToEven);
        if (d >= chaseDistance)
        {
            if (d > chaseDistance && inPursuit)
            {
                input.policeInPursuit -= 1;
                inPursuit = false;
                StopDriving();
            }
            return;
        }

        policeSiren?.SetOn(true);
        if (!inPursuit)
        {
            input.policeInPursuit += 1;
            inPursuit = wasInPursuit = true;
            OnPursuitStarted();
            ShowToTraffic();
        }
        OnPursuitFrame();
        DriveTowards(target.Transform.Position);
        // Queued behind a vehicle whose crew is out, a pursuer near enough lets its crew out where it waits:
        // they walk to the player from there rather than piling out on top of the first crew.
        bool arrived = d <= brakingDistance || (heldByStandingPursuer && d <= brakingDistance * QueueReach);
        if (arrived && MayLetCrewOut(target, d))
        {
            LetCrewOut();
            active = false;
            StopDriving();
            if (agent != null) agent.Enabled = false;
            if (obstacle != null) obstacle.Enabled = true;
            if (body != null) body.Constraints = Freeze.All;
            input.policeInPursuit -= 1;
            OnStopped();
            // The crew is out: the standing vehicle may be taken.
            if (vehicleSwap.Exists()) vehicleSwap!.Enabled = true;
        }
    }

    void LetCrewOut()
    {
        if (spawnTemplate == null) return;
        var holder = PlayerController.instance?.characterHolder?.Transform;
        foreach (var p in spawnPoints)
            if (p.Exists()) Engine.Instantiate(spawnTemplate, p.Position, p.Rotation, holder);
    }

    /// <summary>Siren off; removed once the player is farther than <see cref="deleteDistance"/>.</summary>
    public void Deactivate()
    {
        policeSiren?.SetOn(false);
        if (PlayerReference.OnFootOrDriven() is { } reference)
            currentDistance = (reference.Position - Transform.Position).Flat().Length();
        if (currentDistance > deleteDistance) Engine.Destroy(Object);
    }

    /// <summary>Switches the siren sound off (the lights keep flashing).</summary>
    public void DisableSiren() => policeSiren?.SetSoundOn(false);

    /// <summary>
    /// A vehicle leaving the map takes itself off the counters it is on. (A chaser removed while still active,
    /// lingering after the wanted level was cleared, would otherwise stay counted for the rest of the scene.)
    /// </summary>
    protected override void OnDestroyed()
    {
        Pursuers.Remove(this);
        var input = PlayerInput.Instance;
        if (!input.Exists() || !counted) return;
        input!.policeOnMapCounter -= 1;
        if (active && inPursuit) input.policeInPursuit -= 1;
        counted = false;
    }
}
