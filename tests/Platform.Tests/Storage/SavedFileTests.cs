/*
 * Checks on a real folder tree that SavedFile.RemoveStaleTemporaryFiles judges a temporary file by
 * the process id in its name, and that it leaves ordinary files alone.
 */
using System.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class SavedFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("nimbar-saved-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Starts the command "true", which exits at once, and waits for it, so the returned id
    /// belonged to a process that has ended.
    /// </summary>
    static int DeadProcessId()
    {
        using var p = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        p.WaitForExit();
        return p.Id;
    }

    [Fact]
    public void Temporary_files_of_ended_writers_are_removed_in_the_whole_tree_and_live_ones_kept()
    {
        int dead = DeadProcessId();
        var nested = Directory.CreateDirectory(Path.Combine(dir, "a", "b", "c")).FullName;
        var stale = new[] { Path.Combine(dir, $"x.json.tmp-{dead}-1"), Path.Combine(nested, $"y.json.tmp-{dead}-7") };
        // This id is the test process itself, which is certainly still running during the
        // clean-up.
        var live = Path.Combine(nested, $"z.json.tmp-{Environment.ProcessId}-1");
        var other = Path.Combine(dir, "keep.json");
        foreach (var f in stale.Append(live).Append(other)) File.WriteAllText(f, "{}");

        Assert.Equal(2, SavedFile.RemoveStaleTemporaryFiles(dir));
        Assert.All(stale, f => Assert.False(File.Exists(f)));
        Assert.True(File.Exists(live));
        Assert.True(File.Exists(other));
    }
}
