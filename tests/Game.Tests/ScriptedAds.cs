using Oskaro.AdvertisingSystems;
using Oskaro.Events;

namespace Game.Tests;

/// <summary>
/// An ad network for tests: its rewarded video is ready or not, it records the placements shown and answers
/// each video at once with <see cref="Watched"/>, or (with <see cref="HoldAnswer"/>) when the test calls <see cref="Ends"/>.
/// </summary>
sealed class ScriptedAds : IAdvertisingProvider
{
    public bool Ready = true, Watched, HoldAnswer;
    public readonly List<string> Shown = new();

    public bool Init() => true;
    public bool IsBannerShown() => false;
    public void ShowBanner(AdBannerPosition position) { }
    public void ShowBanner(AdBannerPosition position, string placementName) { }
    public void HideBanner() { }
    public bool IsInterstitialReady(bool ignoreTime) => false;
    public void LoadInterstitial() { }
    public void ShowInterstitial() { }
    public void ShowInterstitial(string placementName) { }
    public bool IsRewardedVideoReady(bool ignoreTimeLimit) => Ready;
    public void LoadRewardedVideo() { }
    public void ShowRewardedVideo() { }

    public void ShowRewardedVideo(string placementName)
    {
        Shown.Add(placementName);
        if (!HoldAnswer) Ends(Watched);
    }

    /// <summary>The video ends, watched to the end or not.</summary>
    public static void Ends(bool watched) => EventSystem.CallEvent(EventNames.AdvertisingRewardedVideoRewarded, new EventArgs<bool>(watched));
}
