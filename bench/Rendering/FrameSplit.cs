using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform.Hosting;
using Platform.Rendering;
using Raylib_cs;

namespace Bench.Rendering;

/// <summary>
/// Where a window frame's time goes: the game frame, the draw lists, handing the draws to GL (on software
/// GL the vertex work and binning happen here), waiting for the rasteriser threads to finish, and the swap.
/// Medians of a run of frames, wall time.
/// </summary>
internal static class FrameSplit
{
    [DllImport("libGL.so.1")] static extern void glFinish();

    public static string Of(WindowHost host, RenderLayer layer, int frames = 90)
    {
        var sw = new Stopwatch();
        var parts = new double[5][];
        for (int p = 0; p < parts.Length; p++) parts[p] = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            host.Runtime.RunFrame(1f / 60f);
            double a = sw.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            var passes = layer.Builder.Build(Platform.Core.Screen.Width, Platform.Core.Screen.Height);
            double b = sw.Elapsed.TotalMilliseconds;
            foreach (var p in passes) if (p.Target != null) layer.Backend!.DrawPass(p);
            foreach (var p in passes) if (p.Target == null) layer.Backend!.DrawPass(p);
            Rlgl.DrawRenderBatchActive();
            double c = sw.Elapsed.TotalMilliseconds;
            glFinish();
            double d = sw.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            double e = sw.Elapsed.TotalMilliseconds;
            parts[0][i] = a; parts[1][i] = b - a; parts[2][i] = c - b; parts[3][i] = d - c; parts[4][i] = e - d;
        }
        string M(int p) => Measure.Median(parts[p]).ToString("F2");
        return $"game frame {M(0)}, draw lists {M(1)}, GL calls {M(2)}, rasterising {M(3)}, swap {M(4)} ms (medians of {frames} frames)";
    }
}
