using System.Numerics;
using Game.Player.Damage;
using Game.Player.Input;
using Game.Player.Weapons;
using Platform.Animation;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Rendering;

namespace Game.Hostiles.Ai;

/// <summary>
/// The brain of a hostile on foot: it keeps the target bookkeeping (what it pursues, since when it lost
/// sight, its slot round the target), fires its weapon when the attack clip asks, and reacts to damage and
/// death. Its state behaviours, bound when it is enabled, call it from the animation's states. The two
/// brains differ only in whether they care about the player's wanted flag.
/// </summary>
public abstract partial class HostileBrain : Behaviour, IMessageReceiver
{
    public const string IdleStateName = "ChomperIdle";

    public static readonly int HashInPursuit = AnimatorHash.Of("InPursuit");
    public static readonly int HashAttack = AnimatorHash.Of("Attack");
    public static readonly int HashHit = AnimatorHash.Of("Hit");
    public static readonly int HashThrown = AnimatorHash.Of("Thrown");
    public static readonly int HashVerticalHitDot = AnimatorHash.Of("VerticalHitDot");
    public static readonly int HashHorizontalHitDot = AnimatorHash.Of("HorizontalHitDot");
    public static readonly int HashGrounded = AnimatorHash.Of("Grounded");
    public static readonly int HashNearBase = AnimatorHash.Of("NearBase");
    public static readonly int HashSpotted = AnimatorHash.Of("Spotted");

    /// <summary>Below this distance to the target the hostile attacks; pursuers stand on a ring of 0.9 × this.</summary>
    public float attackDistance = 30f;
    /// <summary>Wanted points given to the player on the first damage and again on death.</summary>
    public int wantedPoints = 1;
    public RangeWeapon? rangeWeapon;
    public TargetScanner playerScanner = new();
    /// <summary>Seconds without sight after which a target beyond the scanner's radius is dropped.</summary>
    public float timeToStopPursuit = 3f;

    public RandomClipPlayer? attackAudio, frontStepAudio, backStepAudio, hitAudio, gruntAudio, deathAudio, spottedAudio;
    /// <summary>The gun's report, played with each shot.</summary>
    public RandomClipPlayer? shotAudio;
    /// <summary>The flash at the muzzle with each shot, so the player sees who fires.</summary>
    public ParticleEmitter? muzzleFlash;

    protected SceneObject? m_Target;
    public SceneObject? actualTarget;
    protected float m_TimerSinceLostTarget;
    protected HostileMovementController? m_Controller;
    protected FollowerSlotDistributor.FollowerData? m_FollowerInstance;
    Vector3 m_OriginalPosition;
    public bool wantedAdded;

    Animator? animator;
    bool dead;

    public HostileMovementController? controller => m_Controller.Exists() ? m_Controller : null;
    /// <summary>The target being pursued; a destroyed target counts as none.</summary>
    public SceneObject? target => m_Target.Exists() ? m_Target : null;
    public FollowerSlotDistributor.FollowerData? followerData => m_FollowerInstance;
    public Vector3 originalPosition { get => m_OriginalPosition; set => m_OriginalPosition = value; }
    public float timerSinceLostTarget => m_TimerSinceLostTarget;
    public Animator? Animator => animator;
    public bool IsDead => dead;

    /// <summary>True for a brain that takes notice of the player only while the player is wanted.</summary>
    public abstract bool NeedsWanted { get; }

    /// <summary>Whether this brain may notice, pursue and attack the player now.</summary>
    public bool Engaged => !NeedsWanted || PlayerWanted;

    public static bool PlayerWanted => PlayerInput.Instance is { } input && input.wanted;

    /// <summary>Hands every state behaviour of this brain's kind on the animator this brain.</summary>
    protected abstract void BindStateBehaviours(Animator animator);

    /// <summary>Hostiles freeze while the player's input is blocked (cut-scenes, panels).</summary>
    static bool PlayerHasControl() => PlayerInput.Instance is not { } input || input.HaveControl();

    protected override void OnEnabled()
    {
        HostileMovementController.HasControl ??= PlayerHasControl;
        m_Controller = GetComponentInChildren<HostileMovementController>();
        m_OriginalPosition = Transform.Position;
        animator = m_Controller?.animator ?? GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        if (animator != null)
        {
            animator.Play(IdleStateName, 0, GameRandom.Value * 0.999f);
            BindStateBehaviours(animator);
        }
        wantedAdded = false;
    }

    protected override void OnDisabled() => Unregister();

    protected override void OnPhysicsStep()
    {
        if (animator == null || dead) return;
        var c = controller;
        if (c != null) animator.SetBool(HashGrounded, c.IsGrounded);
        animator.SetBool(HashNearBase, (Transform.Position - m_OriginalPosition).Flat().LengthSquared() < 0.01f);
    }

    void Unregister()
    {
        if (m_FollowerInstance == null) return;
        m_FollowerInstance.distributor.UnregisterFollower(m_FollowerInstance);
        m_FollowerInstance = null;
    }
}
