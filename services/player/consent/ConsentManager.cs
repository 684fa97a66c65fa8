/*
 * Caches two stored consent flags in static fields and writes each change straight through to the
 * preferences. The public methods first call EnsureLoaded, which reads both flags together once.
 * The callback registered with ProcessState clears only the loaded mark, so the next call after it
 * reads the preferences again.
 */
using Platform.Core;
using Platform.Storage;

namespace Oskaro.Consent;

/// <summary>
/// Whether the player was asked for, and gave, privacy consent. Stored as preferences holding 1 when
/// true; the key is deleted when false.
/// </summary>
public static class ConsentManager
{
    public const string consentAskedKey = "Oskaro.Consent.wasConsentAsked";
    public const string consentGrantedKey = "Oskaro.Consent.isConsentGranted";

    static bool loaded;
    static bool wasConsentAsked;
    static bool isConsentGranted;

    static ConsentManager() => ProcessState.Register("Oskaro.ConsentManager", () => loaded = false);

    static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        wasConsentAsked = Preferences.HasKey(consentAskedKey);
        // The key's presence alone means true and its number is not read, which is why Store
        // deletes the key for false instead of writing 0.
        isConsentGranted = Preferences.HasKey(consentGrantedKey);
    }

    public static bool WasConsentAsked() { EnsureLoaded(); return wasConsentAsked; }

    public static bool IsConsentGranted() { EnsureLoaded(); return isConsentGranted; }

    public static void SetConsent(bool consent)
    {
        EnsureLoaded();
        isConsentGranted = consent;
        Store(consentGrantedKey, consent);
    }

    public static void SetConsentAsked(bool asked)
    {
        EnsureLoaded();
        wasConsentAsked = asked;
        Store(consentAskedKey, asked);
    }

    static void Store(string key, bool value)
    {
        if (value) Preferences.SetInt(key, 1); else Preferences.DeleteKey(key);
        Preferences.Save();
    }
}
