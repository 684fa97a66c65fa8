using Game.World;
using Oskaro.Startup;
using Platform.Core;
using Platform.Hosting;
using Gallery;

namespace App;

/// <summary>What the app opens first: build index 0 (the start-up road), a scene by name (after the framework's initialization), or a gallery.</summary>
internal static class GameStart
{
    public static void RegisterScenes()
    {
        GameScenes.RegisterAll();
        TestYard.Register();
    }

    public static bool Begin(HostRun host, CommandLine cl)
    {
        // the touch build of the input and the on-screen controls follow the game's mobile flag
        Game.Data.GameData.mobile = cl.TouchControls;
        if (cl.Gallery != null)
        {
            var scene = Galleries.Register(cl.Gallery);
            if (scene == null)
            {
                Console.Error.WriteLine($"nimbar: no gallery named '{cl.Gallery}'. Galleries: {string.Join(", ", Galleries.Names)}");
                return false;
            }
            host.Start(scene);
            return true;
        }
        if (cl.Scene != null)
        {
            if (!SceneRegistry.Contains(cl.Scene))
            {
                Console.Error.WriteLine($"nimbar: no scene named '{cl.Scene}'. Scenes: {string.Join(", ", SceneRegistry.All.Select(s => s.Name))}");
                return false;
            }
            // the framework starts as the start-up road would have, then the scene opens
            DevelopmentStart.InitializeThenOpen(cl.Scene);
            return true;
        }
        host.Start(0);
        return true;
    }
}
