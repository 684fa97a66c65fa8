using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// A bare joint tree with the person's names and proportions (about 1.8 m, root at the feet), for tests and
/// for showing poses before a drawn model is attached.
/// </summary>
public static class PersonSkeleton
{
    public const float HipsHeight = 0.95f;

    /// <summary>Builds the joints under <paramref name="root"/>; returns the hips.</summary>
    public static Transform BuildBare(Transform root)
    {
        var hips = Add("Hips", root, new Vector3(0f, HipsHeight, 0f));
        var spine = Add("Spine", hips, new Vector3(0f, 0.08f, 0f));
        Add("Head", spine, new Vector3(0f, 0.52f, 0f));
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var upperArm = Add("UpperArm." + side, spine, new Vector3(0.215f * x, 0.45f, 0f));
            var lowerArm = Add("LowerArm." + side, upperArm, new Vector3(0f, -0.29f, 0f));
            var hand = Add("Hand." + side, lowerArm, new Vector3(0f, -0.26f, 0f));
            if (side == "R") Add("Grip", hand, new Vector3(0f, -0.07f, 0.01f));
            var upperLeg = Add("UpperLeg." + side, hips, new Vector3(0.095f * x, -0.03f, 0f));
            var lowerLeg = Add("LowerLeg." + side, upperLeg, new Vector3(0f, -PoseMath.ThighLength, 0f));
            Add("Foot." + side, lowerLeg, new Vector3(0f, -PoseMath.ShinLength, 0f));
        }
        return hips;
    }

    static Transform Add(string name, Transform parent, Vector3 local)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        return o.Transform;
    }
}
