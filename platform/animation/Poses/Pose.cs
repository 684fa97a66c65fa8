using System.Numerics;

namespace Platform.Animation;

/// <summary>Local rotations of a person's joints and the offset of the hips from their rest place.</summary>
public sealed class Pose
{
    public readonly Quaternion[] Rotations = new Quaternion[PersonJoints.Count];
    public Vector3 HipsOffset;

    public Pose() => Reset();

    public Quaternion this[Joint j]
    {
        get => Rotations[(int)j];
        set => Rotations[(int)j] = value;
    }

    /// <summary>Back to the rest pose.</summary>
    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        HipsOffset = Vector3.Zero;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, PersonJoints.Count);
        HipsOffset = other.HipsOffset;
    }

    /// <summary>Moves the masked joints of this pose towards <paramref name="other"/> by weight w (0 keeps this, 1 takes other).</summary>
    public void BlendTowards(Pose other, float w, JointMask mask = JointMask.All)
    {
        if (w <= 0f) return;
        if (w > 1f) w = 1f;
        for (int i = 0; i < PersonJoints.Count; i++)
        {
            if (((int)mask & (1 << i)) == 0) continue;
            Rotations[i] = Nlerp(Rotations[i], other.Rotations[i], w);
        }
        if (mask.Contains(Joint.Hips)) HipsOffset = Vector3.Lerp(HipsOffset, other.HipsOffset, w);
    }

    /// <summary>Normalised linear blend along the shorter arc: close to a slerp for the angles of one frame's blend, and cheaper.</summary>
    internal static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return Quaternion.Normalize(Quaternion.Lerp(a, b, t));
    }
}
