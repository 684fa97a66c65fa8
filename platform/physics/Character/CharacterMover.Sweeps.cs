using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

// The sweep passes of a move: out of overlaps, across, up a step, up or down, and onto the ground.
public sealed partial class CharacterMover
{
    const int SlideIterations = 4;
    readonly List<IDynamicTreeProxy> overlapCandidates = new();

    bool Sweep(PhysicsWorld w, Vector3 center, Vector3 dir, float distance, out RaycastHit hit) =>
        Queries.CapsuleCast(w, radius, HalfCylinder, center, dir, distance + skin, Mask, JBody!, blocks, out hit);

    bool Walkable(Vector3 normal) => normal.Y >= CosSlope;

    /// <summary>
    /// Whether a downward hit is ground to stand on. Resting on an edge gives a slanted sweep normal;
    /// then the surface right under the contact decides.
    /// </summary>
    bool IsGround(in RaycastHit hit, Vector3 inward)
    {
        if (Walkable(hit.Normal)) return true;
        if (hit.Normal.Y <= 0.05f) return false;
        var from = hit.Point + MathX.Up * 0.05f + inward * 0.02f;
        return Queries.Raycast(from, -MathX.Up, 0.1f, Mask, QueryTriggers.Ignore, JBody, out var under)
            && Walkable(under.Normal);
    }

    /// <summary>Pushes the capsule out of anything it overlaps (spawned inside, or something moved into it).</summary>
    void Depenetrate(PhysicsWorld w, ref Vector3 c)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, HalfCylinder);
        for (int iteration = 0; iteration < 4; iteration++)
        {
            var ext = new JVector(radius, HalfCylinder + radius, radius);
            var jc = c.J();
            var box = new JBoundingBox(jc - ext, jc + ext);
            overlapCandidates.Clear();
            w.World.DynamicTree.Query(overlapCandidates, box);
            bool pushed = false;
            foreach (var p in overlapCandidates)
            {
                if (p is not IOwnedShape os) continue;
                var other = os.Owner;
                if (other == this || other.IsTriggerShape || (Mask & other.LayerBit) == 0 || !Blocks(other)) continue;
                var shape = (RigidBodyShape)p;
                var body = shape.RigidBody;
                var qa = JQuaternion.Identity; var qb = body.Orientation; var pb = body.Position;
                if (!NarrowPhase.MprEpa(capsule, shape, qa, qb, jc, pb, out _, out _, out var normal, out float depth, 0.01f)) continue;
                if (!(depth > 0) || depth > 10) continue;
                var n = normal.N();
                if (n.LengthSquared() < 1e-12f) continue;
                // The normal runs from the capsule into the obstacle: back out against it.
                n = Vector3.Normalize(n);
                c -= n * (depth + skin * 0.5f);
                jc = c.J();
                pushed = true;
            }
            if (!pushed) return;
        }
    }

    Vector3 MoveHorizontal(PhysicsWorld w, Vector3 c, Vector3 move, bool mayStep, ref CollisionFlags flags)
    {
        var remaining = move;
        bool stepped = false;
        for (int i = 0; i < SlideIterations; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-5f) break;
            var dir = remaining / dist;
            if (!Sweep(w, c, dir, dist, out var hit)) { c += remaining; break; }
            float travel = MathF.Max(0, hit.Distance - skin);
            c += dir * travel;
            var rest = dir * (dist - travel);
            var n = hit.Normal;
            if (Walkable(n))
            {
                // A slope we can walk: go on along it, keeping the horizontal distance.
                var along = MathX.ProjectOnPlane(rest, n);
                float flat = new Vector3(along.X, 0, along.Z).Length();
                float want = new Vector3(rest.X, 0, rest.Z).Length();
                remaining = flat > 1e-6f ? along * (want / flat) : Vector3.Zero;
                continue;
            }
            flags |= n.Y < -0.3f ? CollisionFlags.Above : CollisionFlags.Sides;
            if (mayStep && !stepped && stepOffset > 0 && TryStep(w, ref c, rest))
            {
                stepped = true;
                break;
            }
            // A wall (or a slope too steep to walk): slide along it as if it were upright.
            var wall = new Vector3(n.X, 0, n.Z);
            if (wall.LengthSquared() < 1e-8f) break;
            wall = Vector3.Normalize(wall);
            remaining = rest - Vector3.Dot(rest, wall) * wall;
            remaining.Y = 0;
        }
        return c;
    }

    /// <summary>Up by the step height, across, and down onto walkable ground no higher than a step.</summary>
    bool TryStep(PhysicsWorld w, ref Vector3 c, Vector3 rest)
    {
        float across = rest.Length();
        if (across < 1e-4f) across = 0.05f;
        var dir = rest.LengthSquared() > 1e-10f ? Vector3.Normalize(rest) : Vector3.Zero;
        if (dir == Vector3.Zero) return false;
        float up = stepOffset;
        if (Sweep(w, c, MathX.Up, up, out var ceiling)) up = MathF.Max(0, ceiling.Distance - skin);
        if (up < 0.01f) return false;
        var raised = c + MathX.Up * up;
        float advance = across;
        if (Sweep(w, raised, dir, across, out var front)) advance = MathF.Max(0, front.Distance - skin);
        if (advance < MathF.Min(across, 0.01f)) return false;
        var moved = raised + dir * advance;
        if (!Sweep(w, moved, -MathX.Up, up + skin, out var ground) || !IsGround(ground, dir)) return false;
        float feet = c.Y - HalfCylinder - radius;
        if (ground.Point.Y - feet > stepOffset + 0.01f) return false;
        var landed = moved - MathX.Up * MathF.Max(0, ground.Distance - skin);
        if (landed.Y < c.Y - 1e-3f) return false;
        c = landed;
        return true;
    }

    Vector3 MoveVertical(PhysicsWorld w, Vector3 c, float dy, ref CollisionFlags flags, ref bool grounded)
    {
        if (dy > 0)
        {
            if (Sweep(w, c, MathX.Up, dy, out var roof)) { c.Y += MathF.Max(0, roof.Distance - skin); flags |= CollisionFlags.Above; }
            else c.Y += dy;
            return c;
        }
        // Falling, or standing (a short probe finds the ground we stand on).
        var remaining = new Vector3(0, MathF.Min(dy, -skin), 0);
        bool moving = dy < 0;
        for (int i = 0; i < 3; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-5f) break;
            var dir = remaining / dist;
            if (!Sweep(w, c, dir, dist, out var hit)) { if (moving) c += remaining; break; }
            float travel = MathF.Max(0, hit.Distance - skin);
            if (moving) c += dir * travel;
            // Closer to the ground than the skin (feet placed exactly on a floor): back off to the skin gap,
            // since a sweep that starts touching reports a hit at distance 0 and blocks every move across.
            if (i == 0 && hit.Distance < skin) c -= dir * (skin - hit.Distance);
            if (IsGround(hit, Flat(c - hit.Point)))
            {
                grounded = true; flags |= CollisionFlags.Below;
                Ground = hit.Collider; GroundNormal = hit.Normal;
                break;
            }
            if (!moving) break;
            // Too steep to stand on: slide down along it.
            flags |= CollisionFlags.Sides;
            remaining = MathX.ProjectOnPlane(dir * (dist - travel), hit.Normal);
        }
        return c;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-10f ? -Vector3.Normalize(v) : Vector3.Zero;
    }

    Vector3 SnapToGround(PhysicsWorld w, Vector3 c, ref CollisionFlags flags, ref bool grounded)
    {
        if (!Sweep(w, c, -MathX.Up, stepOffset, out var hit) || !IsGround(hit, Flat(c - hit.Point))) return c;
        c.Y -= MathF.Max(0, hit.Distance - skin);
        grounded = true; flags |= CollisionFlags.Below;
        Ground = hit.Collider; GroundNormal = hit.Normal;
        return c;
    }
}
