using Game.Content.Startup;
using Game.Content.Hud;
using Game.Content.Menu;
using Game.Content.Dev;

namespace Game.Content;

/// <summary>
/// The one place the game's scenes join the build list; the app calls it once at start. (The namespace is
/// not Game.World so that game code can still name the platform's World.)
/// </summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        StartupScenes.Register();
        MenuScene.Register();
        GameHudScene.Register();
        DevScenes.Register();
        Yard.TrainingYard.Register();
        Game.World.Regions.Views.RegionViews.Register();
    }
}
