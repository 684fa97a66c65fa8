using Oskaro.Settings;

namespace Game.Services;

/// <summary>
/// The remote advertising values of the HUD's rewarded-equipment offer: whether it shows at all, and how
/// many seconds each offered item stays before the next one takes its place.
/// </summary>
public sealed class RewardedEquipmentSettings : BaseSettings
{
    public static RewardedEquipmentSettings? instance;

    public bool rewarded_equipment_enabled = true;
    public float rewarded_item_refresh_period = 60f;

    public override void Init() => instance = this;
    public override void OnSettingsUpdated() { }

    public static bool Enabled => instance?.rewarded_equipment_enabled ?? true;

    /// <summary>The refresh period, at least one second so a bad remote value cannot spin the offer.</summary>
    public static float RefreshPeriod => Math.Max(1f, instance?.rewarded_item_refresh_period ?? 60f);
}
