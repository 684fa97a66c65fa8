using Oskaro.Settings;

namespace Game.Services;

/// <summary>
/// The remote advertising value that says whether a banner ad shows over the running game; HUD boxes that
/// a banner would cover take another place while it is off (the default).
/// </summary>
public sealed class InGameBannerSettings : BaseSettings
{
    public static InGameBannerSettings? instance;

    public bool banner_in_game;

    public override void Init() => instance = this;
    public override void OnSettingsUpdated() { }

    public static bool BannerInGame => instance?.banner_in_game ?? false;
}
