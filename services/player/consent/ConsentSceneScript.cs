using Platform.Core;
using Platform.Outside;
using Platform.Storage;

namespace Oskaro.Consent;

/// <summary>
/// The consent screen, shown once before the game proper: a player who was asked before goes straight
/// on; otherwise the consent window is shown (and the asking remembered) until the player accepts.
/// </summary>
public sealed class ConsentSceneScript : Behaviour
{
    public const string OlderShownKey = "IsConsentSceneShowed";

    public int sceneToLoad = 3;
    /// <summary>The consent panel, hidden until it is needed.</summary>
    public SceneObject? consentWindow;
    /// <summary>Receives the consent text (the panel's label).</summary>
    public Action<string>? consentInfoLabel;
    /// <summary>Receives the line that names the privacy policy's address after "Learn more" (the panel's address line).</summary>
    public Action<string>? learnMoreLabel;
    public string consentTextHolder = "Your agreement to Terms of Service and our Privacy Policy is required to play {0}";
    public string privacyPolicyUrl = "https://nimbar.example.org/privacy";
    public string productName = DefaultProductName;

    static string DefaultProductName => System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name is { Length: > 0 } n && !n.StartsWith("testhost", StringComparison.Ordinal) ? n : "Nimbar";

    /// <summary>The text last given to the label.</summary>
    public string LabelText { get; private set; } = "";
    public bool NextSceneRequested { get; private set; }

    protected override void OnCreate()
    {
        if (Preferences.GetInt(OlderShownKey) != 0)
        {
            ConsentManager.SetConsent(true);
            Preferences.DeleteKey(OlderShownKey);
        }
    }

    protected override void OnStart()
    {
        if (ConsentManager.WasConsentAsked())
        {
            LoadNextScene();
            return;
        }
        LabelText = GetConsentText();
        consentInfoLabel?.Invoke(LabelText);
        consentWindow?.SetActive(true);
        ConsentManager.SetConsentAsked(true);
    }

    public string GetConsentText() => consentTextHolder.Replace("{0}", productName, StringComparison.Ordinal);

    /// <summary>The accept button.</summary>
    public void AcceptLoadNextScene()
    {
        ConsentManager.SetConsent(true);
        LoadNextScene();
    }

    /// <summary>The line last given to <see cref="learnMoreLabel"/>.</summary>
    public string LearnMoreText { get; private set; } = "";

    /// <summary>
    /// The learn-more button: the privacy policy in the browser, and its address on the card, since the
    /// browser may fail to open (or open somewhere the player cannot see) without the game knowing.
    /// </summary>
    public void LearnMore()
    {
        bool opening = WebBrowser.Open(privacyPolicyUrl);
        LearnMoreText = opening
            ? $"Opening the privacy policy in your browser. If nothing opens, visit {privacyPolicyUrl}"
            : $"No browser could be opened. The privacy policy is at {privacyPolicyUrl}";
        learnMoreLabel?.Invoke(LearnMoreText);
    }

    void LoadNextScene()
    {
        if (NextSceneRequested) return;
        NextSceneRequested = true;
        Engine.Scenes.LoadInBackground(sceneToLoad);
    }
}
