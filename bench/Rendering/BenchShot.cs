using Raylib_cs;

namespace Bench.Rendering;

/// <summary>Pictures of what a drawing benchmark measures, when NIMBAR_BENCH_SHOT names a PNG.</summary>
internal static class BenchShot
{
    public static string? Path => Environment.GetEnvironmentVariable("NIMBAR_BENCH_SHOT") is { Length: > 0 } s ? s : null;

    /// <summary>Draws one frame with <paramref name="draw"/> and saves the screen as the shot's path with <paramref name="suffix"/> before ".png".</summary>
    public static void Save(string suffix, Action draw)
    {
        if (Path is not { } path) return;
        Raylib.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, System.IO.Path.ChangeExtension(path, null) + suffix + ".png");
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
    }
}
