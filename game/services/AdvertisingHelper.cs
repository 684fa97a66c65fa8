using Game.Missions;
using Platform.Core;

namespace Game.Services;

/// <summary>
/// The game's own ad triggers. Entering a vehicle in free roam may show the "vehicle_enter" interstitial,
/// only when the remote switch allows it; the switch is off by default and there is no ad network in this
/// build, so with it on the request is logged and dropped.
/// </summary>
public static class AdvertisingHelper
{
    public const string VehicleEnterPlacement = "vehicle_enter";

    static readonly Logger log = Log.For("AdvertisingHelper");

    /// <summary>The remote switch "interstitial_on_vehicleenter_infreerun"; off unless remote configuration turns it on.</summary>
    public static bool interstitialOnVehicleEnterInFreeRun;

    static AdvertisingHelper() => ProcessState.Register("Game.AdvertisingHelper", () => interstitialOnVehicleEnterInFreeRun = false);

    /// <summary>Called by the player input each frame the "EnterVehicle" button is active.</summary>
    public static void ShowInterstitialOnEnterVehicle()
    {
        if (!interstitialOnVehicleEnterInFreeRun || GameManager.MissionID != 0) return;
        log.Warning("no ad network is built in; the " + VehicleEnterPlacement + " interstitial is not shown");
    }
}
