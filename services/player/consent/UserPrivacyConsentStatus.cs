namespace Oskaro.Consent;

/// <summary>The answer of a platform's tracking-authorization prompt.</summary>
public enum UserPrivacyConsentStatus
{
    NOT_DETERMINED = 0,
    RESTRICTED = 1,
    DENIED = 2,
    AUTHORIZED = 3,
}
