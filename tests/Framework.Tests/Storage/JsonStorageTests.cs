/*
 * Checks how records go to JSON text and back, through named files with JsonStorage and directly
 * on strings with JsonForm. xUnit builds a new instance of the test class for each test, so each
 * one starts with its own GameRun and freshly initialised storage, and Dispose ends that run.
 * Record's field initialisers are the baseline: a test changes some members, writes or reads text,
 * and tells from the rest whether defaults or earlier values survived. Unreadable files must
 * answer false and be moved aside, while JsonForm throws on text it can't convert.
 */
using Oskaro.Storage;
using Platform.Testing;

namespace Framework.Tests.Storage;

/// <summary>
/// The numeric values matter as much as the names, because the stored form is the number: Blue is
/// written as 2 and a stored 0 reads back as Red. Reordering the names breaks the expected texts
/// below.
/// </summary>
public enum Colour { Red, Green, Blue }

public class Nested { public int depth = 1; public string label = "n"; }

/// <summary>
/// Field order and initial values are both part of the tests: the order is the expected order in
/// the text, and non-default values such as 3 and true show whether a member was kept or reset to
/// zero.
/// </summary>
public class Record
{
    public int count = 3;
    public string? title = "t";
    public Colour colour = Colour.Blue;
    public bool flag = true;
    public List<int> items = new() { 1, 2 };
    public Nested nested = new();
    public float ratio = 0.5f;
    public int Computed => count * 2; // a property: not part of the stored form
}

public class DerivedRecord : Record { public int extra = 9; }

/// <summary>
/// Tests of one xUnit collection run one after another, which the static storage classes need.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class JsonStorageTests : IDisposable
{
    readonly GameRun run = new();

    /// <summary>
    /// The field initialiser has already created the run when this body executes, so both Init
    /// calls happen inside a live run.
    /// </summary>
    public JsonStorageTests() { FileStorage.Init(); JsonStorage.Init(); }
    public void Dispose() => run.Dispose();

    [Fact]
    public void Records_are_written_as_fields_in_declaration_order_with_four_space_indentation()
    {
        // The null title is expected back as an empty string, not as null or a left-out member.
        var r = new Record { title = null };
        Assert.True(JsonStorage.ToJson(r, "r.json", true));
        Assert.True(JsonStorage.GetJsonString("r.json", out var json));
        var expected = string.Join("\n", "{",
            "    \"count\": 3,",
            "    \"title\": \"\",",
            "    \"colour\": 2,",
            "    \"flag\": true,",
            "    \"items\": [",
            "        1,",
            "        2",
            "    ],",
            "    \"nested\": {",
            "        \"depth\": 1,",
            "        \"label\": \"n\"",
            "    },",
            "    \"ratio\": 0.5",
            "}");
        // Line endings are normalised first, so the comparison holds whether the writer ends lines
        // with \r\n or \n.
        Assert.Equal(expected, json.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Base_class_fields_come_first_and_compact_form_has_no_spaces()
    {
        JsonStorage.ToJson(new DerivedRecord(), "d.json", false);
        JsonStorage.GetJsonString("d.json", out var json);
        Assert.StartsWith("{\"count\":3,", json);
        Assert.EndsWith(",\"extra\":9}", json);
    }

    [Fact]
    public void FromJson_ignores_unknown_members_and_keeps_constructor_values_for_missing_ones()
    {
        // Only count and colour match fields of Record. The object under "unknown" has to be
        // skipped whole, and title and flag are absent, so they must show the initialisers' "t"
        // and true.
        JsonStorage.WriteJsonString("{\"count\": 7, \"unknown\": {\"a\": 1}, \"colour\": 0}", "p.json");
        Assert.True(JsonStorage.FromJson<Record>("p.json", out var r));
        Assert.Equal((7, Colour.Red, "t", true), (r!.count, r.colour, r.title, r.flag));
    }

    [Fact]
    public void FromJsonOverwrite_changes_only_the_members_present_even_in_nested_records()
    {
        // 40 and "kept" differ from the initial 3 and "t", so replacing the object by a newly
        // built one would be noticed.
        var r = new Record { count = 40, title = "kept" };
        r.nested.label = "kept too";
        JsonStorage.WriteJsonString("{\"flag\": false, \"nested\": {\"depth\": 5}}", "o.json");
        Assert.True(JsonStorage.FromJsonOverwrite("o.json", ref r));
        // The depth comes from the file while the label survives, which proves the nested object
        // is merged into and not replaced.
        Assert.Equal((40, "kept", false, 5, "kept too"), (r.count, r.title, r.flag, r.nested.depth, r.nested.label));
    }

    [Fact]
    public void Missing_json_files_answer_false_with_empty_text()
    {
        Assert.False(JsonStorage.GetJsonString("none.json", out var text));
        Assert.Equal("", text);
        Assert.False(JsonStorage.FromJson<Record>("none.json", out var r));
        Assert.Null(r);
        var existing = new Record();
        Assert.False(JsonStorage.FromJsonOverwrite("none.json", ref existing));
        Assert.False(JsonStorage.DeleteJson("none.json"));
    }

    [Theory]
    [InlineData("{\"count\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{\"count\": \"many\"}")]
    [InlineData("{\"flag\": false, \"nested\": {\"depth\": 8}, \"count\": \"many\"}")]
    public void A_file_that_cannot_be_parsed_is_kept_aside_and_the_caller_keeps_its_defaults(string content)
    {
        // The error is announced before the read that provokes it. The cases are cut-off text, an
        // array where an object belongs, a wrong type, and a wrong type after two good members.
        run.ExpectError("reading c.json");
        JsonStorage.WriteJsonString(content, "c.json");
        var r = new Record();
        Assert.False(JsonStorage.FromJsonOverwrite("c.json", ref r));
        Assert.Equal(3, r.count);
        Assert.Equal((true, 1), (r.flag, r.nested.depth)); // nothing read before the bad member is kept either
        Assert.False(JsonStorage.JsonExists("c.json"));
        // The inner call places the name in the JsonStorage folder, and the outer one turns that
        // into the path whose set-aside copies are looked up.
        var aside = Platform.Storage.SavedFile.AsideCopies(FileStorage.GetTargetPath(JsonStorage.GetTargetPath("c.json")));
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
    }

    /// <summary>
    /// A number counts as integral by its value, not its spelling: 1e2 is 100, -2.50e1 is -25, and
    /// 1.0 selects Green.
    /// </summary>
    [Theory]
    [InlineData("{\"count\": 5.0}", 5, Colour.Blue)]
    [InlineData("{\"count\": 1e2}", 100, Colour.Blue)]
    [InlineData("{\"count\": -2.50e1, \"colour\": 1.0}", -25, Colour.Green)]
    [InlineData("{\"count\": 2147483647, \"colour\": \"Red\"}", int.MaxValue, Colour.Red)]
    [InlineData("{\"colour\": \"Green\"}", 3, Colour.Green)]
    public void Integral_numbers_and_enumeration_names_are_read(string json, int count, Colour colour)
    {
        var r = JsonForm.FromJson<Record>(json)!;
        Assert.Equal((count, colour), (r.count, r.colour));
        Assert.Contains($"\"colour\":{(int)colour}", JsonForm.ToJson(r)); // still written as a number
    }

    /// <summary>
    /// 2147483648 is one more than int.MaxValue. 4294967296 is 2^32, which would become 0, and so
    /// Red, if it were cut down to 32 bits. Names must match in case, and a number in quotes counts
    /// neither as a number nor as a name.
    /// </summary>
    [Theory]
    [InlineData("{\"count\": 5.5}")]
    [InlineData("{\"count\": 2147483648}")]
    [InlineData("{\"count\": 1e40}")]
    [InlineData("{\"count\": \"5\"}")]
    [InlineData("{\"colour\": \"green\"}")]
    [InlineData("{\"colour\": \"Purple\"}")]
    [InlineData("{\"colour\": \"1\"}")]
    [InlineData("{\"colour\": 0.5}")]
    [InlineData("{\"colour\": 4294967296}")]
    public void Numbers_and_names_that_cannot_be_represented_are_refused(string json) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonForm.FromJson<Record>(json));

    [Fact]
    public void Init_creates_the_json_folder_under_both_roots()
    {
        Assert.True(FileStorage.DirectoryExists("JsonStorage", StorageType.Persistent));
        Assert.True(FileStorage.DirectoryExists("JsonStorage", StorageType.Temporary));
        Assert.Equal(Path.Combine("JsonStorage", "DataManager.shopData.json"), JsonStorage.GetTargetPath("DataManager.shopData.json"));
    }

    [Fact]
    public void FromJson_reads_the_persistent_root_only()
    {
        // The record exists only under the temporary root. FromJson is given no storage type, so
        // its false answer shows that it doesn't fall back to that root.
        JsonStorage.ToJson(new Record { count = 11 }, "t.json", true, StorageType.Temporary);
        Assert.True(JsonStorage.JsonExists("t.json", StorageType.Temporary));
        Assert.False(JsonStorage.FromJson<Record>("t.json", out _));
    }
}
