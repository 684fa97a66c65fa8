/*
 * Checks the people's animation clips by the joint positions they produce. Most tests sample a
 * clip into a Pose, put it on a skeleton through CharacterPose.Show and read the joints back in
 * world space, where Y is height and Z points ahead. Two tests let an Animator play the clips
 * instead, to check easing, transitions and masked layers over real frames. The last class runs
 * the whole gallery scene. Tests that need a skeleton create their GameRun first, and disposing it
 * also fails the test on unexpected logged errors.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Animation;

[Collection(RunCollection.Name)]
public class PoseTests
{
    static CharacterPose Person(string name = "person")
    {
        var root = new SceneObject(name);
        PersonSkeleton.BuildBare(root.Transform);
        return root.AddComponent<CharacterPose>();
    }

    static Vector3 At(CharacterPose p, Joint j) => p.JointTransform(j)!.Position;

    static readonly PoseInputs Walking = new() { ForwardSpeed = 2f };

    /// <summary>
    /// Each name becomes a test case of its own and must be one PeopleClips.Find knows. A clip that
    /// ends lying down, such as Collapse, cannot join, because the head has to stay at 0.9 or
    /// higher throughout.
    /// </summary>
    public static TheoryData<string> StandingClips => new()
    {
        "Idle", "IdleFidget", "Locomotion", "Turn", "Landing", "Hurt", "Respawn", "Combo1", "Combo2", "Combo3", "Combo4",
        "AimRifle", "FireRifle", "AimPistol", "FirePistol", "TossGrenade",
        "HostileIdle", "HostileSpotted", "HostileAttack", "HostileCooldown", "HostileHit",
    };

    [Theory]
    [MemberData(nameof(StandingClips))]
    public void StandingClipsKeepAFootOnTheGroundAndTheHeadUp(string clipName)
    {
        using var run = new GameRun();
        var person = Person();
        var clip = PeopleClips.Find(clipName)!;
        var pose = new Pose();
        // Steps of 0.125 are exact in a float, so this takes nine samples and the last is exactly
        // 1.
        for (float t = 0f; t <= 1.001f; t += 0.125f)
        {
            var inputs = Walking;
            inputs.StridePhase = t;
            inputs.HurtFrom = new Vector2(0.3f, 1f);
            clip.Sample(pose, t, inputs);
            person.Show(pose);
            // Only the lower foot counts, so a stride may lift the other one as high as it likes.
            float lowest = MathF.Min(At(person, Joint.FootL).Y, At(person, Joint.FootR).Y);
            Assert.InRange(lowest, -0.06f, 0.16f);
            Assert.InRange(At(person, Joint.Head).Y, 0.9f, 1.7f);
        }
    }

    [Fact]
    public void EveryClipGivesUnitRotationsAtEveryPoint()
    {
        var pose = new Pose();
        // Deliberately awkward inputs: backwards, sideways and falling at once, with no hit
        // direction. Normalising that zero vector would give NaN, which the length check below
        // rejects. The times also run from before 0 to well past 1, so clips must cope with points
        // outside their usual range.
        var inputs = new PoseInputs { ForwardSpeed = -3f, SidewaysSpeed = 5f, VerticalSpeed = -20f, HurtFrom = Vector2.Zero, TurnAngle = -1f, StridePhase = 0.4f };
        foreach (var clip in PeopleClips.All)
            for (float t = -0.5f; t <= 2.5f; t += 0.1f)
            {
                clip.Sample(pose, t, inputs);
                // Both values are rounded to three decimals: a length of 0.9996 passes, 0.998 does
                // not.
                foreach (var q in pose.Rotations) Assert.Equal(1f, q.Length(), 3);
                Assert.True(float.IsFinite(pose.HipsOffset.Y), $"{clip.Name} at {t}");
            }
        // Find looks clips up by name, so two clips sharing one could not be told apart.
        Assert.Equal(PeopleClips.All.Count, PeopleClips.All.Select(c => c.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(0f, 1f, -1f)] // hit from ahead: the head goes back
    [InlineData(0f, -1f, 1f)] // from behind: forwards
    public void HurtFlinchesAwayFromTheHit(float x, float y, float headZSign)
    {
        using var run = new GameRun();
        var person = Person();
        var rest = At(person, Joint.Head);
        var pose = new Pose();
        PeopleClips.Hurt.Sample(pose, 0.3f, new PoseInputs { HurtFrom = new Vector2(x, y) });
        person.Show(pose);
        // The sign folds both directions into one check. Hit from ahead, a head that moved by -0.2
        // gives -0.2 * -1 = 0.2 and passes; a move of +0.2 gives -0.2 and fails.
        Assert.True((At(person, Joint.Head).Z - rest.Z) * headZSign > 0.1f);
    }

    [Fact]
    public void DeathEndsLyingOnTheBackAndSittingLowersTheHips()
    {
        using var run = new GameRun();
        var person = Person();
        var pose = new Pose();
        PeopleClips.Death.Sample(pose, 5f, default);
        person.Show(pose);
        Assert.InRange(At(person, Joint.Head).Y, -0.05f, 0.45f);
        Assert.True(At(person, Joint.Head).Z < -0.8f, "falls backwards");
        // The pose and person still hold the end of Death here, so the seated checks also need
        // Sample and Show to replace the lying pose.
        PeopleClips.SitInVehicle.Sample(pose, 0.2f, default);
        person.Show(pose);
        Assert.InRange(At(person, Joint.Hips).Y, 0.4f, 0.6f);
        Assert.True(At(person, Joint.LowerLegL).Z > 0.3f, "knees ahead");
    }

    [Fact]
    public void CollapseFoldsAtTheKneesBeforeTheBodyGoesDownAndEndsLyingWithoutSinking()
    {
        using var run = new GameRun();
        var person = Person();
        var pose = new Pose();
        float restHips = At(person, Joint.Hips).Y, restHead = At(person, Joint.Head).Y;
        // One sample with low hips and a raised head is enough, so the flag is gathered over the
        // loop and asserted after it. Take rest heights of 1.0 for the hips and 1.6 for the head:
        // with the hips at 0.5 the head must be above 0.5 + 0.55 * 0.6 = 0.83. A stiff body
        // tipping over would have its head at 0.8 and not count.
        bool seenLowHipsUprightHead = false;
        for (float t = 0f; t <= 1.001f; t += 0.02f)
        {
            PeopleClips.Collapse.Sample(pose, t, default);
            person.Show(pose);
            float hips = At(person, Joint.Hips).Y, head = At(person, Joint.Head).Y;
            // a body pivoting stiffly about its feet would keep the head and hips in proportion
            if (hips < restHips * 0.55f && head > hips + 0.55f * (restHead - restHips)) seenLowHipsUprightHead = true;
            // Checked at every sample, not just the last, so a joint that dips through the ground
            // on the way down fails too.
            foreach (var j in new[] { Joint.Head, Joint.Hips, Joint.FootL, Joint.FootR, Joint.LowerLegL, Joint.LowerLegR, Joint.HandL, Joint.HandR })
                Assert.True(At(person, j).Y > -0.1f, $"{j} sinks into the ground at {t:0.00}");
        }
        Assert.True(seenLowHipsUprightHead, "the hips go down while the chest is still up: the knees buckle first");
        Assert.InRange(At(person, Joint.Head).Y, -0.05f, 0.45f);
        Assert.InRange(At(person, Joint.Hips).Y, -0.05f, 0.35f);
        // The LowerLeg joint sits at the knee, so its height is the knee's height.
        Assert.True(At(person, Joint.LowerLegL).Y > At(person, Joint.LowerLegR).Y + 0.15f, "one knee stays up");
    }

    [Fact]
    public void LocomotionStrideGrowsWithSpeedAndStrafingTurnsTheLegs()
    {
        using var run = new GameRun();
        var person = Person();
        var pose = new Pose();
        // Signed distance from the right foot to the left along Z, at a fixed stride phase so that
        // only speed changes the result. Walking backwards swaps the feet and turns it negative.
        float Reach(float speed, float side = 0f)
        {
            PeopleClips.Locomotion.Sample(pose, 0f, new PoseInputs { ForwardSpeed = speed, SidewaysSpeed = side, StridePhase = 0.25f });
            person.Show(pose);
            return At(person, Joint.FootL).Z - At(person, Joint.FootR).Z;
        }
        Assert.Equal(0f, Reach(0f), 2);
        float walk = Reach(2f), run7 = Reach(7f);
        Assert.True(walk > 0.3f && run7 > walk + 0.1f, $"walk {walk}, run {run7}");
        Assert.True(Reach(-2f) < -0.3f, "backwards steps reverse the legs");
        // A sideways stride parts the feet along X, which Reach does not measure, so this samples
        // the clip directly.
        PeopleClips.Locomotion.Sample(pose, 0f, new PoseInputs { SidewaysSpeed = 4f, StridePhase = 0.25f });
        person.Show(pose);
        Assert.True(MathF.Abs(At(person, Joint.FootL).X - At(person, Joint.FootR).X) > 0.3f, "legs stride sideways");
    }

    [Fact]
    public void PlayingAStateEasesThePoseInsteadOfSnapping()
    {
        // At 0.02 s a frame, the first reading after Play comes 0.02 s in and the second 0.22 s
        // in. The hips may have dropped by at most 0.2 at the first and must have dropped by 0.4
        // to 0.5 at the second.
        using var run = new GameRun(frameTime: 0.02f);
        var c = new AnimatorController("jump");
        var l = c.AddLayer("Base Layer");
        l.AddState("Idle", PeopleClips.Idle);
        l.AddState("Sit", PeopleClips.SitInVehicle);
        var person = Person();
        var a = person.Object.AddComponent<Animator>();
        a.Controller = c;
        run.Frames(3);
        float standing = At(person, Joint.Hips).Y;
        a.Play("Sit", 0);
        run.Frames(1);
        float first = At(person, Joint.Hips).Y;
        Assert.InRange(first, standing - 0.2f, standing - 0.01f); // on its way down, not seated at once
        run.Frames(10);
        Assert.InRange(At(person, Joint.Hips).Y, standing - 0.5f, standing - 0.4f);
    }

    [Fact]
    public void AnimatorBlendsClipsAcrossATransitionAndOverridesMaskedJoints()
    {
        using var run = new GameRun();
        var c = new AnimatorController("people").AddBool("Aim").AddTrigger("Go");
        var baseLayer = c.AddLayer("Base Layer");
        var idle = baseLayer.AddState("Idle", PeopleClips.Idle);
        var sit = baseLayer.AddState("Sit", PeopleClips.SitInVehicle);
        idle.AddTransition(sit).WhenTrigger("Go").Blend(0.5f);
        var arms = c.AddLayer("Arms", 1f, JointMask.RightArm);
        var empty = arms.AddState("Empty", 1f, true);
        var aim = arms.AddState("Aim", PeopleClips.AimPistol);
        // With no blend time the aim applies at once, so the two frames run after SetBool are
        // enough to see it.
        empty.AddTransition(aim).WhenTrue("Aim").Blend(0f);

        var person = Person();
        var a = person.Object.AddComponent<Animator>();
        a.Controller = c;
        run.Frames(2);
        float standing = At(person, Joint.Hips).Y;
        a.SetTrigger("Go");
        run.Until(() => a.IsInTransition(0) && a.GetTransitionProgress(0) >= 0.5f, 60, "halfway into sitting");
        // The wait can stop a little past one half, so the expected height uses the progress
        // actually reached. Sitting lowers the hips by about 0.45: at w = 0.5 they should be 0.225
        // below standing, give or take 0.04.
        float w = a.GetTransitionProgress(0);
        float halfway = At(person, Joint.Hips).Y;
        Assert.InRange(halfway, standing - 0.45f * w - 0.04f, standing - 0.45f * w + 0.04f);
        run.Until(() => !a.IsInTransition(0), 60, "seated");
        Assert.InRange(At(person, Joint.Hips).Y, standing - 0.5f, standing - 0.4f);

        // Measured from the hips after the sitting transition is over, so later movement of the
        // left hand cannot come from the blend.
        var leftHandSeated = At(person, Joint.HandL) - At(person, Joint.Hips);
        a.SetBool("Aim", true);
        run.Frames(2);
        var hand = At(person, Joint.HandR) - At(person, Joint.UpperArmR);
        Assert.True(hand.Z > 0.4f, "right arm aims ahead");
        var leftHand = At(person, Joint.HandL) - At(person, Joint.Hips);
        Assert.True(Vector3.Distance(leftHandSeated, leftHand) < 0.05f, "the left arm is outside the layer's mask"); // the wheel pose sways a little
    }
}

/// <summary>
/// Plays the gallery scene as a whole, where a clip, its Animator and the scene's setup have to
/// work together. No assert mentions errors: disposing the GameRun makes that check.
/// </summary>
[Collection(RunCollection.Name)]
public class PeopleGalleryTests
{
    [Fact]
    public void GalleryPlaysEveryClipHeadlessWithoutErrors()
    {
        var scene = Gallery.Galleries.Register("people");
        Assert.NotNull(scene);
        using var run = new GameRun();
        run.Start(scene!);
        run.Frames(150); // long enough for held clips to replay
        var people = Engine.FindAllOfType<CharacterPose>();
        Assert.True(people.Count > PeopleClips.All.Count);
        var chain = Engine.Find("Combo chain", false)!.GetComponent<Animator>()!;
        // Frames run at 1/60 s, so the chain has up to five more seconds to reach this state on
        // its own; nothing here triggers the swings.
        run.Until(() => chain.GetCurrentAnimatorStateInfo(0).IsName("EllenCombo4"), 300, "the combo chain reaches its fourth swing");
    }
}
