/*
 * Checks that Preferences keeps its values on disk between runs and copes with a damaged file. A
 * test makes its own data folder, opens a GameRun on it, and either ends that run with
 * EndKeepingData and reads the values in a second run, or writes a bad file before the first run
 * starts. The folder is deleted in a finally block, so a failed assertion leaves nothing behind.
 */
using Platform.Storage;
using Platform.Testing;

namespace Platform.Tests.Storage;

/// <summary>
/// Preferences is reached through static calls, and xUnit does not run the tests of one collection
/// in parallel, so runs cannot mix their values.
/// </summary>
[Collection(RunCollection.Name)]
public class PreferencesTests
{
    [Fact]
    public void PreferencesSurviveARestartOfTheHost()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new GameRun(dataDir: dir);
            Preferences.SetInt("PlayerMoneyAmount", 1500);
            Preferences.SetFloat("volume", 0.25f);
            Preferences.SetString("name", "Nico \"the\" ü");
            Preferences.SetInt("gone", 1);
            Preferences.DeleteKey("gone");
            first.EndKeepingData();

            using var second = new GameRun(dataDir: dir);
            Assert.Equal(1500, Preferences.GetInt("PlayerMoneyAmount"));
            Assert.Equal(0.25f, Preferences.GetFloat("volume"));
            Assert.Equal("Nico \"the\" ü", Preferences.GetString("name"));
            Assert.False(Preferences.HasKey("gone"));
            Assert.Equal(7, Preferences.GetInt("missing", 7));
            // a value read as another kind gives the default, as a stored preference of another type would
            Assert.Equal(3f, Preferences.GetFloat("PlayerMoneyAmount", 3f));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The cases are broken syntax, a root that is not an object, a bare number where an object
    /// naming the kind is expected, a repeated key, a fraction stored as int and text stored as
    /// float.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"a\": 5}")]
    [InlineData("{\"a\": {\"int\": 1}, \"a\": {\"int\": 2}}")]
    [InlineData("{\"a\": {\"int\": 1.5}}")]
    [InlineData("{\"a\": {\"float\": \"fast\"}}")]
    public void ACorruptFileIsKeptAsideAndDefaultsAreUsed(string content)
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The file has to be in place before GameRun is constructed, as the run is to meet it
            // at its start.
            Directory.CreateDirectory(Path.Combine(dir, "persistent"));
            var file = Path.Combine(dir, "persistent", Preferences.FileName);
            File.WriteAllText(file, content);
            using var run = new GameRun(dataDir: dir);
            Assert.Equal(42, Preferences.GetInt("anything", 42));
            // Single demands exactly one copy set aside, and its text must equal the damaged input
            // in full.
            Assert.Equal(content, File.ReadAllText(Assert.Single(SavedFile.AsideCopies(file))));
            Preferences.SetInt("fresh", 1);
            Preferences.Save();
            Assert.Contains("fresh", File.ReadAllText(file));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void ANonFiniteFloatDoesNotStopTheOtherPreferencesFromBeingSaved()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new GameRun(dataDir: dir);
            // JSON has no number literal for NaN or infinity, so these two values need a form of
            // their own or they would spoil the whole file.
            Preferences.SetFloat("broken", float.NaN);
            Preferences.SetFloat("far", float.PositiveInfinity);
            Preferences.SetInt("coins", 12);
            first.EndKeepingData();

            using var second = new GameRun(dataDir: dir);
            Assert.Equal(12, Preferences.GetInt("coins"));
            // The default of 1 would show up here if the stored NaN had been lost.
            Assert.True(float.IsNaN(Preferences.GetFloat("broken", 1f)));
            Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("far"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
