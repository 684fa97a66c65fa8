using Platform.Core;

namespace Game.Vehicles;

/// <summary>
/// Base of the vehicles with controls of their own (the helicopter): the commands read this frame and whether
/// the player is at the controls. The operations do nothing here; <see cref="Destroy"/> removes the component.
/// </summary>
public class VehicleInputController : Behaviour
{
    public float directionCorrection = 0.02f;
    public float verAxis, horAxis;
    public bool verAxisAsBool, horAxisAsBool, drift, primaryFire, secondaryFire, use, up, down, active;
    /// <summary>The object holding the vehicle's camera, shown while the player is inside.</summary>
    public SceneObject? cameraHolder;

    public virtual void Initialize() { }
    public virtual void Step() { }
    public virtual void Reset() { }
    public virtual void EnableCanvasControls() { }
    public virtual void DisableCanvasControls() { }
    public virtual void Destroy() => Engine.Destroy(this);
}
