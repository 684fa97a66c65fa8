using Platform.Core;
using Platform.Rendering;

namespace Bench.Rendering;

/// <summary>
/// Bytes the draw path allocates per frame in steady play: each frame runs first (poses and positions
/// change between builds, as in play), then only the draw-list build, and separately the whole drawing
/// (build and back end), is counted on this thread.
/// </summary>
internal static class DrawListBytes
{
    public static string Of(Action frame, RenderLayer layer, Action? drawing = null, int frames = 30)
    {
        drawing ??= layer.Draw;
        for (int i = 0; i < 5; i++) { frame(); drawing(); }
        long build = 0, whole = 0;
        for (int i = 0; i < frames; i++)
        {
            frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            layer.Builder.Build(Screen.Width, Screen.Height);
            build += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        for (int i = 0; i < frames; i++)
        {
            frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            drawing();
            whole += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return $"draw lists built {build / (double)frames:F0} B per frame, the whole drawing {whole / (double)frames:F0} B per frame (means of {frames} frames)";
    }
}
