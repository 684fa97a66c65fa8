/*
 * Checks the consent screen from the stored flags up to the change of scene. The static
 * constructor registers a consent scene and the scene it leads to; a test opens a GameRun, starts
 * the first scene, lets frames pass and acts through Script, the component found in the live
 * scene. ConsentManager's flags live in Preferences, so they can be set before the scene starts
 * and read back after it.
 */
using Oskaro.Consent;
using Platform.Core;
using Platform.Outside;
using Platform.Storage;
using Platform.Testing;

namespace Services.Tests.Consent;

[Collection(RunCollection.Name)]
public sealed class ConsentTests
{
    /// <summary>
    /// Runs once, before the first test, so the two registrations serve all the tests of the class.
    /// The 7 in sceneToLoad must match the number that "Next" is registered with.
    /// </summary>
    static ConsentTests()
    {
        SceneRegistry.Register("Consent test", -1, _ =>
        {
            // The window starts inactive, so finding it active later proves that the script opened
            // it.
            var window = new SceneObject("window", active: false);
            var script = new SceneObject("consent").AddComponent<ConsentSceneScript>();
            script.consentWindow = window;
            script.productName = "Nimbar";
            script.sceneToLoad = 7;
        });
        SceneRegistry.Register("Next", 7, _ => new SceneObject("next"));
    }

    /// <summary>
    /// Searches at each use, since every run builds a new component; it needs the consent scene to
    /// be loaded.
    /// </summary>
    static ConsentSceneScript Script => Engine.FindOfType<ConsentSceneScript>()!;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Flags_are_stored_as_1_and_deleted_when_false(bool value, bool keyExists)
    {
        using var run = new GameRun();
        // Storing the opposite first makes the next call change an existing state: for false, a
        // key that was just written has to disappear.
        ConsentManager.SetConsent(!value);
        ConsentManager.SetConsent(value);
        ConsentManager.SetConsentAsked(value);
        Assert.Equal(keyExists, Preferences.HasKey(ConsentManager.consentGrantedKey));
        Assert.Equal(keyExists ? 1 : 0, Preferences.GetInt(ConsentManager.consentAskedKey));
        Assert.Equal((value, value), (ConsentManager.IsConsentGranted(), ConsentManager.WasConsentAsked()));
    }

    [Fact]
    public void The_first_start_shows_the_window_and_remembers_the_asking_accept_grants_and_goes_on()
    {
        using var run = new GameRun();
        run.Start("Consent test");
        run.Frames(2);
        Assert.True(Engine.Find("window")!.ActiveSelf);
        Assert.Equal("Your agreement to Terms of Service and our Privacy Policy is required to play Nimbar", Script.LabelText);
        // Being asked is recorded as soon as the window shows, before any answer, and apart from
        // the grant.
        Assert.True(ConsentManager.WasConsentAsked());
        Assert.False(ConsentManager.IsConsentGranted());
        // Ten more frames without an answer must not move the game on.
        run.Frames(10);
        Assert.Equal("Consent test", Engine.ActiveScene!.Name);
        Script.AcceptLoadNextScene();
        run.Until(() => Engine.ActiveScene!.Name == "Next", 10, "the next scene loads");
        Assert.True(ConsentManager.IsConsentGranted());
    }

    [Fact]
    public void A_consent_screen_started_a_second_time_goes_straight_on()
    {
        string dir = Path.Combine(Path.GetTempPath(), "consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first run shows the window and ends without an answer, leaving only the asked
            // flag in the kept folder.
            using (var first = new GameRun(dataDir: dir)) { first.Start("Consent test"); first.Frames(2); first.EndKeepingData(); }
            using var second = new GameRun(dataDir: dir);
            second.Start("Consent test");
            second.Until(() => Engine.ActiveScene!.Name == "Next", 10, "the next scene loads without asking");
            Assert.False(ConsentManager.IsConsentGranted()); // left without accepting
        }
        finally { try { Directory.Delete(dir, true); } catch { /* best effort */ } }
    }

    [Fact]
    public void The_older_shown_preference_counts_as_granted_and_is_removed()
    {
        using var run = new GameRun();
        // Set before the scene starts, so that the script finds it there and turns it into a
        // grant.
        Preferences.SetInt(ConsentSceneScript.OlderShownKey, 1);
        run.Start("Consent test");
        run.Frames(1);
        Assert.True(ConsentManager.IsConsentGranted());
        Assert.False(Preferences.HasKey(ConsentSceneScript.OlderShownKey));
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void Learn_more_opens_only_web_addresses(string url, bool opened)
    {
        using var run = new GameRun();
        run.Start("Consent test");
        Script.privacyPolicyUrl = url;
        Script.LearnMore();
        // The address is compared in the normalised form that Uri gives. A Uri is built only for
        // the cases that open, as "not a url" would throw.
        Assert.Equal(opened ? new Uri(url).AbsoluteUri : null, WebBrowser.LastOpened);
        Assert.Contains(url, Script.LearnMoreText); // shown whether or not a browser opens
        Assert.Equal(opened, !Script.LearnMoreText.StartsWith("No browser", StringComparison.Ordinal));
    }
}
