using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>
/// Jointed low-poly people. The joints are child objects with their origin at the pivot and identity
/// rotation at rest (standing, arms down, limbs hanging along −y), so poses turn them by name:
/// root (feet) → "Hips" → "Spine" → "Head"; "Spine" → "UpperArm.L" → "LowerArm.L" → "Hand.L" (and .R);
/// "Hips" → "UpperLeg.L" → "LowerLeg.L" → "Foot.L" (and .R); weapons go on "Hand.R/Grip".
/// </summary>
public static partial class People
{
    /// <summary>
    /// Must match the names given to Node in Build. Parents stand before their children, and the
    /// helper nodes "Grip" and "Far" are left out.
    /// </summary>
    public static readonly string[] JointNames =
    {
        "Hips", "Spine", "Head", "UpperArm.L", "LowerArm.L", "Hand.L", "UpperArm.R", "LowerArm.R", "Hand.R",
        "UpperLeg.L", "LowerLeg.L", "Foot.L", "UpperLeg.R", "LowerLeg.R", "Foot.R",
    };

    /// <summary>Builds a person of the given look, feet at the origin, facing +z.</summary>
    public static SceneObject Build(PersonStyle style, Transform? parent = null)
    {
        float h = style.Height, w = style.Build;
        var root = new SceneObject(style.Name, parent);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Width = 0.75f * w; shadow.Length = 0.6f;
        string k = style.Key;

        var hips = Node("Hips", root, V(0, 0.95f * h, 0));
        Draw(hips, Cached(PartKey("hips", style, style.Pants, style.Belt),  b => b.WithColor(style.Pants).Box(V(0, 0, 0), V(0.34f * w, 0.2f * h, 0.22f))
            .WithColor(style.Belt ?? style.Pants.Shade(0.6f)).Box(V(0, 0.08f * h, 0), V(0.35f * w, 0.05f, 0.23f))));

        var spine = Node("Spine", hips, V(0, 0.08f * h, 0));
        Draw(spine, Cached(PartKey("torso", style, style.Shirt, style.Vest, style.Skin),  b => Torso(b, style)));

        var head = Node("Head", spine, V(0, 0.52f * h, 0));
        Draw(head, Cached("head|" + HeadKey(style),  b => Head(b, style)));

        foreach (var (side, sx) in new[] { ("L", -1f), ("R", 1f) })
        {
            var upper = Node("UpperArm." + side, spine, V(sx * 0.215f * w, 0.45f * h, 0));
            var sleeve = style.Sleeves ?? style.Vest ?? style.Shirt;
            Draw(upper, Cached(PartKey("uarm", style, style.Sleeves ?? style.Shirt),  b => b.WithColor(style.Sleeves ?? style.Shirt).Box(V(0, -0.14f * h, 0), V(0.11f, 0.3f * h, 0.12f))));
            _ = sleeve;
            var lower = Node("LowerArm." + side, upper, V(0, -0.29f * h, 0));
            Draw(lower, Cached(PartKey("larm", style, style.LongSleeves ? style.Sleeves ?? style.Shirt : style.Skin),  b => b.WithColor(style.LongSleeves ? style.Sleeves ?? style.Shirt : style.Skin)
                .Box(V(0, -0.13f * h, 0), V(0.095f, 0.27f * h, 0.1f))));
            var hand = Node("Hand." + side, lower, V(0, -0.26f * h, 0));
            Draw(hand, Cached(PartKey("hand", style, style.Gloves ? Rgba.Bytes(30, 30, 30) : style.Skin),  b => b.WithColor(style.Gloves ? Rgba.Bytes(30, 30, 30) : style.Skin)
                .Box(V(0, -0.06f, 0.005f), V(0.085f, 0.12f, 0.1f))));
            if (side == "R") Node("Grip", hand, V(0, -0.07f, 0.01f));

            var thigh = Node("UpperLeg." + side, hips, V(sx * 0.095f * w, -0.03f * h, 0));
            Draw(thigh, Cached(PartKey("uleg", style, style.Pants),  b => b.WithColor(style.Pants).Box(V(0, -0.2f * h, 0), V(0.15f, 0.44f * h, 0.16f))));
            var shin = Node("LowerLeg." + side, thigh, V(0, -0.43f * h, 0));
            Draw(shin, Cached(PartKey("lleg", style, style.Pants),  b => b.WithColor(style.Pants).Box(V(0, -0.2f * h, 0), V(0.13f, 0.42f * h, 0.14f))));
            var foot = Node("Foot." + side, shin, V(0, -0.41f * h, 0));
            Draw(foot, Cached(PartKey("foot", style, style.Shoes),  b => b.WithColor(style.Shoes).Box(V(0, -0.045f * h, 0.045f), V(0.12f, 0.09f * h, 0.26f))));
        }
        AddFarVersion(root, style);
        return root;
    }

    /// <summary>
    /// A part's mesh is shared by every person whose part would look the same: keyed by the colours it
    /// shows and the body size, not by the whole look, so a crowd draws many copies of few meshes.
    /// </summary>
    static string PartKey(string part, PersonStyle s, Rgba a, Rgba? b = null, Rgba? c = null) =>
        $"{part}|{a.ToPacked():x}|{b?.ToPacked():x}|{c?.ToPacked():x}|{s.Build:F2}|{s.Height:F2}";

    static string HeadKey(PersonStyle s) =>
        $"{s.Skin.ToPacked():x}|{s.Hair.ToPacked():x}|{s.Head}|{s.HeadwearColor.ToPacked():x}|{s.Sunglasses}|{s.Height:F2}";

    /// <summary>Beyond this distance a person is drawn as its far version.</summary>
    public const float FarDistance = 35f;

    /// <summary>The far version: legs, torso, arms and head as five blocks in the outfit's colours, standing at rest.</summary>
    static void AddFarVersion(SceneObject root, PersonStyle s)
    {
        float h = s.Height, w = s.Build;
        // Hangs from the root and not from the hips, so turning the joints does not move it.
        var far = Node("Far", root, Vector3.Zero);
        var r = Draw(far, Cached("person-far|" + s.Key, b =>
        {
            // The blocks stack from the ground: legs to 0.97h, torso to 1.52h, head from 1.53h to
            // 1.78h, close to the jointed figure's 1.8h so the switch changes the outline little.
            b.WithColor(s.Pants).BoxOnGround(V(0, 0, 0), V(0.32f * w, 0.97f * h, 0.18f));
            b.WithColor(s.Vest ?? s.Shirt).BoxOnGround(V(0, 0.97f * h, 0), V(0.38f * w, 0.55f * h, 0.22f));
            b.WithColor(s.Sleeves ?? s.Shirt);
            foreach (var sx in new[] { -1f, 1f }) b.BoxOnGround(V(sx * 0.245f * w, 0.97f * h, 0), V(0.1f, 0.54f * h, 0.11f));
            // Headwear and hair are not modelled here; only a balaclava changes the head's colour.
            b.WithColor(s.Head == Headwear.Balaclava ? s.HeadwearColor : s.Skin).BoxOnGround(V(0, 1.53f * h, 0.01f), V(0.2f, 0.25f * h, 0.22f));
        }));
        var lod = root.AddComponent<LodGroup>();
        lod.SwitchDistance = FarDistance;
        lod.Far = r;
    }

    /// <summary>
    /// Coordinates are relative to the Spine joint. The shirt is two stacked blocks, 0 to 0.24h and
    /// 0.24h to 0.48h, and the neck ends at 0.53h, where the head block begins.
    /// </summary>
    static void Torso(MeshBuilder b, PersonStyle s)
    {
        float h = s.Height, w = s.Build;
        // waist to shoulders, a little wider at the chest
        b.WithColor(s.Shirt).Box(V(0, 0.12f * h, 0), V(0.33f * w, 0.24f * h, 0.2f));
        b.Box(V(0, 0.36f * h, 0), V(0.4f * w, 0.24f * h, 0.23f));
        // Covers 0.15h to 0.45h and is larger than the chest in width and depth, so it wraps the
        // shirt instead of lying in the same plane; a null Vest adds nothing.
        if (s.Vest is { } vest) b.WithColor(vest).Box(V(0, 0.3f * h, 0), V(0.42f * w, 0.3f * h, 0.26f));
        // neck
        b.WithColor(s.Skin).Box(V(0, 0.5f * h, 0), V(0.1f, 0.06f * h, 0.1f));
    }

    static void Head(MeshBuilder b, PersonStyle s)
    {
        float h = s.Height;
        var skin = s.Head == Headwear.Balaclava ? s.HeadwearColor : s.Skin;
        b.WithColor(skin).Box(V(0, 0.13f * h, 0.01f), V(0.2f, 0.24f * h, 0.22f));
        // eyes and nose so the face reads from a distance
        b.WithColor(s.Sunglasses || s.Head == Headwear.Balaclava && false ? Rgba.Bytes(15, 15, 15) : Rgba.Bytes(30, 30, 40));
        // The face plane is at z = 0.12, and these pieces, 0.02 deep and centred on it, stand out
        // by 0.01.
        if (s.Sunglasses) b.Box(V(0, 0.16f * h, 0.12f), V(0.19f, 0.045f, 0.02f));
        else { b.Box(V(-0.05f, 0.16f * h, 0.12f), V(0.035f, 0.03f, 0.02f)); b.Box(V(0.05f, 0.16f * h, 0.12f), V(0.035f, 0.03f, 0.02f)); }
        if (s.Head != Headwear.Balaclava) b.WithColor(s.Skin.Shade(0.9f)).Box(V(0, 0.11f * h, 0.125f), V(0.04f, 0.05f, 0.03f));
        var c = s.HeadwearColor;
        // None and Bald have no case, so the bare skull remains. Heights follow h, but the
        // headwear's own thickness is mostly fixed.
        switch (s.Head)
        {
            case Headwear.Hair:
                b.WithColor(s.Hair).Box(V(0, 0.255f * h, -0.005f), V(0.215f, 0.05f, 0.235f));
                b.Box(V(0, 0.17f * h, -0.1f), V(0.215f, 0.16f * h, 0.04f));
                break;
            case Headwear.Cap:
            case Headwear.PoliceCap:
                b.WithColor(c).Box(V(0, 0.265f * h, 0), V(0.23f, 0.07f, 0.24f));
                // The peak reaches z = 0.21, which is 0.09 in front of the face.
                b.WithColor(c.Shade(0.8f)).Box(V(0, 0.24f * h, 0.16f), V(0.2f, 0.02f, 0.1f));
                if (s.Head == Headwear.PoliceCap) b.WithColor(Rgba.Bytes(230, 200, 60)).Box(V(0, 0.27f * h, 0.122f), V(0.05f, 0.04f, 0.01f));
                break;
            case Headwear.Helmet:
                b.WithColor(c).Box(V(0, 0.26f * h, 0), V(0.25f, 0.1f, 0.26f));
                b.Box(V(0, 0.2f * h, -0.02f), V(0.26f, 0.06f, 0.24f));
                break;
            case Headwear.Beret:
                b.WithColor(c).Box(V(-0.02f, 0.265f * h, 0), V(0.24f, 0.05f, 0.24f));
                break;
            case Headwear.Hat:
                b.WithColor(c).Box(V(0, 0.25f * h, 0), V(0.34f, 0.02f, 0.34f));
                b.Box(V(0, 0.3f * h, 0), V(0.21f, 0.1f, 0.22f));
                // The band is 0.005 wider and deeper than the crown, just enough to show around
                // it.
                b.WithColor(Rgba.Bytes(20, 20, 20)).Box(V(0, 0.265f * h, 0), V(0.215f, 0.025f, 0.225f));
                break;
            case Headwear.Balaclava:
                b.WithColor(s.Skin).Box(V(0, 0.16f * h, 0.115f), V(0.15f, 0.05f, 0.01f));
                b.WithColor(Rgba.Bytes(20, 20, 20)).Box(V(-0.045f, 0.16f * h, 0.121f), V(0.03f, 0.025f, 0.005f)).Box(V(0.045f, 0.16f * h, 0.121f), V(0.03f, 0.025f, 0.005f));
                break;
        }
    }
}
