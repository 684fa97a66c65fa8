using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>
/// Walks a hostile: after each animation step the body moves by the animation's root travel, steered along
/// its navigation path while it follows the agent (or along its own forward when a state behaviour steers
/// it), turned towards the path at <see cref="TurnSpeed"/>. An external force (with gravity) takes over the
/// motion until cleared. The animation runs at speed 1 while <see cref="HasControl"/> says the player has
/// control, else 0, so hostiles freeze while the player's input is blocked. Removing the component stops it.
/// </summary>
public sealed class HostileMovementController : Behaviour
{
    static HostileMovementController() => ProcessState.Register("HostileMovementController", () => HasControl = null);

    /// <summary>Whether the player has control (the game sets it); null counts as yes.</summary>
    public static Func<bool>? HasControl { get; set; }

    public const float Gravity = 9.81f;

    Vector3 externalForce;
    bool externalForceAddGravity;
    bool underExternalForce;
    bool followNavmeshAgent = true;
    int standingFrames;

    /// <summary>A grounded body that does not travel feels for the ground once in this many frames.</summary>
    public const int StandingGroundCheckFrames = 10;

    /// <summary>The hostile's state machine (found on the object or its children when not set).</summary>
    public Animator? animator;
    public IHostileNavigator? Navigator { get; set; }
    public IHostileBody? Body { get; set; }
    /// <summary>Degrees per second the body turns towards its path.</summary>
    public float TurnSpeed { get; set; } = 540f;

    public bool IsGrounded => Body?.IsGrounded ?? true;
    public PathStatus PathStatus => Navigator?.PathStatus ?? PathStatus.Invalid;
    public bool FollowNavmeshAgent => followNavmeshAgent;
    public bool UnderExternalForce => underExternalForce;
    public Vector3 ExternalForce => externalForce;

    protected internal override void OnStart() => EnsureParts();

    /// <summary>
    /// Takes the parts found on the object: its animator, a navigation agent (else straight-line steering) and a
    /// character mover (else the transform moves, standing on its starting height).
    /// </summary>
    void EnsureParts()
    {
        animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        Body ??= GetComponent<Platform.Physics.CharacterMover>() is { } mover ? new CharacterMoverBody(mover) : new TransformBody(Transform, Transform.Position.Y);
        Navigator ??= GetComponent<Platform.Navigation.NavAgent>() is { } agent ? new NavAgentNavigator(agent) : new DirectNavigator();
    }

    public void SetTarget(Vector3 destination)
    {
        EnsureParts();
        Navigator!.SetDestination(destination);
    }

    /// <summary>On: the body walks the agent's path. Off: a state behaviour steers it with <see cref="SetForward"/>.</summary>
    public void SetFollowNavmeshAgent(bool follow) => followNavmeshAgent = follow;

    public void SetForward(Vector3 forward)
    {
        var f = forward.Flat();
        if (f.LengthSquared() > 1e-10f) Transform.Rotation = MathX.LookRotation(f.Normalized(), MathX.Up);
    }

    /// <summary>Pushes the body with a velocity (metres per second), pulled down by gravity when asked, until <see cref="ClearForce"/>.</summary>
    public void AddForce(Vector3 force, bool useGravity = true)
    {
        externalForce = force;
        externalForceAddGravity = useGravity;
        underExternalForce = true;
    }

    public void ClearForce()
    {
        externalForce = Vector3.Zero;
        underExternalForce = false;
    }

    protected internal override void OnFrame()
    {
        if (animator.Exists()) animator!.Speed = HasControl == null || HasControl() ? 1f : 0f;
    }

    protected internal override void OnAfterAnimation()
    {
        float dt = GameClock.DeltaTime;
        EnsureParts();
        if (Body == null || !(dt > 0f)) return;
        if (underExternalForce)
        {
            if (externalForceAddGravity) externalForce.Y -= Gravity * dt;
            Body.Move(externalForce * dt);
            if (Body.IsGrounded && externalForce.Y < 0f) externalForce.Y = 0f;
        }
        else
        {
            float travel = animator.Exists() ? animator!.DeltaPosition.Z : 0f;
            if (animator.Exists() && animator!.DeltaRotation != Quaternion.Identity) Transform.Rotation = Transform.Rotation * animator.DeltaRotation;
            var forward = Transform.Forward.Flat().Normalized();
            if (followNavmeshAgent && Navigator != null)
            {
                var steer = Navigator.SteeringDirection(Transform.Position);
                if (steer.LengthSquared() > 1e-8f)
                {
                    var target = MathX.LookRotation(steer, MathX.Up);
                    Transform.Rotation = MathX.RotateTowards(Transform.Rotation, target, TurnSpeed * dt);
                    forward = Transform.Forward.Flat().Normalized();
                }
                else travel = 0f; // arrived: the walk cycle plays on the spot rather than overshooting
            }
            // Gravity keeps the body on the ground when it walks off a step. A body standing on the ground
            // checks it only now and then: standing still costs no sweep each frame.
            bool standing = travel == 0f && Body.IsGrounded;
            if (!standing || ++standingFrames >= StandingGroundCheckFrames)
            {
                standingFrames = 0;
                Body.Move(forward * travel + (Body.IsGrounded ? new Vector3(0f, -0.05f, 0f) : new Vector3(0f, -Gravity * dt * dt, 0f)));
            }
        }
        Navigator?.SyncPosition(Transform.Position);
    }
}
