using System.Numerics;
using Game.Events;
using Platform.Core;

namespace Game.Player.Damage;

/// <summary>
/// The health of anything that can be hurt. Attackers hand a <see cref="DamageMessage"/> to
/// <see cref="ApplyDamage"/>, which applies god mode, the invulnerability window after a hit and the
/// accepted arc, takes the hit points and tells the listeners. A character on the layer "Enemy" tells
/// the game it was killed (<see cref="EnemyKilled"/>) when its death reactions run. What else a death or
/// a hit means (a person's cash reward, a vehicle's smoke) belongs to listeners on the objects that want it.
/// </summary>
public partial class Damageable : Behaviour
{
    public const string EnemyLayerName = "Enemy";

    public int maxHitPoints = 100;
    public int currentHitPoints;
    public float damageRecived;
    /// <summary>Length of the window after a hit in which further hits are refused, seconds.</summary>
    public float invulnerabiltyTime;
    /// <summary>Width of the arc (degrees) from which hits are accepted.</summary>
    public float hitAngle = 360f;
    /// <summary>Turn of the arc's centre from the owner's forward, degrees about its up axis.</summary>
    public float hitForwardRotation = 360f;
    public bool isGod;
    /// <summary>Force a vehicle stores on a run-over character right after hurting it.</summary>
    public Vector3 externalForce;

    public event Action? OnDeath;
    public event Action? OnReceiveDamage;
    public event Action? OnHitWhileInvulnerable;
    public event Action? OnBecomeVulnerable;
    public event Action? OnResetDamage;

    public readonly List<IMessageReceiver> onDamageMessageReceivers = new();

    bool m_isInvulnerable;
    float m_timeSinceLastHit;
    Behaviour? m_Collider;
    Action? schedule;
    bool reportsKills;

    public bool isInvulnerable { get => m_isInvulnerable; set => m_isInvulnerable = value; }

    /// <summary>Seconds since the current invulnerability window opened.</summary>
    public float timeSinceLastHit => m_timeSinceLastHit;

    public bool IsDead => currentHitPoints <= 0;

    protected override void OnCreate() => currentHitPoints = maxHitPoints;

    protected override void OnStart()
    {
        ResetDamage();
        m_Collider = ColliderOf(Object);
        if (!reportsKills && Object.Layer == Layers.IndexOf(EnemyLayerName) && Layers.IndexOf(EnemyLayerName) >= 0)
        {
            reportsKills = true;
            OnDeath += () => GameEvents.Raise(new EnemyKilled(Object));
        }
    }

    protected override void OnFrame()
    {
        if (!m_isInvulnerable) return;
        m_timeSinceLastHit += GameClock.FrameDeltaTime;
        if (m_timeSinceLastHit > invulnerabiltyTime)
        {
            m_timeSinceLastHit = 0f;
            m_isInvulnerable = false;
            OnBecomeVulnerable?.Invoke();
        }
    }

    // The death reactions queued by a killing hit run here, after every frame hook and listener.
    protected override void OnLateFrame()
    {
        if (schedule == null) return;
        var action = schedule;
        schedule = null;
        action();
    }

    public void ResetDamage()
    {
        currentHitPoints = maxHitPoints;
        m_isInvulnerable = false;
        m_timeSinceLastHit = 0f;
        OnResetDamage?.Invoke();
    }

    public void SetColliderState(bool enabled)
    {
        m_Collider ??= ColliderOf(Object);
        if (m_Collider != null) m_Collider.Enabled = enabled;
    }

    /// <summary>The only way to hurt anything.</summary>
    public void ApplyDamage(DamageMessage data)
    {
        if (isGod || currentHitPoints <= 0) return;
        if (m_isInvulnerable && invulnerabiltyTime > 0f)
        {
            OnHitWhileInvulnerable?.Invoke();
            return;
        }
        if (!InsideHitArc(data.damageSource)) return;

        m_isInvulnerable = true;
        currentHitPoints -= data.amount;
        damageRecived = data.amount;

        if (currentHitPoints > 0) OnReceiveDamage?.Invoke();
        else schedule = () => OnDeath?.Invoke();

        var kind = currentHitPoints < 1 ? MessageType.DEAD : MessageType.DAMAGED;
        for (int i = 0; i < onDamageMessageReceivers.Count; i++)
            onDamageMessageReceivers[i].OnReceiveMessage(kind, this, data);
    }

    bool InsideHitArc(Vector3 damageSource)
    {
        var up = Transform.Up;
        var centre = Vector3.Transform(Transform.Forward, MathX.AngleAxis(hitForwardRotation, up));
        var toSource = damageSource - Transform.Position;
        toSource -= up * Vector3.Dot(toSource, up);
        return MathX.Angle(centre, toSource) <= hitAngle * 0.5f;
    }
}
