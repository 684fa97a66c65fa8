/*
 * Imitates a process killed during a save by arranging files by hand, then starts a second GameRun
 * on the same folder and reads what SaveUnit made of them. Save registers the content and commits
 * it; Real and Staged are the member's final and staged paths, which the tests write to directly
 * to build the interrupted state.
 */
using System.Text;
using Platform.Storage;
using Platform.Testing;

namespace Platform.Tests.Storage;

/// <summary>An interrupted save found at the next start is completed when committed and dropped when not.</summary>
[Collection(RunCollection.Name)]
public sealed class SaveUnitTests : IDisposable
{
    const string Member = "progress.json";
    readonly string dir = Path.Combine(Path.GetTempPath(), "nimbar-unit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch { /* best effort */ }
    }

    /// <summary>
    /// Both paths are worked out at each use, so AppFolders.Persistent is read while a GameRun is
    /// active.
    /// </summary>
    static string Real => Path.Combine(AppFolders.Persistent, Member);
    static string Staged => Path.Combine(AppFolders.Persistent, SaveUnit.FolderName, SaveUnit.StagedFolder, Member);

    /// <summary>
    /// A later call replaces the content registered earlier for the member. Commit must return true
    /// even when the text is unchanged.
    /// </summary>
    static void Save(string text)
    {
        SaveUnit.Register(Member, 1024, () => Encoding.UTF8.GetBytes(text));
        Assert.True(SaveUnit.Commit());
    }

    static string ReadBack() => Encoding.UTF8.GetString(SaveUnit.Read(Member, 1024).Bytes!);

    [Theory]
    [InlineData(true, "new")]
    [InlineData(false, "old")]
    public void A_start_completes_a_committed_save_and_drops_an_uncommitted_one(bool committed, string expected)
    {
        using (var first = new GameRun(dataDir: dir))
        {
            Save("old");
            if (committed)
            {
                // a kill after the commit point: the manifest names "new", the file still holds "old"
                Save("new");
                // The staged folder may not exist at this point, so it is created before the file
                // is written.
                Directory.CreateDirectory(Path.GetDirectoryName(Staged)!);
                File.WriteAllText(Staged, "new");
                File.WriteAllText(Real, "old");
            }
            else
            {
                // a kill before it: "new" staged, the manifest still names "old"
                Directory.CreateDirectory(Path.GetDirectoryName(Staged)!);
                // Commit is not called after this write, so nothing vouches for "new" and the next
                // start must drop it.
                File.WriteAllText(Staged, "new");
            }
            first.EndKeepingData();
        }
        using var second = new GameRun(dataDir: dir);
        Assert.Equal(expected, ReadBack());
        // The staged file has to be gone in both cases, whether it was moved into place or
        // discarded.
        Assert.False(File.Exists(Staged));
    }

    [Fact]
    public void A_held_member_is_never_written_and_an_unchanged_one_is_not_rewritten()
    {
        using var run = new GameRun(dataDir: dir);
        Save("first");
        var written = File.GetLastWriteTimeUtc(Real);
        long generation = SaveUnit.Generation;
        Save("first");
        // An equal generation and an equal write time together show that the second commit left
        // the file alone.
        Assert.Equal(generation, SaveUnit.Generation);
        Assert.Equal(written, File.GetLastWriteTimeUtc(Real));

        // Once held, the member keeps "first" on disk although other content is registered and the
        // commit succeeds.
        SaveUnit.Hold(Member, 1024);
        SaveUnit.Register(Member, 1024, () => Encoding.UTF8.GetBytes("defaults over the player's file"));
        Assert.True(SaveUnit.Commit());
        Assert.Equal("first", File.ReadAllText(Real));
        Assert.True(SaveUnit.IsHeld(Member));
    }
}
