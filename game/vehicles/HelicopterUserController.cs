using System.Collections;
using System.Numerics;
using Game.Player.Input;
using Game.Player.Weapons;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;

namespace Game.Vehicles;

/// <summary>
/// The helicopter's own flight controls: while the player is at the controls it hovers without gravity, climbs
/// and descends, is pushed towards <see cref="maxSpeed"/> on each axis with drag, tilts with its speed, turns
/// with the look input and fires bursts from its gun points. Left alone (or on the use command) it falls.
/// </summary>
public sealed partial class HelicopterUserController : VehicleInputController
{
    public float maxSpeed = 35f;
    public Vector3 accelerationMultiplier = new(1.1f, 1.1f, 1.1f);
    public Vector3 dragMultiplier = new(0.7f, 0.75f, 0.7f);
    public float maxPitchAngle = 25f, maxRollAngle = 25f;
    /// <summary>Degrees per frame of the main rotor (the tail rotor turns twice as fast).</summary>
    public float rotorSpeed = 1000f;
    public float rof = 0.2f, currentRof;
    public readonly List<SceneObject> gunPoints = new();
    public SceneObject? mainRotor, tailRotor;
    public Transform? camera;
    public AudioSource? rotorSound;
    public IVehicleHud? canvasController;
    public PlayerInput? m_Input;
    public RigidBody? rigidBody;

    protected override void OnStart()
    {
        camera ??= cameraHolder?.Transform.FindDeep("HelicopterCamera") ?? cameraHolder?.Transform;
        canvasController ??= VehicleEntry.Instance?.hud;
        m_Input ??= PlayerInput.Instance;
        rigidBody ??= GetComponent<RigidBody>();
        rotorSound ??= GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        m_Input ??= PlayerInput.Instance;
        var rb = rigidBody;
        if (rb == null) return;
        // 1. Nobody at the controls (or leaving): the helicopter falls.
        if (!use) Fall(rb);
        if (!active) return;
        rb.UseGravity = false;
        rb.Constraints = Freeze.Rotation;
        ReadInput();
        float dt = GameClock.FrameDeltaTime;
        Turn(m_Input?.m_Camera.X ?? 0f);
        var v = Transform.InverseTransformDirection(rb.Velocity);
        Push(rb, v, dt);
        Tilt(v);
        if (rotorSound != null) rotorSound.Pitch = MathF.Min(v.Length() / maxSpeed + 0.6f, 1f);
        rotorSpeed = 1000f;
        if (use) Fall(rb);
        SpinRotors();
        FireStep(dt);
    }

    void Fall(RigidBody rb)
    {
        rb.Constraints = Freeze.None;
        rb.UseGravity = true;
        rotorSpeed = 0f;
    }

    void ReadInput()
    {
        var i = m_Input;
        if (i == null) { horAxis = verAxis = 0; up = down = primaryFire = secondaryFire = use = false; return; }
        horAxis = i.m_Movement.X; verAxis = i.m_Movement.Y;
        up = i.m_Up; down = i.m_Down;
        primaryFire = i.m_Attack; secondaryFire = i.m_Jump; use = i.m_Use;
    }

    void Turn(float mouseX)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y + mouseX, e.Z);
    }

    /// <summary>The drives towards the speed cap on each axis and the drag, as forces in the body's frame.</summary>
    void Push(RigidBody rb, Vector3 v, float dt)
    {
        float m = rb.Mass;
        var f = Vector3.Zero;
        if (horAxis > 0) f += MathX.Right * (accelerationMultiplier.X * horAxis * m * (maxSpeed - v.X));
        else if (horAxis < 0) f += MathX.Left * (accelerationMultiplier.X * horAxis * m * (-maxSpeed - v.X));
        if (up) f += MathX.Up * ((maxSpeed - v.Y) * m * accelerationMultiplier.Y);
        else if (down) f += MathX.Up * ((-maxSpeed - v.Y) * m * accelerationMultiplier.Y);
        if (verAxis > 0) f += MathX.Forward * (accelerationMultiplier.Z * verAxis * m * (maxSpeed - v.Z));
        else if (verAxis < 0) f += MathX.Back * (accelerationMultiplier.Z * verAxis * m * (-maxSpeed - v.Z));
        f += MathX.Left * (v.X * dragMultiplier.X * m) + MathX.Down * (v.Y * dragMultiplier.Y * m) + MathX.Back * (v.Z * dragMultiplier.Z * m);
        // Forces act over this frame's time, so the flight feels the same at any frame rate.
        rb.AddForce(Transform.TransformDirection(f) * dt, ForceMode.Impulse);
    }

    /// <summary>Pitch and roll follow the speed; only the upper pitch and the lower roll factor are capped.</summary>
    internal void Tilt(Vector3 localVelocity)
    {
        float yaw = Transform.LocalEulerAngles.Y;
        Transform.LocalEulerAngles = new Vector3(
            MathF.Min(localVelocity.Z / maxSpeed, 1f) * maxPitchAngle,
            yaw,
            MathF.Max(-localVelocity.X / maxSpeed, -1f) * maxRollAngle);
    }

    void SpinRotors()
    {
        mainRotor?.Transform.Rotate(new Vector3(0, rotorSpeed, 0));
        tailRotor?.Transform.Rotate(new Vector3(2 * rotorSpeed, 0, 0));
    }

    void FireStep(float dt)
    {
        if (primaryFire)
        {
            currentRof -= dt;
            if (currentRof < 0f) { currentRof = rof; Fire1(); }
        }
        else if (currentRof > -1f) currentRof = MathF.Max(-1f, currentRof - dt);
    }

    /// <summary>Starts a burst: each gun point fires in turn, 0.02 s apart.</summary>
    public void Fire1() => StartRoutine(Burst());

    IEnumerator Burst()
    {
        var dir = (camera ?? Transform).Forward + new Vector3(0, directionCorrection, 0);
        for (int i = 0; i < gunPoints.Count; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.02f);
            var gun = gunPoints[i].GetComponent<RangeWeapon>();
            gun?.RifleAttack(dir);
            gun?.PlayGunSound();
        }
    }

    /// <summary>An aiming ray from the camera; nothing uses it.</summary>
    public Ray Aim()
    {
        var c = camera ?? Transform;
        return new Ray(c.Position, c.Forward);
    }

    public override void EnableCanvasControls()
    {
        canvasController ??= VehicleEntry.Instance?.hud;
        canvasController?.enableHelicopterControls();
        if (rotorSound != null) { rotorSound.Enabled = true; rotorSound.Play(); }
    }

    public override void DisableCanvasControls()
    {
        canvasController?.disableHelicopterControls();
        if (rotorSound != null) { rotorSound.Stop(); rotorSound.Enabled = false; }
        if (rigidBody != null) Fall(rigidBody);
        Reset();
    }

    /// <summary>Lets every command go, so the left helicopter no longer holds the leaving press.</summary>
    public override void Reset()
    {
        horAxis = verAxis = 0;
        up = down = primaryFire = secondaryFire = use = false;
    }
}

/// <summary>A ray: an origin and a direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
