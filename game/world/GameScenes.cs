using Game.World.Game;
using Game.World.Menu;
using Game.World.Startup;

namespace Game.World;

/// <summary>The one place the game's scenes join the build list; the app calls it once at start.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        StartupScenes.Register();
        MenuScene.Register();
        GameHudScene.Register();
    }
}
