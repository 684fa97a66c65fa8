using System.Numerics;
using Platform.Core;
using Platform.Kits.SampleKit;

namespace Platform.Kits.CameraRig;

/// <summary>
/// A camera driven by a pipeline each late frame: the rig's Body and Aim stages, then Noise (a camera shake on
/// the output object is folded in here) and Finalize, each followed by the extensions; the result places the
/// output object (the camera's own object unless <see cref="Output"/> is set) and reports the field of view.
/// </summary>
public abstract class RigCamera : Behaviour
{
    readonly List<RigExtension> extensions = new();
    readonly RigCameraState state = new();

    /// <summary>The object placed by the rig; by default the rig's own object.</summary>
    public Transform? Output { get; set; }

    /// <summary>The result of the latest frame.</summary>
    public RigCameraState State => state;

    /// <summary>Called with the field of view when a stage sets one (the camera component applies it).</summary>
    public Action<float>? FieldOfViewChanged { get; set; }

    protected internal override void OnEnabled()
    {
        // Extensions enabled before the rig was added found no rig to join: take them in now.
        foreach (var e in Object.GetComponents<RigExtension>())
            if (e.IsActiveAndEnabled) e.Join(this);
    }

    internal void AddExtension(RigExtension e) { if (!extensions.Contains(e)) extensions.Add(e); }
    internal void RemoveExtension(RigExtension e) => extensions.Remove(e);

    /// <summary>Where the camera stands (RawPosition).</summary>
    protected abstract void UpdateBody(RigCameraState state, float deltaTime);
    /// <summary>Where the camera looks (RawOrientation).</summary>
    protected abstract void UpdateAim(RigCameraState state, float deltaTime);

    protected internal override void OnLateFrame() => Evaluate(GameClock.UnscaledDeltaTime);

    /// <summary>Runs the pipeline once and places the output object.</summary>
    public void Evaluate(float deltaTime)
    {
        state.Reset();
        UpdateBody(state, deltaTime);
        Extend(RigStage.Body, deltaTime);
        UpdateAim(state, deltaTime);
        Extend(RigStage.Aim, deltaTime);
        var output = Output ?? Transform;
        if (output.Object.GetComponent<CameraShake>() is { } shake && shake.IsActiveAndEnabled)
        {
            shake.AppliedByRig = true;
            state.PositionCorrection += shake.Offset;
        }
        Extend(RigStage.Noise, deltaTime);
        Extend(RigStage.Finalize, deltaTime);
        output.SetPositionAndRotation(state.FinalPosition, state.FinalOrientation);
        if (state.FieldOfView is { } fov) FieldOfViewChanged?.Invoke(fov);
    }

    void Extend(RigStage stage, float dt)
    {
        for (int i = 0; i < extensions.Count; i++)
        {
            try { extensions[i].PostPipelineStageCallback(this, stage, state, dt); }
            catch (Exception e) { Log.For("Platform.CameraRig").Exception(e, $"{extensions[i].GetType().Name} at {stage}"); }
        }
    }
}
