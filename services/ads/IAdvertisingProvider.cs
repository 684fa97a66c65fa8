namespace Oskaro.AdvertisingSystems;

public enum AdBannerPosition { Top = 0, Bottom = 1 }

/// <summary>An ad provider behind the <see cref="Advertising"/> facade.</summary>
public interface IAdvertisingProvider
{
    bool Init();
    bool IsBannerShown();
    void ShowBanner(AdBannerPosition position);
    void ShowBanner(AdBannerPosition position, string placementName);
    void HideBanner();
    bool IsInterstitialReady(bool ignoreTime);
    void LoadInterstitial();
    void ShowInterstitial();
    void ShowInterstitial(string placementName);
    bool IsRewardedVideoReady(bool ignoreTimeLimit);
    void LoadRewardedVideo();
    void ShowRewardedVideo();
    void ShowRewardedVideo(string placementName);
}
