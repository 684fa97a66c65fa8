using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.Decorations;

/// <summary>
/// A lamp or a lit window that can be switched: its renderer draws with the glowing material when on
/// and the plain lit one when off. Lamps are merged apart from the rest of the scenery, so switching
/// them rebuilds only their own few batches.
/// </summary>
public sealed class LightToggle : Platform.Core.Behaviour
{
    public bool IsOn { get; private set; }

    public void SetOn(bool on)
    {
        IsOn = on;
        foreach (var r in Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            r.SharedMaterial = on ? ModelKit.Glow : ModelKit.Plain;
    }

    protected override void OnCreate() => SetOn(IsOn);
}
