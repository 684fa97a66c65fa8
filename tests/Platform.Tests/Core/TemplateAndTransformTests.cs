/*
 * Checks templates, copies of object trees, and the rotation and parenting rules of Transform.
 * Crate builds a small tree whose Linked component points at its own child in three ways, so a
 * test can see whether a copy refers to its own parts or still to the source. The transform tests
 * use poses with easily worked numbers and compare them through AssertNear, because rotations
 * leave small float errors.
 */
using System.Numerics;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

[Collection(RunCollection.Name)]
public class TemplateAndTransformTests
{
    /// <summary>
    /// Holds a reference to an object, to a transform and to a list entry, the three kinds a copy
    /// has to remap.
    /// </summary>
    sealed class Linked : Behaviour
    {
        public SceneObject? Partner;
        public Transform? Muzzle;
        public List<SceneObject> Group = new();
        /// <summary>
        /// -1 means OnCreate has not run; 0 would mean it ran before the children were attached.
        /// </summary>
        public int CreatedWithChildren = -1;
        protected internal override void OnCreate() => CreatedWithChildren = Transform.ChildCount;
    }

    /// <summary>
    /// The builder has to attach its root to the given parent and return it. The lid sits one unit
    /// above the root, which the copy test relies on.
    /// </summary>
    static readonly Template Crate = new("crate", parent =>
    {
        var root = new SceneObject("crate", parent) { Tag = "Prop" };
        var lid = new SceneObject("lid", root.Transform);
        lid.Transform.LocalPosition = new Vector3(0, 1, 0);
        var l = root.AddComponent<Linked>();
        l.Muzzle = lid.Transform;
        l.Partner = lid;
        l.Group.Add(lid);
        return root;
    });

    [Fact]
    public void TemplatesGiveFreshTreesAtAWorldPoseUnderAParentWithHooksAfterTheTreeExists()
    {
        using var run = new GameRun();
        var holder = new SceneObject("holder");
        // The holder is moved and turned so that world and local poses differ. Taken as local,
        // (1,2,3) would end up at (13,2,-1) with a yaw of 135, and the checks below would fail.
        holder.Transform.Position = new Vector3(10, 0, 0);
        holder.Transform.Rotation = MathX.Euler(0, 90, 0);
        var a = Crate.Instantiate(new Vector3(1, 2, 3), MathX.Euler(0, 45, 0), holder.Transform);
        var b = Crate.Instantiate(new Vector3(-5, 0, 0), Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Same(holder.Transform, a.Transform.Parent);
        AssertNear(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Equal(45f, a.Transform.EulerAngles.Y, 2);
        Assert.Equal("Prop", a.Tag);
        Assert.Equal(1, a.GetComponent<Linked>()!.CreatedWithChildren);
        Assert.Same(Crate, b.SourceTemplate);
        Assert.Same(b.Scene, Engine.ActiveScene);
    }

    /// <summary>
    /// The copy's links must lead to the copy's own lid, and its list must be a new list, so that
    /// changing one object leaves the other alone. The lid's local (0,1,0) under a root at (0,0,7)
    /// gives (0,1,7).
    /// </summary>
    [Fact]
    public void CopyingASceneObjectRemapsReferencesIntoTheCopy()
    {
        using var run = new GameRun();
        var original = Crate.Instantiate(Vector3.Zero, Quaternion.Identity);
        var copy = Engine.Instantiate(original, new Vector3(0, 0, 7), Quaternion.Identity);
        var lc = copy.GetComponent<Linked>()!;
        var copiedLid = copy.Transform.Find("lid")!;
        Assert.Same(copiedLid, lc.Muzzle);
        Assert.Same(copiedLid.Object, lc.Partner);
        Assert.Same(copiedLid.Object, Assert.Single(lc.Group));
        Assert.NotSame(original.GetComponent<Linked>()!.Group, lc.Group);
        AssertNear(new Vector3(0, 1, 7), copiedLid.Position);
    }

    /// <summary>
    /// Includes angles past 180, a mix of all three axes, and a pitch of 89, close to the pole
    /// where yaw and roll become hard to tell apart.
    /// </summary>
    public static TheoryData<Vector3> EulerCases => new()
    {
        new Vector3(0, 0, 0), new Vector3(30, 0, 0), new Vector3(0, 270, 0), new Vector3(10, 20, 30),
        new Vector3(350, 45, 5), new Vector3(0, 180, 90), new Vector3(89, 10, 0),
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void EulerAnglesRoundTripInDegrees(Vector3 euler)
    {
        var q = MathX.Euler(euler);
        var back = MathX.ToEuler(q);
        // Rotations are compared, not the angles themselves, since several sets of angles describe
        // one rotation: 350 may as well come back as -10.
        Assert.True(MathX.Angle(q, MathX.Euler(back)) < 0.05f, $"{euler} came back as {back}");
    }

    [Fact]
    public void DirectionsFollowTheWorldConvention()
    {
        using var run = new GameRun();
        var o = new SceneObject("o");
        o.Transform.Rotation = MathX.Euler(0, 90, 0);
        AssertNear(MathX.Right, o.Transform.Forward);   // turning right by 90° faces +x
        o.Transform.Rotation = MathX.Euler(90, 0, 0);
        AssertNear(MathX.Down, o.Transform.Forward);    // positive pitch looks down
        o.Transform.Position = Vector3.Zero;
        o.Transform.LookAt(new Vector3(0, 0, -5));
        AssertNear(MathX.Back, o.Transform.Forward);
        // Turning from forward to right about the up axis counts as positive, in line with the yaw
        // used above.
        Assert.Equal(90f, MathX.SignedAngle(MathX.Forward, MathX.Right, MathX.Up), 3);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndChildrenFollowTheirParent()
    {
        using var run = new GameRun();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.Rotation = MathX.Euler(0, 90, 0);
        var child = new SceneObject("child");
        child.Transform.Position = new Vector3(5, 0, 2);
        // The child lies (0,0,2) from the parent in world space, which is (-2,0,0) in the frame of
        // a parent turned by 90°. That local offset is what stays fixed while the parent moves and
        // turns below.
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(5, 0, 2), child.Transform.Position);
        parent.Transform.Position = new Vector3(6, 0, 0);
        AssertNear(new Vector3(6, 0, 2), child.Transform.Position);
        parent.Transform.Rotate(MathX.Up, 90, worldSpace: true);
        AssertNear(new Vector3(8, 0, 0), child.Transform.Position); // (0,0,2) turned right by 90° is (2,0,0)
        AssertNear(child.Transform.Position, parent.Transform.TransformPoint(child.Transform.LocalPosition));
        // The child already hangs under the parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    /// <summary>
    /// Measures the distance between the points, not the difference per axis, and reports both on
    /// failure.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
