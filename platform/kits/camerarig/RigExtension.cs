using Platform.Core;

namespace Platform.Kits.CameraRig;

/// <summary>
/// Adds to a rig camera's result after each of its stages. Put it on the rig camera's object; it joins the
/// rig while enabled.
/// </summary>
public abstract class RigExtension : Behaviour
{
    RigCamera? rig;

    public RigCamera? Rig => rig;

    /// <summary>Called after the rig's own work for each stage, in the order extensions were enabled.</summary>
    protected internal abstract void PostPipelineStageCallback(RigCamera camera, RigStage stage, RigCameraState state, float deltaTime);

    protected internal override void OnEnabled()
    {
        rig = GetComponent<RigCamera>();
        rig?.AddExtension(this);
    }

    /// <summary>Joins a rig that came to the object after this extension was enabled.</summary>
    internal void Join(RigCamera camera)
    {
        if (rig != null) return;
        rig = camera;
        camera.AddExtension(this);
    }

    protected internal override void OnDisabled()
    {
        rig?.RemoveExtension(this);
        rig = null;
    }
}

/// <summary>Shifts the camera by a fixed offset in its own final orientation at the Aim stage.</summary>
public class RigOffsetExtension : RigExtension
{
    /// <summary>The offset in the camera's frame (x right, y up, z ahead).</summary>
    public System.Numerics.Vector3 m_Offset;

    protected internal override void PostPipelineStageCallback(RigCamera camera, RigStage stage, RigCameraState state, float deltaTime)
    {
        if (stage == RigStage.Aim) state.PositionCorrection += System.Numerics.Vector3.Transform(m_Offset, state.FinalOrientation);
    }
}
