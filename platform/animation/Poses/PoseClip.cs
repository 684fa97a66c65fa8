using System.Numerics;

namespace Platform.Animation;

/// <summary>What a clip reads besides its own time: the character's motion and what hit it.</summary>
public struct PoseInputs
{
    /// <summary>Speed ahead, units per second (negative walks backwards).</summary>
    public float ForwardSpeed;
    /// <summary>Speed to the right, units per second.</summary>
    public float SidewaysSpeed;
    /// <summary>Turn still to make, radians (positive to the right).</summary>
    public float TurnAngle;
    /// <summary>Vertical speed in the air, units per second.</summary>
    public float VerticalSpeed;
    /// <summary>Where a hit came from in the character's frame (x right, y ahead).</summary>
    public Vector2 HurtFrom;
    /// <summary>Position in the stride cycle, 0 to 1, advanced by the distance walked.</summary>
    public float StridePhase;
}

/// <summary>Sets a pose for a clip position: phase in [0, 1] within one loop, time in seconds, and the inputs.</summary>
public delegate void PoseSampler(Pose pose, float phase, float seconds, in PoseInputs inputs);

/// <summary>A clip: its name, length, looping, and the function that poses a person for any point of it.</summary>
public sealed class PoseClip
{
    public PoseClip(string name, float length, bool loop, PoseSampler sampler)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), "a clip lasts more than 0 seconds");
        Name = name;
        Length = length;
        Loop = loop;
        Sampler = sampler ?? throw new ArgumentNullException(nameof(sampler));
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public PoseSampler Sampler { get; }

    /// <summary>Poses from rest for the normalised time (a held clip stays on its last frame past 1).</summary>
    public void Sample(Pose pose, float normalizedTime, in PoseInputs inputs)
    {
        float phase = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        pose.Reset();
        Sampler(pose, phase, phase * Length, inputs);
    }

    public override string ToString() => Name;
}
