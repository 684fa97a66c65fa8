using System.Numerics;

namespace Platform.Kits.CameraRig;

/// <summary>The stages a rig camera goes through each frame; extensions hear each one after the rig did its part.</summary>
public enum RigStage
{
    /// <summary>Where the camera stands.</summary>
    Body,
    /// <summary>Where it looks.</summary>
    Aim,
    /// <summary>Shake and other disturbances.</summary>
    Noise,
    /// <summary>Last adjustments before the camera object is placed.</summary>
    Finalize,
}

/// <summary>The camera a rig computes in one frame: a raw pose, corrections added by stages and extensions, and the final pose.</summary>
public sealed class RigCameraState
{
    public Vector3 RawPosition;
    public Quaternion RawOrientation = Quaternion.Identity;
    /// <summary>Added to the raw position (extensions move the camera here).</summary>
    public Vector3 PositionCorrection;
    /// <summary>Applied after the raw orientation.</summary>
    public Quaternion OrientationCorrection = Quaternion.Identity;
    /// <summary>Vertical field of view in degrees, or null to leave the camera's own.</summary>
    public float? FieldOfView;

    public Vector3 FinalPosition => RawPosition + PositionCorrection;
    public Quaternion FinalOrientation => Quaternion.Normalize(RawOrientation * OrientationCorrection);

    internal void Reset()
    {
        RawPosition = PositionCorrection = Vector3.Zero;
        RawOrientation = OrientationCorrection = Quaternion.Identity;
        FieldOfView = null;
    }
}
