using Game.World.Scenes;
using Game.World.Dev;
using Game.World.Templates;

namespace Game.World;

/// <summary>
/// The one place the game's scenes join the build list; the app calls it once at start.
/// </summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        EffectTemplates.Register();
        StartupScenes.Register();
        MenuScene.Register();
        GameHudScene.Register();
        DevScenes.Register();
        Vehicles.Street.VehicleStreetScenes.Register();
        HostileScenes.Register();
        BuildingDoorScenes.Register();
        Yard.TrainingYard.Register();
        Game.World.Regions.Views.RegionViews.Register();
        Vehicles.Traffic.Layout.TrafficPreview.Register();
    }
}
