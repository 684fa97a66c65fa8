using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A soft dark disc on the ground under a moving thing (people, cars): the shadow we can afford on
/// software GL. Drawn with the frame's transparent geometry; it sits at the object's own height
/// (its feet or wheels' contact) plus <see cref="Lift"/>.
/// </summary>
public sealed class BlobShadow : Component, IDestroyAware
{
    public float Width { get; set; } = 0.8f;
    public float Length { get; set; } = 0.8f;
    public float Opacity { get; set; } = 0.45f;
    public float Lift { get; set; } = 0.03f;

    internal override void RuntimeCreate()
    {
        base.RuntimeCreate();
        RenderRegistry.Add(RenderRegistry.Shadows, this);
    }

    void IDestroyAware.Destroyed() => RenderRegistry.Remove(RenderRegistry.Shadows, this);
}
