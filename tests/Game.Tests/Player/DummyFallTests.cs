/*
 * Kills a dummy in the training yard with one hit and samples its pose every frame, so the way it
 * falls is tested as well as where it ends. Joint heights are measured relative to the dummy's own
 * object, and the standing values taken first are the reference for both the fall and the
 * recovery.
 */
using System.Numerics;
using Game.Player.Damage;
using Game.World.Yard;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.Player;

/// <summary>A yard dummy that runs out of hit points goes down like a body, not a board, and gets up again.</summary>
[Collection(RunCollection.Name)]
public sealed class DummyFallTests
{
    [Fact]
    public void A_killed_dummy_buckles_at_the_knees_lies_on_the_ground_and_stands_up_again()
    {
        using var yard = new YardRun();
        var dummy = yard.Find("Dummy1");
        var pose = dummy.GetComponentInChildren<CharacterPose>()!;
        float Y(Joint j) => pose.JointTransform(j)!.Position.Y - dummy.Transform.Position.Y;
        float restHead = Y(Joint.Head), restHips = Y(Joint.Hips);
        var upright = dummy.Transform.Rotation;

        dummy.GetComponent<Damageable>()!.ApplyDamage(new DamageMessage(null, 1000, Vector3.Zero, dummy.Transform.Position + new Vector3(0, 1, 3), true, false));
        bool kneesFirst = false;
        for (int f = 0; f < 120; f++)
        {
            yard.Run.Frames(1);
            // Tells a buckling body from a tipping one. With hips at 1 m and head at 1.6 m, some
            // frame must have the hips under 0.55 m while the head is still more than 0.33 m above
            // them.
            if (Y(Joint.Hips) < restHips * 0.55f && Y(Joint.Head) > Y(Joint.Hips) + 0.55f * (restHead - restHips)) kneesFirst = true;
            Assert.True(Y(Joint.Head) > -0.1f && Y(Joint.Hips) > -0.1f, "nothing sinks into the ground");
        }
        Assert.True(kneesFirst, "the hips drop while the chest is still up");
        Assert.InRange(Y(Joint.Head), -0.05f, 0.45f);
        Assert.True(Quaternion.Dot(upright, dummy.Transform.Rotation) > 0.999f, "the body folds; its object is not tipped over");
        Assert.False(dummy.GetComponent<Collider>()!.Enabled);

        // The extra 1.5 s leaves time for the getting-up motion after the lying time has passed.
        yard.Run.Seconds(dummy.GetComponent<TrainingDummy>()!.standUpAfter + 1.5f);
        Assert.InRange(Y(Joint.Head), restHead - 0.1f, restHead + 0.1f);
        Assert.True(dummy.GetComponent<Collider>()!.Enabled);
        Assert.False(dummy.GetComponent<TrainingDummy>()!.IsDown);
    }
}
