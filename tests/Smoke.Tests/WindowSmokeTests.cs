/*
 * Launches the built game as a child process, waits for it to exit and judges the PNG it leaves
 * behind. RunGame adds a frame limit and hands over to RunGameUntilItEnds, which takes a display,
 * finds the program through AppDll and RepoRoot, and turns a timeout, a non-zero exit code or a
 * missing picture into a failed test. The game has to be built beforehand in the matching
 * configuration, since nothing here builds it.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Smoke.Tests;

/// <summary>Starts the real game in a window, lets it draw, and checks the screenshot shows a scene.</summary>
public class WindowSmokeTests
{
    /// <summary>
    /// Climbs from the test binaries to the nearest folder holding the solution file; past the top
    /// folder Parent is null, which ends the loop and becomes the exception.
    /// </summary>
    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Nimbar.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("cannot find the repository root from " + AppContext.BaseDirectory);
    }

    internal static string AppDll()
    {
        // The separators on both sides make it match a whole folder name, so "ReleaseNotes" would
        // not count; any path without a Release folder means Debug.
        var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var dll = Path.Combine(RepoRoot(), "app", "bin", config, "net10.0", "Nimbar.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("the game is not built", dll);
    }

    /// <summary>Runs the game for some frames with a screenshot; returns the PNG path.</summary>
    internal static string RunGame(string dataDir, params string[] extra) => RunGameUntilItEnds(dataDir, new[] { "--frames", "90" }.Concat(extra).ToArray());

    /// <summary>Runs the game until it ends by itself (a replay that stops), with a screenshot of its last frame.</summary>
    internal static string RunGameUntilItEnds(string dataDir, params string[] extra)
    {
        // Declared before the process so that it is disposed after it: the display must outlive
        // the game.
        using var display = new XvfbDisplay();
        var shot = Path.Combine(dataDir, "shot.png");
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(AppDll());
        foreach (var a in new[] { "--screenshot", shot, "--data-dir", dataDir }.Concat(extra)) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Display;
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the game runs; a full pipe that nobody reads would block
        // the game and end in the timeout.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); Assert.Fail("the game did not finish its frames within 120 s"); }
        Assert.True(p.ExitCode == 0, $"the game exited with {p.ExitCode}:\n{stderr.Result}\n{stdout.Result}");
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + stderr.Result);
        return shot;
    }

    [Fact]
    public void TheWindowShowsARenderedScene()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-smoke-" + Guid.NewGuid().ToString("N"));
        try
        {
            var shot = RunGame(dir, "--scene", "TestYard");
            var image = Raylib.LoadImage(shot);
            try
            {
                Assert.Equal(1280, image.Width);
                Assert.Equal(720, image.Height);
                var colours = new HashSet<int>();
                for (int y = 0; y < image.Height; y += 8)
                    for (int x = 0; x < image.Width; x += 8)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        // Keeps the top four bits of each channel, so close shades mostly fold
                        // into one: (200, 100, 50) becomes 12, 6, 3, stored as 0xC63.
                        colours.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4));
                    }
                Assert.True(colours.Count >= 12, $"only {colours.Count} distinct colours: the picture looks blank");
                // sky above, ground below: the top and bottom bands differ clearly
                var top = Raylib.GetImageColor(image, 640, 30);
                var bottom = Raylib.GetImageColor(image, 640, 700);
                int diff = Math.Abs(top.R - bottom.R) + Math.Abs(top.G - bottom.G) + Math.Abs(top.B - bottom.B);
                Assert.True(diff > 60, $"the sky ({top.R},{top.G},{top.B}) and the ground ({bottom.R},{bottom.G},{bottom.B}) look alike");
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally { try { Directory.Delete(dir, true); } catch { } }
    }
}
