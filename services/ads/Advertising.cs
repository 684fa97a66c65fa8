using Platform.Core;

namespace Oskaro.AdvertisingSystems;

/// <summary>
/// The game's one door to ads. Until a provider is chosen, nothing is ready: rewarded offers report
/// "not available" and pay nothing, and showing asks nobody (logged once, so a missing provider shows).
/// Outcomes reach the game as bus events raised by the provider.
/// </summary>
public static class Advertising
{
    static readonly Logger log = Log.For("Advertising");
    static IAdvertisingProvider? advertisingProvider;
    static bool reportedMissing;

    public static bool bannerDisabled, interstitialDisabled, rewardedVideoDisabled;

    static Advertising() => ProcessState.Register("Oskaro.Advertising", () =>
    {
        advertisingProvider = null; reportedMissing = false;
        bannerDisabled = interstitialDisabled = rewardedVideoDisabled = false;
    });

    public static IAdvertisingProvider? Provider => advertisingProvider;

    /// <summary>Chooses the provider every call goes to from now on (null: none).</summary>
    public static void UseProvider(IAdvertisingProvider? provider) => advertisingProvider = provider;

    public static bool IsRewardedVideoReady(bool ignoreTimeLimit) =>
        !rewardedVideoDisabled && Available("a rewarded video")?.IsRewardedVideoReady(ignoreTimeLimit) == true;

    public static void LoadRewardedVideo() { if (!rewardedVideoDisabled) Available("a rewarded video")?.LoadRewardedVideo(); }

    public static void ShowRewardedVideo(string placementName) { if (!rewardedVideoDisabled) Available("a rewarded video")?.ShowRewardedVideo(placementName); }

    public static bool IsInterstitialReady(bool ignoreTime) =>
        !interstitialDisabled && Available("an interstitial")?.IsInterstitialReady(ignoreTime) == true;

    public static void ShowInterstitial(string placementName) { if (!interstitialDisabled) Available("an interstitial")?.ShowInterstitial(placementName); }

    static IAdvertisingProvider? Available(string what)
    {
        if (advertisingProvider != null) return advertisingProvider;
        if (!reportedMissing) { reportedMissing = true; log.Info($"no advertising provider is chosen: {what} is not available"); }
        return null;
    }
}
