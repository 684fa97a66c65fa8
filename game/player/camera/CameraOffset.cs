using System.Numerics;
using Platform.Kits.CameraRig;

namespace Game.Player.Camera;

/// <summary>
/// Shifts a rig camera by a fixed offset <see cref="RigOffsetExtension.m_Offset"/> in its own final
/// orientation (x right, y up, z ahead), added to the position correction at the rig's Aim stage; the
/// other stages are left alone. Put it on the rig camera's object.
/// </summary>
public sealed class CameraOffset : RigOffsetExtension
{
    public Vector3 Offset
    {
        get => m_Offset;
        set => m_Offset = value;
    }
}
