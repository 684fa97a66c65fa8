using Platform.Hosting;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Carries the interface through a host run: right after input is read each frame it lays the canvases
/// out and routes pointers to widgets (telling input whether the pointer is over the interface); in the
/// window it draws the canvases after the 3D cameras. Headless runs do the same without drawing.
/// </summary>
[HostLayerFactory]
public sealed class UiLayer : IHostLayer
{
    readonly bool headless;
    RaylibPainter? painter;
    HostContext? context;
    Action? previousPoll, poll;

    UiLayer(bool headless) => this.headless = headless;

    public static IHostLayer? Create(bool headless) => new UiLayer(headless);

    /// <summary>After the 3D drawing layers.</summary>
    public int Order => 100;

    public void Open(HostContext context)
    {
        this.context = context;
        previousPoll = context.Runtime.InputPoll;
        poll = () =>
        {
            previousPoll?.Invoke();
            UiSystem.Update(Platform.Input.Input.MousePosition, Platform.Input.Input.MouseWheel);
        };
        context.Runtime.InputPoll = poll;
        if (!headless) painter = new RaylibPainter();
    }

    public void Draw()
    {
        if (painter == null) return;
        UiSystem.Draw(painter);
        painter.EndFrame();
    }

    public void Close()
    {
        if (context != null && context.Runtime.InputPoll == poll) context.Runtime.InputPoll = previousPoll;
        painter?.Dispose();
        painter = null;
    }
}
