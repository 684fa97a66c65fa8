// The test thread waits for its child process by blocking; no game run is active, so nothing needs the thread meanwhile.
#pragma warning disable xUnit1031

using System.Diagnostics;
using System.Text.RegularExpressions;
using Platform.Testing;
using Xunit.Abstractions;

namespace Game.Tests.Data;

/// <summary>
/// A child process saves in a loop (tests/SaveKill) and is killed at random moments, some while it is
/// still loading (and finishing the save the previous kill interrupted), most while it saves. Every
/// start must find one whole save, never parts of two, and no temporary files left behind.
/// </summary>
[Collection(RunCollection.Name)]
public sealed partial class SaveKillTests : IDisposable
{
    const int Iterations = 16;
    readonly ITestOutputHelper output;
    readonly string dir = Path.Combine(Path.GetTempPath(), "nimbar-kill-" + Guid.NewGuid().ToString("N"));

    public SaveKillTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch { /* best effort */ }
    }

    static string ChildPath()
    {
        // tests/Game.Tests/bin/<configuration>/<framework>/ -> tests/SaveKill/bin/<configuration>/<framework>/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var tests = here.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "SaveKill", "bin", configuration, framework, "SaveKill.dll");
    }

    [GeneratedRegex(@"^state (\d+) (ok|mixed) .* leftovers (\d+)")]
    private static partial Regex StateLine();

    [Fact]
    public void A_process_killed_at_random_moments_while_saving_always_leaves_one_whole_save()
    {
        var child = ChildPath();
        Assert.True(File.Exists(child), $"the kill test's child is not built: {child}");
        var random = new Random(20261224);
        int lastState = 0, reports = 0, earlyKills = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Iterations; i++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(child);
            start.ArgumentList.Add(dir);
            using var process = Process.Start(start)!;
            bool early = i % 4 == 3;
            if (early)
            {
                // killed while loading: the load itself may be completing the last interrupted save
                Thread.Sleep(random.Next(0, 250));
                earlyKills++;
            }
            else
            {
                var line = process.StandardOutput.ReadLineAsync();
                Assert.True(line.Wait(TimeSpan.FromSeconds(30)), "the child did not report its state");
                var m = StateLine().Match(line.Result ?? "");
                if (!m.Success)
                {
                    process.Kill(entireProcessTree: true);
                    Assert.Fail($"unexpected report: '{line.Result}' {process.StandardError.ReadToEnd()}");
                }
                Assert.True(m.Groups[2].Value == "ok", $"kill {i}: the save found is a mix of two saves: {line.Result}");
                Assert.Equal("0", m.Groups[3].Value);
                int state = int.Parse(m.Groups[1].Value);
                Assert.True(state >= lastState, $"kill {i}: progress went back from {lastState} to {state}");
                lastState = state;
                reports++;
                Thread.Sleep(random.Next(0, 40));
            }
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        output.WriteLine($"{Iterations} kills ({earlyKills} while loading), {reports} checked starts, last save {lastState}, {watch.Elapsed.TotalSeconds:F1} s");
        Assert.True(lastState > 0, "the child never saved");
    }
}
