/*
 * Tests MeleeWeapon's swing logic without a physics world. A Fixture builds an owner, a hand and a
 * staff as parent and child, and gives the weapon a list of spheres to query and a list to receive
 * its hits. A test places targets, calls BeginAttack, steps frames so the weapon sweeps its attack
 * points, then reads Hits. Distances are small and exact, so moving an object or changing a radius
 * can alter what a test proves.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Testing;

namespace Platform.Tests.Kits;

/// <summary>
/// The tests share one xUnit collection, which keeps them from running in parallel with each other
/// while each has its own GameRun.
/// </summary>
[Collection(RunCollection.Name)]
public class MeleeWeaponTests
{
    /// <summary>Spheres standing in for colliders.</summary>
    sealed class Spheres : IOverlapQuery
    {
        /// <summary>
        /// The tests' whole world: an object can be found only if it is listed here with a radius.
        /// </summary>
        public readonly List<(SceneObject Object, float Radius)> All = new();
        public void OverlapSphere(Vector3 centre, float radius, int layerMask, List<SceneObject> into)
        {
            // Two spheres overlap when the distance between centres is at most the sum of the
            // radii, so touching counts. The object's layer must also have its bit set in the
            // mask.
            foreach (var (o, r) in All)
                if ((layerMask & (1 << o.Layer)) != 0 && Vector3.Distance(o.Transform.Position, centre) <= r + radius) into.Add(o);
        }
    }

    sealed class Fixture
    {
        public readonly Spheres World = new();
        public readonly SceneObject Owner;
        public readonly MeleeWeapon Weapon;
        public readonly List<MeleeHit> Hits = new();

        public Fixture()
        {
            Owner = new SceneObject("player");
            // The owner and its hand are put in the world on purpose; if they were missing, the
            // check that the owner is never hit would prove nothing.
            World.All.Add((Owner, 0.5f));
            var hand = new SceneObject("hand", Owner.Transform);
            World.All.Add((hand, 0.2f));
            var staff = new SceneObject("Staff", hand.Transform);
            // With the owner at the origin the staff sits at (0, 1, 0.2), which is what the
            // targets' positions are measured against.
            staff.Transform.LocalPosition = new Vector3(0f, 1f, 0.2f);
            Weapon = staff.AddComponent<MeleeWeapon>();
            Weapon.owner = Owner;
            Weapon.Overlaps = World;
            Weapon.OnDamage = Hits.Add;
        }

        public SceneObject Target(string name, Vector3 at, float radius = 0.4f, Transform? parent = null)
        {
            var o = new SceneObject(name, parent);
            // Position is set after the parent is given, so "at" is a world position even for a
            // child object.
            o.Transform.Position = at;
            World.All.Add((o, radius));
            return o;
        }
    }

    [Fact]
    public void HitsEachTargetOncePerSwingAndNeverItsOwner()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var f = new Fixture();
        var chomper = f.Target("chomper", new Vector3(0f, 1f, 0.9f));
        f.Weapon.BeginAttack(false);
        run.Frames(10); // the blade rests inside the target and the owner's own spheres the whole time
        Assert.Single(f.Hits);
        Assert.Same(chomper, f.Hits[0].Target);
        Assert.False(f.Hits[0].Throwing);
        Assert.Equal(f.Owner.Transform.Position, f.Hits[0].Source);
        // After EndAttack the blade still rests in the same place, yet five more frames must add
        // no hit.
        f.Weapon.EndAttack();
        run.Frames(5);
        Assert.Single(f.Hits);

        f.Weapon.BeginAttack(true); // the next swing may hit it again
        run.Frames(3);
        Assert.Equal(2, f.Hits.Count);
        Assert.True(f.Hits[1].Throwing);
        Assert.DoesNotContain(f.Hits, h => h.Target == f.Owner || h.Target.Transform.IsChildOf(f.Owner.Transform));
    }

    [Fact]
    public void SeveralCollidersOfOneTargetCountAsOneHit()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var f = new Fixture();
        var body = f.Target("hostile", new Vector3(0f, 1f, 0.9f));
        f.Target("head", new Vector3(0f, 1f, 1.0f), 0.3f, body.Transform);
        // TargetOf maps a found object to the one that takes the damage. The head gives its
        // parent, so both spheres lead to body and count once.
        f.Weapon.TargetOf = o => o.Name == "head" ? o.Transform.Parent!.Object : o;
        f.Weapon.BeginAttack(false);
        run.Frames(5);
        Assert.Single(f.Hits);
        Assert.Same(body, f.Hits[0].Target);
    }

    [Fact]
    public void AFastSwingHitsWhatItPassesBetweenTwoSteps()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var f = new Fixture();
        var hand = f.Weapon.Transform.Parent!;
        var target = f.Target("thin", new Vector3(0f, 1.5f, 0f), 0.05f);
        // A single small point at the staff's own position replaces the default points, so its
        // path can be worked out exactly.
        f.Weapon.attackPoints = new() { new(Vector3.Zero, 0.05f) };
        hand.LocalPosition = new Vector3(-2f, 0.5f, -0.2f); // blade at (-2, 1.5, 0)
        // BeginAttack must come between the two moves, since the sweep starts from where the point
        // is then. The spheres meet only within 0.05 + 0.05 = 0.1, and both ends are 2 away, so
        // testing the end positions alone would miss.
        f.Weapon.BeginAttack(false);
        hand.LocalPosition = new Vector3(2f, 0.5f, -0.2f); // one step later at (2, 1.5, 0), past the target
        run.Frames(1);
        Assert.Single(f.Hits);
        Assert.Same(target, f.Hits[0].Target);
        // The blade moved along +X, and the hit carries that as a unit direction.
        Assert.Equal(1f, f.Hits[0].Direction.X, 3);
    }

    [Fact]
    public void AnAttackPointAddedDuringASwingStartsFromWhereItIsNotFromTheOrigin()
    {
        using var run = new GameRun();
        var f = new Fixture();
        // The blade is moved far from the origin so a wrong start would show. The added point lies
        // at (20, 1, 1.3); halfway from the origin is (10, 0.5, 0.65), about 0.52 from the
        // bystander and inside the combined radius of 0.15 + 0.4 = 0.55.
        f.Owner.Transform.Position = new Vector3(20f, 0f, 0f);
        var bystander = f.Target("bystander", new Vector3(10f, 1f, 0.5f)); // on the line from the origin to the blade
        f.Weapon.BeginAttack(false);
        f.Weapon.attackPoints.Add(new MeleeWeapon.AttackPoint(new Vector3(0f, 0f, 1.1f), 0.15f));
        run.Frames(3);
        Assert.DoesNotContain(f.Hits, h => h.Target == bystander);
    }
}
