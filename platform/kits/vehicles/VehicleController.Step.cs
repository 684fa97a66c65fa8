using System.Numerics;
using Jitter2.LinearMath;
using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Vehicles;

// One physics step: suspension from the ground casts, then the tyres solved together on a copy of the
// body's velocity, then every wheel's impulse applied to the body at once (impulses act at once in the
// physics engine, so wheels applied one by one would each see the others' effect).
public sealed partial class VehicleController
{
    const int SolverPasses = 6;
    const float StaticGripBelow = 3f; // m/s: slower than this the tyres hold like static friction
    const float RollingResistance = 0.013f;
    const float MaxLoadFactor = 10f; // a hard landing; the chassis takes the rest

    struct Contact
    {
        public Vector3 Point, Normal, Forward, Side, Arm, Suspension;
        public float Load, MaxSide, MaxTotal, MaxBrake, Drive, KSide, KForward, Side0, Forward0;
        public float AccSide, AccForward, AccBrake;
        public bool Locked;
        public RigidBody? Ground;
    }

    Contact[] contacts = Array.Empty<Contact>();

    void Step(RigidBody rb, float dt)
    {
        if (contacts.Length != wheels.Count) contacts = new Contact[wheels.Count];
        var rot = Transform.Rotation;
        var up = Vector3.Transform(MathX.Up, rot);
        var fwd = Vector3.Transform(MathX.Forward, rot);
        var com = rb.WorldCenterOfMass;
        var v0 = rb.Velocity; var w0 = rb.AngularVelocity;
        float forwardSpeed = Vector3.Dot(v0, fwd);
        var invI = InverseInertiaWorld(rb);
        float invM = 1f / rb.Mass;

        UpdateSteering(forwardSpeed, dt);
        float drive = DriveForce(forwardSpeed, out float brake, dt);
        CastWheels(up, com, v0, w0);

        int drivenOnGround = 0;
        foreach (var wh in wheels) if (wh.Driven && wh.Grounded) drivenOnGround++;
        float yawImpulse = tuning.SkidSteer ? SkidSteerImpulse(up, w0, invI, dt) : 0f;

        // The velocity the tyres solve against: this step's gravity and the suspension already in.
        var v = v0 + Physics.Physics.Gravity * dt;
        var w = w0;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wh = wheels[i];
            if (!wh.Grounded) continue;
            ref var c = ref contacts[i];
            var j = c.Suspension * dt;
            v += j * invM; w += Mul(invI, Vector3.Cross(c.Point - com, j));
            PrepareTyre(ref c, wh, up, fwd, com, v, w, invI, invM, dt);
            float d = wh.Driven && drivenOnGround > 0 ? drive / drivenOnGround : 0f;
            if (tuning.SkidSteer) d += (wh.Left ? 1f : -1f) * yawImpulse / (dt * MathF.Max(1, WheelsOnSide(wh.Left)));
            c.Drive = d * dt;
            float axleBrake = tuning.BrakeForce * (wh.Axle == 0 && axleCount > 1 ? tuning.BrakeBiasFront : axleCount > 1 ? (1 - tuning.BrakeBiasFront) / (axleCount - 1) : 1f);
            c.MaxBrake = (brake * axleBrake / MathF.Max(1, WheelsOnAxle(wh.Axle)) + RollingResistance * c.Load) * dt;
            c.Locked = HandbrakeInput && wh.Handbraked;
        }

        for (int pass = 0; pass < SolverPasses; pass++)
        {
            bool backwards = (pass & 1) == 1;
            for (int k = 0; k < wheels.Count; k++)
            {
                int i = backwards ? wheels.Count - 1 - k : k;
                if (!wheels[i].Grounded) continue;
                SolveTyre(ref contacts[i], ref v, ref w, invI, invM, pass == 0);
            }
        }

        ApplyImpulses(rb, up, v, w, dt);
        ApplyDrag(rb, v0, dt);
    }

    void UpdateSteering(float forwardSpeed, float dt)
    {
        float input = Math.Clamp(float.IsFinite(SteerInput) ? SteerInput : 0f, -1f, 1f);
        float r = forwardSpeed / MathF.Max(0.1f, tuning.SteerReferenceSpeed);
        float target = input * tuning.SteerLockDegrees / (1f + r * r);
        steer = MathX.MoveTowards(steer, target, tuning.SteerRate * tuning.SteerLockDegrees * dt);
    }

    /// <summary>The drive force along the car and the brake pedal, from the throttle and the direction of travel.</summary>
    float DriveForce(float forwardSpeed, out float brake, float dt)
    {
        brake = Math.Clamp(BrakeInput, 0f, 1f);
        float pedal = 0f; bool reverse = Drive.Gear < 0;
        if (throttle > 0.01f)
        {
            if (forwardSpeed < -1f) brake = MathF.Max(brake, throttle);
            else { pedal = throttle; reverse = false; }
        }
        else if (throttle < -0.01f)
        {
            if (forwardSpeed > 1f) brake = MathF.Max(brake, -throttle);
            else { pedal = -throttle; reverse = true; }
        }
        else if ((MathF.Abs(forwardSpeed) < ParkSpeed || !isActive) && !(tuning.SkidSteer && MathF.Abs(SteerInput) > 0.05f))
            brake = 1f; // stopped or nobody driving: hold still, even on a slope (unless tracks turn on the spot)
        else brake = MathF.Max(brake, 0.03f); // engine braking
        if (brake > 0.5f) pedal = 0f;
        float radius = 0f; int n = 0;
        foreach (var wh in wheels) if (wh.Driven) { radius += wh.TireRadius; n++; }
        radius = n > 0 ? radius / n : 0.3f;
        return Drive.Step(forwardSpeed, radius, pedal, reverse, dt);
    }

    void CastWheels(Vector3 up, Vector3 com, Vector3 v, Vector3 w)
    {
        var jb = Body.J;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wh = wheels[i];
            ref var c = ref contacts[i];
            var top = Transform.TransformPoint(wh.RestPosition + MathX.Up * (wh.SuspensionTravel - wh.Sag));
            var origin = top + up * ProbeAbove;
            float length = ProbeAbove + wh.SuspensionTravel + wh.TireRadius;
            bool hit;
            RaycastHit h;
            if (CastRadius > 0f)
            {
                hit = Queries.SphereCast(origin, CastRadius, -up, length - CastRadius, GroundMask, QueryTriggers.Ignore, jb, out h);
                if (hit) h = h with { Distance = h.Distance + CastRadius };
            }
            else hit = Queries.Raycast(origin, -up, length, GroundMask, QueryTriggers.Ignore, jb, out h);
            // A cast that starts inside something (another car, after a crash) tells nothing of the ground: no contact,
            // rather than a full bump that would launch the car.
            float x = hit && h.Distance > 1e-4f ? length - h.Distance : 0f;
            wh.Grounded = x > 0f;
            if (!wh.Grounded) { wh.Compression = 0; wh.Load = 0; c.Ground = null; c.Suspension = default; continue; }
            var n = h.Normal;
            if (Vector3.Dot(n, up) < 0.5f || !float.IsFinite(n.X)) n = up; // a kerb's face or a start inside a shape
            c.Normal = n;
            c.Point = origin - up * h.Distance;
            c.Ground = h.Body is { IsKinematic: false, InWorld: true } g && g != Body ? g : null;
            float comp = MathF.Min(x, wh.SuspensionTravel), over = MathF.Max(0f, x - wh.SuspensionTravel);
            var pv = v + Vector3.Cross(w, c.Point - com);
            if (c.Ground != null) pv -= c.Ground.GetPointVelocity(c.Point);
            float closing = -Vector3.Dot(pv, up);
            float force = wh.Stiffness * comp + wh.Damper * closing + 5f * wh.Stiffness * over;
            wh.Compression = comp;
            wh.Load = Math.Clamp(force, 0f, MaxLoadFactor * wh.StaticLoad);
            wh.ContactPoint = c.Point; wh.ContactNormal = n;
        }
        foreach (var (l, r, k) in antiRoll)
        {
            var a = wheels[l]; var b = wheels[r];
            if (!a.Grounded || !b.Grounded) continue;
            float d = k * (a.Compression - b.Compression);
            a.Load = MathF.Max(0f, a.Load + d); b.Load = MathF.Max(0f, b.Load - d);
        }
        for (int i = 0; i < wheels.Count; i++)
            if (wheels[i].Grounded) { contacts[i].Suspension = up * wheels[i].Load; contacts[i].Load = wheels[i].Load; }
    }

    void PrepareTyre(ref Contact c, WheelController wh, Vector3 up, Vector3 fwd, Vector3 com, Vector3 v, Vector3 w, JMatrix invI, float invM, float dt)
    {
        var heading = wh.Steered && !tuning.SkidSteer ? Vector3.Transform(fwd, Quaternion.CreateFromAxisAngle(up, steer * MathX.Deg2Rad)) : fwd;
        var f = heading - c.Normal * Vector3.Dot(heading, c.Normal);
        f = f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : fwd;
        var s = Vector3.Cross(c.Normal, f);
        c.Forward = f; c.Side = s;
        // Tyre forces act part of the way up towards the centre of mass, which keeps body roll believable.
        var lift = c.Normal * (Vector3.Dot(com - c.Point, c.Normal) * tuning.ForceHeight);
        c.Arm = c.Point + lift - com;
        c.KSide = 1f / EffectiveInverseMass(c.Arm, s, invI, invM);
        c.KForward = 1f / EffectiveInverseMass(c.Arm, f, invI, invM);
        var pv = PointVelocity(ref c, v, w);
        c.Side0 = Vector3.Dot(pv, s); c.Forward0 = Vector3.Dot(pv, f);
        float mu = tuning.Grip * (wh.Axle > 0 ? tuning.RearGripFactor : 1f);
        if (c.Load > wh.StaticLoad && wh.StaticLoad > 0) mu *= MathF.Max(0.5f, 1f - 0.15f * (c.Load / wh.StaticLoad - 1f));
        float slip = MathF.Atan2(c.Side0, MathF.Max(MathF.Abs(c.Forward0), 0.5f));
        float speed = MathF.Sqrt(c.Side0 * c.Side0 + c.Forward0 * c.Forward0);
        float curve = speed < StaticGripBelow ? 1f : TyreGrip.SideFactor(slip, tuning.PeakSlipDegrees * MathX.Deg2Rad, tuning.SlideRatio);
        c.MaxTotal = mu * c.Load * dt;
        c.MaxSide = c.MaxTotal * curve * tuning.SideGripFactor;
        c.AccSide = 0; c.AccForward = 0; c.AccBrake = 0;
        wh.SlipAngle = slip;
        wh.RollSpeed = c.Forward0;
    }

    void SolveTyre(ref Contact c, ref Vector3 v, ref Vector3 w, JMatrix invI, float invM, bool first)
    {
        var pv = PointVelocity(ref c, v, w);
        float side0 = c.AccSide, fwd0 = c.AccForward + c.AccBrake;
        if (c.Locked)
        {
            // A locked wheel slides: one friction limit for both directions.
            float limit = c.MaxTotal * tuning.SlideRatio;
            var acc = new Vector2(c.AccSide - Vector3.Dot(pv, c.Side) * c.KSide, c.AccBrake - Vector3.Dot(pv, c.Forward) * c.KForward);
            if (acc.Length() > limit) acc = Vector2.Normalize(acc) * limit;
            c.AccSide = acc.X; c.AccBrake = acc.Y; c.AccForward = 0;
        }
        else
        {
            if (first) c.AccForward = c.Drive;
            c.AccSide = Math.Clamp(c.AccSide - Vector3.Dot(pv, c.Side) * c.KSide, -c.MaxSide, c.MaxSide);
            if (c.MaxBrake > 0f)
            {
                // On the first pass the drive impulse is not in the velocity yet.
                float vf = Vector3.Dot(pv, c.Forward) + (first ? c.AccForward / c.KForward : 0f);
                c.AccBrake = Math.Clamp(c.AccBrake - vf * c.KForward, -c.MaxBrake, c.MaxBrake);
            }
            // Friction circle: side and drive share the tyre's grip. Tracks give the drive priority, so the
            // sides pushing against each other can pivot the vehicle by sliding it sideways.
            if (tuning.SkidSteer)
            {
                float along = c.AccForward + c.AccBrake;
                float left = MathF.Sqrt(MathF.Max(0f, c.MaxTotal * c.MaxTotal - along * along));
                c.AccSide = Math.Clamp(c.AccSide, -left, left);
            }
            float total = MathF.Sqrt(c.AccSide * c.AccSide + (c.AccForward + c.AccBrake) * (c.AccForward + c.AccBrake));
            if (total > c.MaxTotal && total > 0f)
            {
                float k = c.MaxTotal / total;
                c.AccSide *= k; c.AccForward *= k; c.AccBrake *= k;
            }
        }
        var dj = c.Side * (c.AccSide - side0) + c.Forward * (c.AccForward + c.AccBrake - fwd0);
        v += dj * invM;
        w += Mul(invI, Vector3.Cross(c.Arm, dj));
    }

    void ApplyImpulses(RigidBody rb, Vector3 up, Vector3 v, Vector3 w, float dt)
    {
        for (int i = 0; i < wheels.Count; i++)
        {
            var wh = wheels[i];
            ref var c = ref contacts[i];
            if (!wh.Grounded) { wh.SlideSpeed = 0; wh.RollSpeed *= 0.98f; continue; }
            var suspension = c.Suspension * dt;
            var tyre = c.Side * c.AccSide + c.Forward * (c.AccForward + c.AccBrake);
            rb.AddForceAtPosition(suspension, c.Point, ForceMode.Impulse);
            rb.AddForceAtPosition(tyre, c.Arm + rb.WorldCenterOfMass, ForceMode.Impulse);
            c.Ground?.AddForceAtPosition(-(suspension + tyre), c.Point, ForceMode.Impulse);
            // What is left of the contact's speed over the ground after the solve is sliding.
            var pv = PointVelocity(ref c, v, w);
            float slideSide = Vector3.Dot(pv, c.Side), slideFwd = c.Locked ? Vector3.Dot(pv, c.Forward) : 0f;
            wh.SlideSpeed = MathF.Sqrt(slideSide * slideSide + slideFwd * slideFwd);
            if (c.Locked) wh.RollSpeed = 0;
        }
        foreach (var wh in wheels)
        {
            wh.SteerAngle = wh.Steered && !tuning.SkidSteer ? steer : 0f;
            wh.SpinAngle = (wh.SpinAngle + wh.RollSpeed / MathF.Max(0.05f, wh.TireRadius) * dt * MathX.Rad2Deg) % 360f;
        }
    }

    void ApplyDrag(RigidBody rb, Vector3 v, float dt)
    {
        float speed = v.Length();
        if (speed < 0.5f || tuning.DragArea <= 0f) return;
        rb.AddForce(-v * (0.5f * 1.225f * tuning.DragArea * speed * dt), ForceMode.Impulse);
    }

    /// <summary>Side impulse per step that turns a skid-steered vehicle towards the yaw rate its steering asks.</summary>
    float SkidSteerImpulse(Vector3 up, Vector3 w, JMatrix invI, float dt)
    {
        float target = Math.Clamp(SteerInput, -1f, 1f) * tuning.SkidSteerYawRate;
        float yaw = Vector3.Dot(w, up);
        float invIyy = Vector3.Dot(up, Mul(invI, up));
        if (invIyy <= 0f) return 0f;
        float angularImpulse = (target - yaw) / invIyy * 0.5f; // half the error per step: smooth, no overshoot
        float track = 0f; int n = 0;
        foreach (var wh in wheels) { track += MathF.Abs(wh.RestPosition.X); n++; }
        track = n > 0 ? track / n : 1f;
        // A pair of opposite forces at ±track gives a torque of F·2·track; the left side pushes forward to turn right.
        return angularImpulse / (2f * track);
    }

    int WheelsOnSide(bool left) { int c = 0; foreach (var w in wheels) if (w.Left == left && w.Grounded) c++; return c; }

    static Vector3 PointVelocity(ref Contact c, Vector3 v, Vector3 w)
    {
        var pv = v + Vector3.Cross(w, c.Arm);
        if (c.Ground != null) pv -= c.Ground.GetPointVelocity(c.Arm + c.Point);
        return pv;
    }

    static float EffectiveInverseMass(Vector3 arm, Vector3 dir, JMatrix invI, float invM)
    {
        var rn = Vector3.Cross(arm, dir);
        return invM + Vector3.Dot(rn, Mul(invI, rn));
    }

    static Vector3 Mul(JMatrix m, Vector3 v) => JVector.Transform(v.J(), m).N();

    static JMatrix InverseInertiaWorld(RigidBody rb) => (JMatrix)rb.J!.Data.InverseInertiaWorld;
}
