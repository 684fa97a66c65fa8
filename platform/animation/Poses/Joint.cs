namespace Platform.Animation;

/// <summary>The joints of a person, parents before children.</summary>
public enum Joint
{
    Hips, Spine, Head,
    UpperArmL, LowerArmL, HandL,
    UpperArmR, LowerArmR, HandR,
    UpperLegL, LowerLegL, FootL,
    UpperLegR, LowerLegR, FootR,
}

/// <summary>Sets of joints a layer poses.</summary>
[Flags]
public enum JointMask
{
    None = 0,
    Hips = 1 << Joint.Hips,
    Spine = 1 << Joint.Spine,
    Head = 1 << Joint.Head,
    LeftArm = 1 << Joint.UpperArmL | 1 << Joint.LowerArmL | 1 << Joint.HandL,
    RightArm = 1 << Joint.UpperArmR | 1 << Joint.LowerArmR | 1 << Joint.HandR,
    Arms = LeftArm | RightArm,
    LeftLeg = 1 << Joint.UpperLegL | 1 << Joint.LowerLegL | 1 << Joint.FootL,
    RightLeg = 1 << Joint.UpperLegR | 1 << Joint.LowerLegR | 1 << Joint.FootR,
    Legs = LeftLeg | RightLeg,
    UpperBody = Spine | Head | Arms,
    All = Hips | UpperBody | Legs,
}

/// <summary>
/// The joint names of a person model: root (at the feet) → "Hips" → "Spine" → "Head"; "Spine" → "UpperArm.L" →
/// "LowerArm.L" → "Hand.L" (and .R); "Hips" → "UpperLeg.L" → "LowerLeg.L" → "Foot.L" (and .R). Each joint sits
/// at its pivot with no rotation in the rest pose (standing, arms down, limbs along −y).
/// </summary>
public static class PersonJoints
{
    public const int Count = 15;
    /// <summary>The point a held weapon attaches to, below the right hand.</summary>
    public const string GripPath = "Hand.R/Grip";

    static readonly string[] Names =
    {
        "Hips", "Spine", "Head",
        "UpperArm.L", "LowerArm.L", "Hand.L",
        "UpperArm.R", "LowerArm.R", "Hand.R",
        "UpperLeg.L", "LowerLeg.L", "Foot.L",
        "UpperLeg.R", "LowerLeg.R", "Foot.R",
    };

    static readonly Joint[] Parents =
    {
        (Joint)(-1), Joint.Hips, Joint.Spine,
        Joint.Spine, Joint.UpperArmL, Joint.LowerArmL,
        Joint.Spine, Joint.UpperArmR, Joint.LowerArmR,
        Joint.Hips, Joint.UpperLegL, Joint.LowerLegL,
        Joint.Hips, Joint.UpperLegR, Joint.LowerLegR,
    };

    public static string NameOf(Joint j) => Names[(int)j];

    /// <summary>The parent joint, or null for the hips (whose parent is the root).</summary>
    public static Joint? ParentOf(Joint j) => j == Joint.Hips ? null : Parents[(int)j];

    public static bool Contains(this JointMask mask, Joint j) => ((int)mask & (1 << (int)j)) != 0;
}
