/*
 * Fills a grid with people, one per entry in a list of label, controller, inputs, look and weapon.
 * Build takes most entries from PeopleClips.All, adds two locomotion variants and the combo, then
 * gives each entry a person, an animator and a label on a shared canvas. Single wraps one clip in
 * a one-state controller, while ComboChain links several states into a loop. Once the scene runs,
 * GalleryReplay restarts clips that have ended and GalleryLabel keeps each name at its person's
 * feet.
 */
using Gallery;
using Platform.Animation;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.UI;

namespace Gallery.Animation;

/// <summary>
/// Every clip of a person side by side, each person on its own state machine (held clips replay after a
/// pause), plus walking, strafing and the four melee swings chained by exit times to show the blends; the
/// player's look for the player's clips, a mafia look for the hostiles': <c>--gallery people</c>.
/// </summary>
[Gallery("people")]
public static class PeopleGallery
{
    const int PerRow = 8;
    const float Spacing = 2.3f, RowSpacing = 3.6f;

    public static void Build(Scene scene)
    {
        var entries = new List<(string Label, AnimatorController Controller, Action<Animator>? Setup, bool Hostile, string? Weapon)>();
        foreach (var clip in PeopleClips.All)
            entries.Add((clip.Name, Single(clip), Inputs(clip), clip.Name.StartsWith("Hostile", StringComparison.Ordinal), WeaponFor(clip.Name)));
        // The two inserts rely on their order: Walk takes index 3 and Strafe right index 4, right
        // after the first three clips. Both reuse the Locomotion clip with slower inputs than the
        // 6.5 that Inputs gives its plain entry.
        entries.Insert(3, ("Walk", Single(PeopleClips.Locomotion), a => a.SetFloat("ForwardSpeed", 2f), false, null));
        entries.Insert(4, ("Strafe right", Single(PeopleClips.Locomotion), a => { a.SetFloat("ForwardSpeed", 1.5f); a.SetFloat("HorizontalSpeed", 3f); }, false, null));
        entries.Add(("Combo chain", ComboChain(), null, false, "Bat"));

        var ground = new SceneObject("Ground");
        ModelKit.Draw(ground, ModelKit.Cached("people-gallery-ground", b => b.WithColor(Rgba.Bytes(132, 150, 120)).Box(new Vector3(0f, -0.05f, 8f), new Vector3(60f, 0.1f, 40f))));
        var canvas = Canvas.Create("labels");
        // Division rounded up, so a part-filled row counts: 17 entries give 24 / 8 = 3 rows, 16
        // give 23 / 8 = 2.
        int rows = (entries.Count + PerRow - 1) / PerRow;
        for (int i = 0; i < entries.Count; i++)
        {
            var (label, controller, setup, hostile, weapon) = entries[i];
            var person = People.Build(hostile ? People.Mafia : People.Player);
            person.Name = label;
            // Columns are centred on x = 0 and rows go away from the camera. Entry 10 is column 2
            // of row 1, so x = (2 - 3.5) * 2.3 = -3.45 and z = 3.6.
            person.Transform.Position = new Vector3((i % PerRow - (PerRow - 1) / 2f) * Spacing, 0f, (i / PerRow) * RowSpacing);
            person.Transform.Rotation = MathX.Euler(0f, 200f, 0f); // facing the camera, a little turned
            // A person whose skeleton lacks either node simply stays empty-handed.
            if (weapon != null && person.Transform.FindDeep("Hand.R")?.Find("Grip") is { } grip) Hold(weapon, grip);
            person.AddComponent<CharacterPose>();
            var animator = person.AddComponent<Animator>();
            animator.Controller = controller;
            // Runs after the controller is assigned, because the controller declares the floats
            // that the setup writes.
            setup?.Invoke(animator);
            person.AddComponent<GalleryReplay>();
            // The text hangs under the canvas, not the person, so it does not follow by itself;
            // GalleryLabel gets the reference below and moves it.
            var text = canvas.Object.CreateChild(label + " label").Object.AddComponent<UiText>();
            text.Text = label;
            text.FontSize = 18;
            text.Align = TextAlign.Top;
            text.Shadow = true;
            person.AddComponent<GalleryLabel>().Text = text;
        }
        // The camera aims at the middle of the rows from a fixed offset. Three rows give a depth
        // of 7.2, so it stands at z = -11.9 and looks at z = 3.6; more rows spread towards the
        // edges of the picture unless that offset grows.
        float depth = (rows - 1) * RowSpacing;
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().FieldOfView = 45f;
        cam.Transform.Position = new Vector3(0f, 10.5f, depth * 0.5f - 15.5f);
        cam.Transform.LookAt(new Vector3(0f, 0.2f, depth * 0.5f));
    }

    /// <summary>
    /// The names returned here must match the arms in Hold, whose default is the bat; a new weapon
    /// needs an arm in both.
    /// </summary>
    static string? WeaponFor(string clip) => clip switch
    {
        "AimRifle" or "FireRifle" => "Rifle",
        "AimPistol" or "FirePistol" or "HostileSpotted" or "HostileAttack" or "HostileCooldown" or "HostilePursuit" or "HostileIdle" => "Pistol",
        "Combo1" or "Combo2" or "Combo3" or "Combo4" => "Bat",
        "TossGrenade" => "Grenade",
        _ => null,
    };

    /// <summary>Puts a weapon in the hand, pointing along the fingers (the hand's −y).</summary>
    static void Hold(string weapon, Transform grip)
    {
        var w = weapon switch
        {
            "Rifle" => Weapons.AssaultRifle(grip),
            "Pistol" => Weapons.Pistol(grip),
            "Grenade" => Weapons.Grenade(grip),
            _ => Weapons.Bat(grip),
        };
        // A quarter turn about x carries the weapon's local +z onto the grip's −y.
        w.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }

    /// <summary>
    /// Declares the same six floats whatever the clip, so any setter from Inputs or Build finds its
    /// parameter. The single state matters too: GalleryReplay acts only on controllers that have
    /// exactly one.
    /// </summary>
    static AnimatorController Single(PoseClip clip)
    {
        var c = new AnimatorController("gallery " + clip.Name)
            .AddFloat("ForwardSpeed").AddFloat("HorizontalSpeed").AddFloat("AngleDeltaRad").AddFloat("AirborneVerticalSpeed")
            .AddFloat("HurtFromX").AddFloat("HurtFromY");
        c.AddLayer("Base Layer").AddState(clip.Name, clip);
        return c;
    }

    /// <summary>
    /// Gives clips that are driven by parameters a fixed value to show; null leaves the
    /// controller's defaults in place.
    /// </summary>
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
        var c = new AnimatorController("gallery combo");
        var l = c.AddLayer("Base Layer");
        var idle = l.AddState("Idle", PeopleClips.Idle);
        var swings = new[] { PeopleClips.Combo1, PeopleClips.Combo2, PeopleClips.Combo3, PeopleClips.Combo4 }
            .Select((clip, i) => l.AddState("EllenCombo" + (i + 1), clip, "MeleeCombatSM")).ToArray();
        // Only exit times drive the chain, with no input needed: idle leaves at 0.25, the first
        // three swings at 0.85, and the last returns to idle at 0.95 with a longer blend, closing
        // the loop.
        idle.AddTransition(swings[0]).AtExitTime(0.25f).Blend(0.1f);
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
            // Skips the combo chain, which has five states and keeps itself going.
            if (animator?.Controller is not { } c || c.Layers[0].States.Count != 1) return;
            var info = animator.GetCurrentAnimatorStateInfo(0);
            // Normalized time counts in clip lengths, so 0.6 / Length is a pause of 0.6 seconds: a
            // 1.2 s clip restarts once it passes 1.5. Looping clips never need it.
            if (!info.Loop && info.NormalizedTime > 1f + 0.6f / info.Length) animator.Play(info.FullPathHash, 0, 0f);
        }
    }

    /// <summary>Keeps a person's name under its feet on the screen.</summary>
    sealed class GalleryLabel : Behaviour
    {
        public UiText? Text;

        protected internal override void OnLateFrame()
        {
            // Without a text, a main camera or a canvas above the text there is nothing to place,
            // and the label stays where it was.
            if (Text == null || Camera.Main is not { } cam || Text.Object.GetComponentInParent<Canvas>() is not { } canvas) return;
            var s = cam.WorldToScreenPoint(Transform.Position + new Vector3(0f, -0.1f, 0f));
            var at = canvas.ScreenToCanvas(new Vector2(s.X, s.Y));
            // The projected point is converted from screen to canvas units before use; the pivot's
            // x of 0.5 then centres the 220-wide box on it.
            var rect = Text.Object.Rect().Place(Anchor.TopLeft, at, new Vector2(220f, 30f));
            rect.Pivot = new Vector2(0.5f, 0f);
        }
    }
}
