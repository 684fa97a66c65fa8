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
        int buildFrames = 0, wholeFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            layer.Builder.Build(Screen.Width, Screen.Height);
            long b = GC.GetAllocatedBytesForCurrentThread() - before;
            build += b; if (b > 0) buildFrames++;
        }
        for (int i = 0; i < frames; i++)
        {
            frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            drawing();
            long w = GC.GetAllocatedBytesForCurrentThread() - before;
            whole += w; if (w > 0) wholeFrames++;
        }
        return $"draw lists built {build / (double)frames:F0} B per frame ({buildFrames} frames allocating), the whole drawing {whole / (double)frames:F0} B per frame ({wholeFrames} allocating; means of {frames} frames)";
    }
}
