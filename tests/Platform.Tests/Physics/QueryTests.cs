/*
 * Checks the physics queries (rays, sweeps and overlaps) against small scenes, each built inside a
 * GameRun that the test opens first and disposes at its end. One theory sends its cases through
 * Run, which brings four differently shaped calls down to a bool and a RaycastHit; another uses
 * Make to put a collider of each shape on an object. The remaining tests call the queries directly
 * and compare names, distances, points and normals. Colliders are mostly queried with no frame in
 * between, so the tests also rely on new ones being found at once.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Physics;

[Collection(RunCollection.Name)]
public class QueryTests
{
    /// <summary>
    /// Picks the call that Run makes. It must be public because a public theory method takes it as
    /// a parameter, and C# rejects a less accessible type there.
    /// </summary>
    public enum Query { Ray, Sphere, Box, Overlap }

    /// <summary>
    /// Returns whether the chosen query found anything. An overlap has no distance or normal, so
    /// its hit is filled with zeros around the first collider found; callers that treat all kinds
    /// alike can therefore compare only hit.Collider.
    /// </summary>
    static bool Run(Query q, int mask, QueryTriggers triggers, out RaycastHit hit)
    {
        // Every query goes from x = -5 towards a target standing at the origin.
        var from = new Vector3(-5, 0, 0);
        // The overlap branch sets hit only when it finds something, so this covers the out
        // parameter on a miss.
        hit = default;
        switch (q)
        {
            // A length of 20 from x = -5 reaches x = 15, far past the target, so a miss can only
            // come from the mask or the trigger setting.
            case Query.Ray: return Platform.Physics.Physics.Raycast(from, Vector3.UnitX, 20, mask, triggers, out hit);
            case Query.Sphere: return Platform.Physics.Physics.SphereCast(from, 0.25f, Vector3.UnitX, out hit, 20, mask, triggers);
            case Query.Box: return Platform.Physics.Physics.BoxCast(from, new Vector3(0.25f), Vector3.UnitX, Quaternion.Identity, out hit, 20, mask, triggers);
            default:
                // The returned count, not the array length, says how many slots hold a collider.
                var found = new Collider[4];
                int n = Platform.Physics.Physics.OverlapSphere(Vector3.Zero, 1, found, mask, triggers);
                if (n > 0) hit = new RaycastHit(Vector3.Zero, Vector3.Zero, 0, found[0]);
                return n > 0;
        }
    }

    // Each query against a target on layer 8, with masks and trigger handling in and out.
    [Theory]
    [InlineData(Query.Ray, false, 1 << 8, QueryTriggers.Ignore, true)]
    [InlineData(Query.Ray, false, 1 << 9, QueryTriggers.Ignore, false)]
    [InlineData(Query.Ray, true, 1 << 8, QueryTriggers.Ignore, false)]
    [InlineData(Query.Ray, true, 1 << 8, QueryTriggers.Collide, true)]
    [InlineData(Query.Sphere, false, 1 << 8, QueryTriggers.Ignore, true)]
    [InlineData(Query.Sphere, false, ~(1 << 8), QueryTriggers.Ignore, false)]
    [InlineData(Query.Sphere, true, Layers.AllMask, QueryTriggers.Ignore, false)]
    [InlineData(Query.Sphere, true, Layers.AllMask, QueryTriggers.Collide, true)]
    [InlineData(Query.Box, false, 1 << 8, QueryTriggers.Ignore, true)]
    [InlineData(Query.Box, false, 1 << 3, QueryTriggers.Ignore, false)]
    [InlineData(Query.Box, true, 1 << 8, QueryTriggers.Ignore, false)]
    [InlineData(Query.Box, true, 1 << 8, QueryTriggers.Collide, true)]
    [InlineData(Query.Overlap, false, 1 << 8, QueryTriggers.Ignore, true)]
    [InlineData(Query.Overlap, false, 1 << 0, QueryTriggers.Ignore, false)]
    [InlineData(Query.Overlap, true, 1 << 8, QueryTriggers.Ignore, false)]
    [InlineData(Query.Overlap, true, 1 << 8, QueryTriggers.Collide, true)]
    public void QueriesHonourLayerMasksAndTriggers(Query q, bool targetIsTrigger, int mask, QueryTriggers triggers, bool expectHit)
    {
        using var run = new GameRun();
        // The target is on layer 8, so a mask finds it only with bit 8 set: 1 << 8 has it, 1 << 9
        // does not, and ~(1 << 8) has every bit except that one.
        var target = Build.Box("target", Vector3.Zero, Vector3.One, layer: 8, trigger: targetIsTrigger);
        Assert.Equal(expectHit, Run(q, mask, triggers, out var hit));
        if (expectHit) Assert.Same(target, hit.Collider);
    }

    public enum Shape { Box, Sphere, Capsule, Mesh }

    // A ray down onto each kind of shape whose top is at y = 1: distance, point and normal.
    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Capsule)]
    [InlineData(Shape.Mesh)]
    public void RaysHitEveryShapeKindAtItsSurface(Shape shape)
    {
        using var run = new GameRun();
        var o = new SceneObject("shape");
        // The tops work out as 0.5 + 0.5 for box and sphere, and 0 + 2 / 2 for the capsule, whose
        // Height includes the round ends. The mesh is a flat triangle raised to 1; its index order
        // 0, 2, 1 gives the cross product (0, 4, 0), which points up. The typed lambda parameters
        // let the compiler infer T for Make.
        Collider c = shape switch
        {
            Shape.Box => Make(o, new Vector3(0, 0.5f, 0), (BoxCollider b) => b.Size = Vector3.One),
            Shape.Sphere => Make(o, new Vector3(0, 0.5f, 0), (SphereCollider s) => s.Radius = 0.5f),
            Shape.Capsule => Make(o, new Vector3(0, 0, 0), (CapsuleCollider k) => { k.Radius = 0.3f; k.Height = 2; }),
            _ => Make(o, new Vector3(0, 1, 0), (MeshCollider m) => m.SetMesh(
                new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(0, 0, 1) }, new[] { 0, 2, 1 })),
        };
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, Layers.AllMask, QueryTriggers.Ignore, out var hit));
        Assert.Same(c, hit.Collider);
        Assert.Same(o, hit.Object);
        // The ray starts at y = 5 and the surface is at y = 1, so 5 - 1 = 4.
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(1f, hit.Point.Y, 3);
        // A dot product above 0.999 allows a tilt of roughly 2.5 degrees, which leaves room for
        // rounding on the curved shapes.
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.999f, $"normal {hit.Normal}");
    }

    /// <summary>
    /// Setup runs after the component is attached, so the shape cases also need a collider to take
    /// a new size, radius or mesh once it is already on its object.
    /// </summary>
    static T Make<T>(SceneObject o, Vector3 position, Action<T> setup) where T : Collider, new()
    {
        o.Transform.Position = position;
        var c = o.AddComponent<T>();
        setup(c);
        return c;
    }

    /// <summary>
    /// Aims at the places where neighbouring triangles meet, since rounding there could let a ray
    /// slip between them. The points form a 41 by 41 lattice at half-unit spacing, 1681 in all,
    /// each tried from two directions.
    /// </summary>
    [Fact]
    public void RaysThroughEveryVertexOfATriangleGridHit()
    {
        using var run = new GameRun();
        var mesh = Build.GridMesh("terrain", 20);
        int misses = 0;
        for (int z = -10; z <= 10; z++)
            for (int x = -10; x <= 10; x++)
            {
                // Straight down and slanted rays through the vertex, plus the midpoints of shared edges.
                foreach (var at in new[] { new Vector3(x, 0, z), new Vector3(x + 0.5f, 0, z), new Vector3(x, 0, z + 0.5f), new Vector3(x + 0.5f, 0, z + 0.5f) })
                {
                    // At the last row or column the half steps give 10.5, which lies off the grid
                    // and would count as a false miss.
                    if (MathF.Abs(at.X) > 10 || MathF.Abs(at.Z) > 10) continue;
                    foreach (var dir in new[] { -Vector3.UnitY, Vector3.Normalize(new Vector3(0.3f, -1, 0.2f)) })
                    {
                        // Stepping back 3 units along the ray makes it pass exactly through the
                        // point, whatever its slant.
                        var origin = at - dir * 3;
                        // A ray also counts as missed when it meets another collider or lands more
                        // than 0.001 off the plane y = 0.
                        if (!Platform.Physics.Physics.Raycast(origin, dir, 10, Layers.AllMask, QueryTriggers.Ignore, out var hit) || hit.Collider != mesh || MathF.Abs(hit.Point.Y) > 1e-3f) misses++;
                    }
                }
            }
        Assert.Equal(0, misses);
        // From below the (upward-facing) mesh a ray still hits: mesh rays are two-sided.
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(0.2f, -3, 0.3f), Vector3.UnitY, 10));
    }

    [Fact]
    public void RaycastAllReportsEveryColliderOnceNearestFirst()
    {
        using var run = new GameRun();
        // The boxes are made out of distance order, so a nearest-first result cannot simply be the
        // order of creation.
        var far = Build.Box("far", new Vector3(9, 0, 0), Vector3.One);
        var near = Build.Box("near", new Vector3(3, 0, 0), Vector3.One);
        var trigger = Build.Box("zone", new Vector3(5, 0, 0), Vector3.One, trigger: true);
        var mesh = Build.GridMesh("wall", 4);
        mesh.Transform.Position = new Vector3(7, 0, 0);
        mesh.Transform.Rotation = MathX.Euler(0, 0, 90); // the grid stands upright across the ray
        var hits = Platform.Physics.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20);
        Assert.Equal(new[] { "near", "wall", "far" }, hits.Select(h => h.Object.Name));
        // Boxes are met at their near faces, 3 - 0.5 = 2.5 and 9 - 0.5 = 8.5, while the flat grid
        // is met at its own x of 7. The zone is missing because this overload leaves triggers out.
        Assert.Equal(new[] { 2.5f, 7f, 8.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        var withTriggers = Platform.Physics.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20, Layers.AllMask, QueryTriggers.Collide);
        Assert.Equal(new[] { "near", "zone", "wall", "far" }, withTriggers.Select(h => h.Object.Name));
        // Two slots for three hits: the call must return the number written and keep the nearest
        // ones, so "far" is the one dropped.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Platform.Physics.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20, buffer));
        Assert.Equal("wall", buffer[1].Object.Name);
        // The ray ends at x = 2, before the nearest face at 2.5.
        Assert.Empty(Platform.Physics.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 2));
    }

    [Fact]
    public void SweepsReportTheContactPointAndAFacingNormal()
    {
        using var run = new GameRun();
        Build.Box("wall", new Vector3(5, 0, 0), new Vector3(1, 4, 4));
        Assert.True(Platform.Physics.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out var s, 10));
        Assert.Equal(4f, s.Distance, 2);          // centre travels to x = 4 (sphere face on the wall at 4.5)
        Assert.Equal(4.5f, s.Point.X, 2);
        Assert.True(s.Normal.X < -0.99f, $"normal {s.Normal}");
        // The second argument holds half extents: the leading face starts at x = 0.5 and travels 4
        // to the wall at 4.5. Read as a full size, it would give 4.25.
        Assert.True(Platform.Physics.Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Vector3.UnitX, Quaternion.Identity, out var b, 10));
        Assert.Equal(4f, b.Distance, 2);
        // The centre has to travel 4 to touch the wall, so a sweep of 3.9 stops just short.
        Assert.False(Platform.Physics.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out _, 3.9f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARayStartingInsideAColliderReportsItWithANormalFacingBack(bool all)
    {
        using var run = new GameRun();
        Build.Box("room", Vector3.Zero, new Vector3(2, 2, 2));
        RaycastHit hit;
        // Single also proves that the far face, which the ray crosses at x = 1 on its way out,
        // adds no second hit.
        if (all) hit = Platform.Physics.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 10).Single();
        else Assert.True(Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 10));
        Assert.Equal("room", hit.Object.Name);
        Assert.Equal(0f, hit.Distance, 3);
        // With the start inside there is no entry face to take a normal from, so the reversed ray
        // direction is expected.
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void ColliderChangesReachQueriesAtOnce()
    {
        using var run = new GameRun();
        var box = Build.Box("box", Vector3.Zero, Vector3.One);
        var from = new Vector3(0, 5, 0);
        Assert.True(Platform.Physics.Physics.Raycast(from, -Vector3.UnitY, 10));
        box.Enabled = false;
        Assert.False(Platform.Physics.Physics.Raycast(from, -Vector3.UnitY, 10));
        // Enabled again before the layer changes, so that the next miss can only be due to the
        // mask.
        box.Enabled = true;
        box.Object.Layer = 4;
        Assert.False(Platform.Physics.Physics.Raycast(from, -Vector3.UnitY, 10, 1 << 0));
        Assert.True(Platform.Physics.Physics.Raycast(from, -Vector3.UnitY, 10, 1 << 4));
        box.Object.SetActive(false);
        Assert.False(Platform.Physics.Physics.Raycast(from, -Vector3.UnitY, 10));
        box.Object.SetActive(true);
        box.Transform.Position = new Vector3(0, 0, 30);
        run.Frames(2); // statics follow their object at the next fixed step
        Assert.False(Platform.Physics.Physics.Raycast(from, -Vector3.UnitY, 10));
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(0, 5, 30), -Vector3.UnitY, 10));
    }

    [Fact]
    public void ABoxOverlapFindsWhatTouchesItTurnedBoxAndNothingBeyondItsCorners()
    {
        using var run = new GameRun();
        Build.Box("inside", new Vector3(0, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Build.Box("along", new Vector3(3.2f, 3.2f, 0), new Vector3(0.5f, 0.5f, 0.5f));     // on the turned box's long axis
        // This box is 3.2 / √2 ≈ 2.26 from the long axis and reaches about 0.35 towards it, well
        // outside the half width of 0.4. The turned box's world bounds reach (5 + 0.4) / √2 ≈ 3.8,
        // so a test on bounds alone would wrongly report it.
        Build.Box("corner", new Vector3(3.2f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));       // inside its world bounds, outside the box
        Build.Box("zone", new Vector3(-1, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        var turned = MathX.Euler(0, 0, 45);                                                    // long axis x turned towards +y
        var found = new List<Collider>();
        Platform.Physics.Physics.OverlapBox(Vector3.Zero, new Vector3(5, 0.4f, 0.4f), turned, found);
        // Names are sorted first, so the test does not depend on the order in which the overlap
        // reports them.
        Assert.Equal(new[] { "along", "inside" }, found.Select(c => c.Object.Name).OrderBy(n => n));
        // Emptied so that a "zone" found below can only come from the second call.
        found.Clear();
        Platform.Physics.Physics.OverlapBox(Vector3.Zero, new Vector3(5, 0.4f, 0.4f), turned, found, Layers.AllMask, QueryTriggers.Collide);
        Assert.Contains(found, c => c.Object.Name == "zone");
    }
}
