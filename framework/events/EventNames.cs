/*
 * Gives the framework's bus events shared names, so that a raiser and its listeners agree on the
 * text passed to EventSystem. The bus compares names ordinally and stays silent when a raised name
 * has no listeners, so a mistyped literal fails without any error. Each event constant's text
 * equals its member name, while the nested placement class holds values that go with one event and
 * are not event names. Constants are compiled into the code that uses them, so assemblies that
 * refer to a changed text must be rebuilt.
 */
namespace Oskaro.Events;

/// <summary>
/// The names of the bus events raised or listened for by the framework and its services. The game's own
/// catalogue is <see cref="GameEvent"/>; the statistics feeds are <see cref="AchievementEvent"/>.
/// </summary>
public static class EventNames
{
    // framework and start-up
    public const string InitializationCompleted = "InitializationCompleted";
    /// <summary>
    /// ApplicationStateEvents raises this with an EventArgs&lt;bool&gt; that is true when focus is
    /// gained and false when it is lost.
    /// </summary>
    public const string ApplicationFocusStateChanged = "ApplicationFocusStateChanged";
    /// <summary>
    /// Raised on both pausing and resuming; the EventArgs&lt;bool&gt; payload is true for a pause,
    /// so listeners must read it to tell the two apart.
    /// </summary>
    public const string ApplicationPauseStateChanged = "ApplicationPauseStateChanged";
    /// <summary>
    /// Raised only on resuming, straight after ApplicationPauseStateChanged has gone out with
    /// false. Its payload is null, so a listener must not cast or read it unchecked.
    /// </summary>
    public const string ApplicationUnpaused = "ApplicationUnpaused";

    // remote configuration and analytics
    public const string OnVelatrixPreInit = "OnVelatrixPreInit";
    public const string OnVelatrixPostInit = "OnVelatrixPostInit";
    public const string OnAnalyticsInitialized = "OnAnalyticsInitialized";
    public const string OnDynamicLinksLinkReceived = "OnDynamicLinksLinkReceived";
    public const string OnRemoteConfigFetchComplete = "OnRemoteConfigFetchComplete";
    public const string OnRemoteConfigFetchFailed = "OnRemoteConfigFetchFailed";
    public const string OnRemoteConfigActivated = "OnRemoteConfigActivated";
    public const string OnRemoteConfigAlreadyActive = "OnRemoteConfigAlreadyActive";
    public const string OnRemoteConfigActivationComplete = "OnRemoteConfigActivationComplete";

    // player services
    public const string StatisticsBoolStatUpdated = "StatisticsBoolStatUpdated";
    /// <summary>
    /// The bool, int and float updates are separate events, and the bus does not check payload
    /// types, so a listener must expect the payload its raiser builds.
    /// </summary>
    public const string StatisticsIntStatUpdated = "StatisticsIntStatUpdated";
    public const string StatisticsFloatStatUpdated = "StatisticsFloatStatUpdated";
    public const string AchievementUnlock = "AchievementUnlock";
    public const string AchievementUpdate = "AchievementUpdate";
    /// <summary>
    /// Differs from AchievementUnlock by two letters but is a separate event: a listener of one
    /// never hears the other.
    /// </summary>
    public const string AchievementUnlocked = "AchievementUnlocked";
    public const string AchievementUnlockConfirmed = "AchievementUnlockConfirmed";
    public const string AchievementUpdated = "AchievementUpdated";
    /// <summary>
    /// This text has "Updated" before "Confirmed", whereas the leaderboard name has "Update". A
    /// name guessed from the pattern would match nothing.
    /// </summary>
    public const string AchievementUpdatedConfirmed = "AchievementUpdatedConfirmed";
    public const string LeaderboardUpdate = "LeaderboardUpdate";
    public const string LeaderboardUpdated = "LeaderboardUpdated";
    public const string LeaderboardUpdateConfirmed = "LeaderboardUpdateConfirmed";
    public const string PelkorAchievementUnlocked = "PelkorAchievementUnlocked";
    public const string PelkorLoginStatusChanged = "PelkorLoginStatusChanged";
    public const string PelkorFirstLoginSuccess = "PelkorFirstLoginSuccess";
    public const string InAppReviewManagerCountPlayScene = "InAppReviewManagerCountPlayScene";
    public const string InAppReviewManagerRequestingReview = "InAppReviewManagerRequestingReview";
    public const string InAppReviewStarted = "InAppReviewStarted";
    public const string InAppReviewFailed = "InAppReviewFailed";

    // advertising
    public const string AdvertisingInitialized = "AdvertisingInitialized";
    public const string AdvertisingImpressionSuccess = "AdvertisingImpressionSuccess";
    public const string AdvertisingInterstitialLoaded = "AdvertisingInterstitialLoaded";
    public const string AdvertisingInterstitialLoadFailed = "AdvertisingInterstitialLoadFailed";
    public const string AdvertisingInterstitialLoadShowTimeout = "AdvertisingInterstitialLoadShowTimeout";
    public const string AdvertisingInterstitialShown = "AdvertisingInterstitialShown";
    public const string AdvertisingInterstitialOpened = "AdvertisingInterstitialOpened";
    /// <summary>
    /// Shown, Opened and ShowSucceeded are three events for interstitials, so code that counts
    /// displays should listen to just one of them.
    /// </summary>
    public const string AdvertisingInterstitialShowSucceeded = "AdvertisingInterstitialShowSucceeded";
    public const string AdvertisingInterstitialShowFailed = "AdvertisingInterstitialShowFailed";
    public const string AdvertisingInterstitialClicked = "AdvertisingInterstitialClicked";
    public const string AdvertisingInterstitialClosed = "AdvertisingInterstitialClosed";
    public const string AdvertisingRewardedVideoAvailabilityChanged = "AdvertisingRewardedVideoAvailabilityChanged";
    public const string AdvertisingRewardedVideoLoaded = "AdvertisingRewardedVideoLoaded";
    public const string AdvertisingRewardedVideoLoadFailed = "AdvertisingRewardedVideoLoadFailed";
    /// <summary>
    /// The interstitial counterpart is named LoadShowTimeout, so the two families cannot be turned
    /// into each other by swapping the prefix.
    /// </summary>
    public const string AdvertisingRewardedVideoLoadTimeout = "AdvertisingRewardedVideoLoadTimeout";
    public const string AdvertisingRewardedVideoShown = "AdvertisingRewardedVideoShown";
    public const string AdvertisingRewardedVideoOpened = "AdvertisingRewardedVideoOpened";
    public const string AdvertisingRewardedVideoClicked = "AdvertisingRewardedVideoClicked";
    public const string AdvertisingRewardedVideoShowFailed = "AdvertisingRewardedVideoShowFailed";
    /// <summary>
    /// Separate from the Closed event; a listener that must know whether a closed video gave its
    /// reward has to remember this one itself.
    /// </summary>
    public const string AdvertisingRewardedVideoRewarded = "AdvertisingRewardedVideoRewarded";
    public const string AdvertisingRewardedVideoClosed = "AdvertisingRewardedVideoClosed";
    public const string AdvertisingBannerLoaded = "AdvertisingBannerLoaded";
    public const string AdvertisingBannerLoadFailed = "AdvertisingBannerLoadFailed";
    public const string AdvertisingBannerShown = "AdvertisingBannerShown";
    public const string AdvertisingBannerHidden = "AdvertisingBannerHidden";
    public const string AdvertisingBannerClicked = "AdvertisingBannerClicked";
    public const string TarskInterstitialShow = "TarskInterstitialShow";

    /// <summary>The placements of "TarskInterstitialShow".</summary>
    public static class TarskPlacement
    {
        /// <summary>
        /// Placement values are written in lower case with underscores, unlike event names, and are
        /// not meant for CallEvent.
        /// </summary>
        public const string MissionSelectPanel = "mission_select_panel";
        public const string LevelStart = "level_start";
        public const string LevelCompleteStart = "level_complete_start";
        public const string LevelCompleteStop = "level_complete_stop";
        public const string LevelFailed = "level_failed";
    }
}
