/*
 * Checks FileStorage against real files: where the roots lie, the exact bytes of each value type,
 * and what every operation answers on missing, short, existing or refused names. Each test starts
 * a run and calls Init before it saves anything. Operations report failure by returning false, and
 * tests that provoke a logged error announce it first through run.ExpectError. A few cases repeat
 * the name checks through JsonStorage.
 */
using Oskaro.Storage;
using Platform.Storage;
using Platform.Testing;

namespace Framework.Tests.Storage;

/// <summary>A run of its own gives each test fresh persistent and temporary folders.</summary>
[Collection(RunCollection.Name)]
public sealed class FileStorageTests : IDisposable
{
    readonly GameRun run = new();

    public FileStorageTests() => FileStorage.Init();
    public void Dispose() => run.Dispose();

    /// <summary>
    /// Reads the file directly, past FileStorage's own readers, so a matching mistake in saving and
    /// reading cannot hide.
    /// </summary>
    static byte[] Bytes(string name, StorageType type = StorageType.Persistent) => File.ReadAllBytes(FileStorage.GetTargetPath(name, type));

    [Fact]
    public void Roots_are_OskaroFiles_in_the_platform_folders_and_exist_after_init()
    {
        Assert.Equal(Path.Combine(AppFolders.Persistent, "OskaroFiles", "a.txt"), FileStorage.GetTargetPath("a.txt", StorageType.Persistent));
        Assert.Equal(Path.Combine(AppFolders.Temporary, "OskaroFiles", "a.txt"), FileStorage.GetTargetPath("a.txt", StorageType.Temporary));
        Assert.True(Directory.Exists(Path.Combine(AppFolders.Persistent, "OskaroFiles")));
        Assert.True(Directory.Exists(Path.Combine(AppFolders.Temporary, "OskaroFiles")));
    }

    /// <summary>
    /// Each row holds its save as a delegate because the rows are built before the test's run and
    /// Init exist. Numbers are stored low byte first: -2 is 0xFFFFFFFE and becomes FE FF FF FF, and
    /// 1f is 0x3F800000 and becomes 00 00 80 3F.
    /// </summary>
    public static TheoryData<string, Func<bool>, byte[]> ByteForms => new()
    {
        { "int 1", () => FileStorage.SaveInt("v", 1), new byte[] { 1, 0, 0, 0 } },
        { "int -2", () => FileStorage.SaveInt("v", -2), new byte[] { 0xFE, 0xFF, 0xFF, 0xFF } },
        { "float 1", () => FileStorage.SaveFloat("v", 1f), new byte[] { 0, 0, 0x80, 0x3F } },
        { "bool true", () => FileStorage.SaveBool("v", true), new byte[] { 1 } },
        { "bool false", () => FileStorage.SaveBool("v", false), new byte[] { 0 } },
        { "text without BOM", () => FileStorage.SaveString("v", "é"), new byte[] { 0xC3, 0xA9 } },
    };

    [Theory]
    [MemberData(nameof(ByteForms))]
    public void Values_are_stored_in_their_byte_forms(string what, Func<bool> save, byte[] expected)
    {
        Assert.True(save(), what);
        Assert.Equal(expected, Bytes("v"));
    }

    [Fact]
    public void Values_read_back()
    {
        // The string contains U+001F, the separator of the stats tables, which must survive the
        // round trip.
        FileStorage.SaveInt("i", -123456); FileStorage.SaveFloat("f", 2.5f); FileStorage.SaveBool("b", true); FileStorage.SaveString("s", "Statistics\u001fline");
        Assert.True(FileStorage.ReadInt("i", out var i)); Assert.Equal(-123456, i);
        Assert.True(FileStorage.ReadFloat("f", out var f)); Assert.Equal(2.5f, f);
        Assert.True(FileStorage.ReadBool("b", out var b)); Assert.True(b);
        Assert.True(FileStorage.ReadString("s", out var s)); Assert.Equal("Statistics\u001fline", s);
    }

    [Fact]
    public void Any_non_zero_byte_reads_as_true()
    {
        // SaveBool writes only 0 or 1, so the 7 has to be written as raw bytes.
        FileStorage.SaveBytes("b", new byte[] { 7 });
        Assert.True(FileStorage.ReadBool("b", out var b));
        Assert.True(b);
    }

    /// <summary>
    /// An int or a float needs four bytes, so both lengths fail for them. A bool needs one, so it
    /// fails at length 0 and succeeds at length 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_short_file_reads_as_failure_with_the_zero_value(int length)
    {
        FileStorage.SaveBytes("short", new byte[length]);
        Assert.False(FileStorage.ReadInt("short", out var i));
        Assert.False(FileStorage.ReadFloat("short", out var f));
        // The out values must be zero after a failed read, not built from the bytes that were
        // there.
        Assert.Equal((0, 0f), (i, f));
        Assert.Equal(length >= 1, FileStorage.ReadBool("short", out _));
    }

    [Fact]
    public void Missing_files_read_as_failure()
    {
        // A failed read hands back null, so callers must check the result before using the text or
        // bytes.
        Assert.False(FileStorage.ReadString("none", out var text)); Assert.Null(text);
        Assert.False(FileStorage.ReadBytes("none", out var bytes)); Assert.Null(bytes);
        Assert.False(FileStorage.ReadInt("none", out _));
        Assert.False(FileStorage.DeleteFile("none"));
        Assert.False(FileStorage.RenameFile("none", "other"));
    }

    [Fact]
    public void Save_without_override_keeps_an_existing_file()
    {
        Assert.True(FileStorage.SaveString("a.txt", "first", overrideExisting: false));
        // False here means the file was kept, not that the disk failed; the read below still finds
        // "first".
        Assert.False(FileStorage.SaveString("a.txt", "second", overrideExisting: false));
        FileStorage.ReadString("a.txt", out var text);
        Assert.Equal("first", text);
        Assert.True(FileStorage.SaveString("a.txt", "third", overrideExisting: true));
        FileStorage.ReadString("a.txt", out text);
        Assert.Equal("third", text);
    }

    [Theory]
    [InlineData(true, true, "moved")]
    [InlineData(false, false, "target")]
    public void Rename_onto_an_existing_file_follows_the_override_flag(bool overrideExisting, bool expected, string targetText)
    {
        run.ExpectError("renaming");
        FileStorage.SaveString("a", "moved"); FileStorage.SaveString("b", "target");
        // With the override flag b takes over the text "moved"; without it the rename returns
        // false and b keeps "target".
        Assert.Equal(expected, FileStorage.RenameFile("a", "b", StorageType.Persistent, overrideExisting));
        FileStorage.ReadString("b", out var text);
        Assert.Equal(targetText, text);
    }

    /// <summary>
    /// Source and target are the same file here, and "./a" is the same path spelled differently.
    /// Deleting the target first would destroy the source, and a plain check for an existing target
    /// would refuse the rename, yet the call must succeed with either flag.
    /// </summary>
    [Theory]
    [InlineData("a", true)]
    [InlineData("a", false)]
    [InlineData("./a", true)]
    public void Renaming_a_file_onto_itself_keeps_it(string sameName, bool overrideExisting)
    {
        FileStorage.SaveString("a", "kept");
        Assert.True(FileStorage.RenameFile("a", sameName, StorageType.Persistent, overrideExisting));
        Assert.True(FileStorage.ReadString("a", out var text));
        Assert.Equal("kept", text);
    }

    [Fact]
    public void Every_operation_acts_on_the_storage_type_it_is_given()
    {
        // The file exists only under the temporary root, so an operation that ignored its type
        // argument would give the wrong answer below.
        FileStorage.SaveString("only-temp", "x", StorageType.Temporary);
        Assert.True(FileStorage.FileExists("only-temp", StorageType.Temporary));
        Assert.False(FileStorage.FileExists("only-temp", StorageType.Persistent));
        Assert.False(FileStorage.ReadString("only-temp", out _, StorageType.Persistent));
        // Both names are taken in the given storage type; the delete that follows finds the new
        // name in the temporary root.
        Assert.True(FileStorage.RenameFile("only-temp", "renamed", StorageType.Temporary));
        Assert.True(FileStorage.DeleteFile("renamed", StorageType.Temporary));
    }

    [Fact]
    public void Folders_are_created_once_and_deleted_with_their_contents()
    {
        Assert.True(FileStorage.CreateDirectory("Statistics/deep"));
        // False means the folder was already there, so this result alone does not tell a caller
        // that the folder is missing.
        Assert.False(FileStorage.CreateDirectory("Statistics/deep"));
        FileStorage.SaveString("Statistics/IntStats.txt", "x");
        // The folder still holds a subfolder and a file, so the delete has to be recursive.
        Assert.True(FileStorage.DeleteDirectory("Statistics"));
        Assert.False(FileStorage.DirectoryExists("Statistics"));
        Assert.False(FileStorage.DeleteDirectory("Statistics"));
    }

    [Fact]
    public void A_failing_write_is_logged_and_answered_with_false()
    {
        run.ExpectError("saving");
        // A folder already holds the name, which makes the file write fail reliably without
        // touching permissions.
        FileStorage.CreateDirectory("taken");
        Assert.False(FileStorage.SaveString("taken", "cannot replace a folder"));
    }

    [Theory]
    [InlineData("../escaped.txt")]
    [InlineData("sub/../../escaped.txt")]
    [InlineData("/tmp/nimbar-escaped.txt")]
    [InlineData("")]
    public void Names_that_leave_their_storage_root_are_refused_by_every_operation(string name)
    {
        // From OskaroFiles/x two steps up lead to the persistent folder itself, so this is the
        // escaped.txt next to OskaroFiles, where the two relative names with "escaped.txt" would
        // land.
        var outside = Path.GetFullPath(Path.Combine(FileStorage.GetTargetPath("x", StorageType.Persistent), "..", "..", "escaped.txt"));
        Assert.False(FileStorage.SaveString(name, "escaped"));
        Assert.False(FileStorage.ReadString(name, out _));
        Assert.False(FileStorage.FileExists(name));
        Assert.False(FileStorage.DeleteFile(name));
        // The source a.txt does not exist in this run, so false is the answer for that reason as
        // well as for the target name.
        Assert.False(FileStorage.RenameFile("a.txt", name));
        Assert.False(FileStorage.CreateDirectory(name));
        Assert.False(FileStorage.DeleteDirectory(name));
        // JsonStorage keeps its files one folder deeper, so one more step up is needed to aim at
        // the same place outside the root.
        Assert.False(JsonStorage.WriteJsonString("{}", "../" + name));
        // The false answers alone would not show that nothing was written, so the outside paths
        // are checked too.
        Assert.False(File.Exists(outside));
        Assert.False(File.Exists("/tmp/nimbar-escaped.txt"));
        // GetTargetPath throws where the other operations return false, so code that calls it
        // directly must pass a valid name or handle the exception.
        Assert.Throws<ArgumentException>(() => FileStorage.GetTargetPath(name));
    }

    [Fact]
    public void Names_with_dots_that_stay_inside_are_fine()
    {
        // The name is judged by where it ends up, not by whether it contains dots: "a/../b.txt"
        // resolves to b.txt in the root, as the read below confirms.
        Assert.True(FileStorage.SaveString("a/../b.txt", "in"));
        Assert.True(FileStorage.ReadString("b.txt", out var text));
        Assert.Equal("in", text);
        Assert.True(JsonStorage.WriteJsonString("{}", "x/../y.json"));
        Assert.True(JsonStorage.JsonExists("y.json"));
    }
}
