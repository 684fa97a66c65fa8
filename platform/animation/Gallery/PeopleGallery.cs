/*
 * Lays out a grid of bare skeletons, one for each clip plus walking, strafing and a combo, and
 * lists them in BoneView, which draws them. Build first gathers a label, controller and optional
 * input setup per entry, then creates the people and aims the view at the middle of the grid.
 * After that each Animator runs by itself: GalleryReplay restarts single-state clips that do not
 * loop, while the combo cycles through its own transitions.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Animation;

/// <summary>
/// Every clip of a person side by side, each on its own state machine (held clips replay after a pause),
/// plus walking, strafing and a melee combo chained by triggers to show the blends: <c>--gallery people</c>.
/// </summary>
[Gallery("people")]
public static class PeopleGallery
{
    const int PerRow = 7;
    const float Spacing = 2.5f, RowSpacing = 3.4f;

    public static void Build(Scene scene)
    {
        var entries = new List<(string Label, AnimatorController Controller, Action<Animator>? Setup)>();
        foreach (var clip in PeopleClips.All) entries.Add((clip.Name, Single(clip), Inputs(clip)));
        // Inserting at 3 throws unless the list already holds at least three clips. This entry and
        // the next reuse the Locomotion clip with speeds of their own, bypassing Inputs.
        entries.Insert(3, ("Walk", Single(PeopleClips.Locomotion), a => a.SetFloat("ForwardSpeed", 2f)));
        entries.Insert(4, ("Strafe right", Single(PeopleClips.Locomotion), a => { a.SetFloat("ForwardSpeed", 1.5f); a.SetFloat("HorizontalSpeed", 3f); }));
        entries.Add(("Combo chain", ComboChain(), null));

        var root = new SceneObject("people gallery");
        // Rounds up so a part-filled row counts: 15 entries give (15 + 6) / 7 = 3.
        int rows = (entries.Count + PerRow - 1) / PerRow;
        for (int i = 0; i < entries.Count; i++)
        {
            var (label, controller, setup) = entries[i];
            var person = new SceneObject(label, root.Transform);
            // Columns are centred on x = 0 and rows go back along z: entry 9 is column 2 of row 1,
            // at x = (2 - 3) * 2.5 = -2.5 and z = 3.4.
            person.Transform.Position = new Vector3((i % PerRow - (PerRow - 1) / 2f) * Spacing, 0f, (i / PerRow) * RowSpacing);
            person.Transform.Rotation = MathX.Euler(0f, 200f, 0f); // facing the viewer, a little turned
            PersonSkeleton.BuildBare(person.Transform);
            var pose = person.AddComponent<CharacterPose>();
            var animator = person.AddComponent<Animator>();
            // The controller must be set before setup runs, because assigning it resets the
            // parameter values to their defaults and would wipe the inputs.
            animator.Controller = controller;
            setup?.Invoke(animator);
            person.AddComponent<GalleryReplay>();
            BoneView.Show(pose, label);
        }
        float depth = (rows - 1) * RowSpacing;
        BoneView.Target = new Vector3(0f, 0.6f, depth * 0.5f);
        BoneView.Eye = new Vector3(0f, 12.5f, depth * 0.5f - 14.5f);
    }

    static AnimatorController Single(PoseClip clip)
    {
        // Each controller declares all the floats that Inputs or Build may set, whichever clip it
        // holds.
        var c = new AnimatorController("gallery " + clip.Name)
            .AddFloat("ForwardSpeed").AddFloat("HorizontalSpeed").AddFloat("AngleDeltaRad").AddFloat("AirborneVerticalSpeed")
            .AddFloat("HurtFromX").AddFloat("HurtFromY");
        c.AddLayer("Base Layer").AddState(clip.Name, clip);
        return c;
    }

    static Action<Animator>? Inputs(PoseClip clip) => clip.Name switch
    {
        "Locomotion" => a => a.SetFloat("ForwardSpeed", 6.5f),
        "Turn" => a => a.SetFloat("AngleDeltaRad", 1f),
        "Hurt" or "HostileHit" => a => { a.SetFloat("HurtFromX", 0.4f); a.SetFloat("HurtFromY", 1f); },
        "Airborne" => a => a.SetFloat("AirborneVerticalSpeed", 2f),
        _ => null,
    };

    /// <summary>Four swings chained: each hands over to the next near its end, then back to idle.</summary>
    static AnimatorController ComboChain()
    {
        var c = new AnimatorController("gallery combo").AddTrigger("MeleeAttack");
        var l = c.AddLayer("Base Layer");
        var idle = l.AddState("Idle", PeopleClips.Idle);
        var swings = new[] { PeopleClips.Combo1, PeopleClips.Combo2, PeopleClips.Combo3, PeopleClips.Combo4 }
            .Select((clip, i) => l.AddState("EllenCombo" + (i + 1), clip, "MeleeCombatSM")).ToArray();
        idle.AddTransition(swings[0]).AtExitTime(0.25f).Blend(0.1f);
        // Exit times are fractions of the clip but blends are in seconds: a one-second swing
        // starts blending at 0.85 s and is done at 0.97 s, just before it ends.
        for (int i = 0; i < 3; i++) swings[i].AddTransition(swings[i + 1]).AtExitTime(0.85f).Blend(0.12f);
        swings[3].AddTransition(idle).AtExitTime(0.95f).Blend(0.25f);
        return c;
    }

    /// <summary>Replays a held clip a moment after it ends so every clip stays in motion.</summary>
    sealed class GalleryReplay : Behaviour
    {
        Animator? animator;

        protected internal override void OnStart() => animator = GetComponent<Animator>();

        protected internal override void OnFrame()
        {
            if (animator?.Controller is not { } c || c.Layers[0].States.Count != 1) return;
            var info = animator.GetCurrentAnimatorStateInfo(0);
            // A held clip's normalised time keeps counting past 1, and dividing by the length
            // turns the 0.6-second pause into that unit: a 2-second clip restarts once past 1.3,
            // or 2.6 seconds in.
            if (!info.Loop && info.NormalizedTime > 1f + 0.6f / info.Length) animator.Play(info.FullPathHash, 0, 0f);
        }
    }
}
