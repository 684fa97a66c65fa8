/*
 * Checks the typed wrappers over Preferences: how BoolPP maps stored integers, when defaults
 * apply, and that a value is read once and then cached.
 */
using Oskaro.Storage;
using Platform.Storage;
using Platform.Testing;

namespace Framework.Tests.Storage;

[Collection(RunCollection.Name)]
public sealed class PreferenceWrapperTests : IDisposable
{
    readonly GameRun run = new();
    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_bool_preference_reads_true_only_for_the_integer_1(int stored, bool expected)
    {
        Preferences.SetInt("flag", stored);
        // The default is the opposite of the expected result, so an answer that came from the
        // default would fail.
        Assert.Equal(expected, new BoolPP("flag", defaultValue: !expected).Value);
    }

    [Fact]
    public void An_absent_key_gives_the_default_and_a_write_stores_1_or_0()
    {
        var pp = new BoolPP("flag");
        pp.SetDefaultValue(true);
        Assert.True(pp.Value);
        pp.Value = false;
        // The fallback -5 separates a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("flag", -5));
        Assert.False(new BoolPP("flag", true).Value);
    }

    [Fact]
    public void The_value_is_cached_after_the_first_read()
    {
        Preferences.SetString("name", "first");
        var pp = new StringPP("name");
        Assert.Equal("first", pp.Value);
        // This write bypasses the wrapper, whose cached value therefore stays "first".
        Preferences.SetString("name", "changed behind its back");
        Assert.Equal("first", pp.Value);
        Assert.Equal("", new StringPP("absent").Value);
    }
}
