using Platform.Rendering;

namespace Platform.UI;

/// <summary>Shows what a camera drew into a render target (the minimap), stretched over its rectangle and tinted by its colour.</summary>
public sealed class UiTargetImage : UiElement
{
    public RenderTarget? Target;

    public override void Draw(IUiPainter painter, in UiDrawState state)
    {
        var color = DrawColor(state);
        if (Target == null || color.A == 0) return;
        painter.DrawRenderTarget(Target, state.Screen, color);
    }
}
