using Platform.Core;

namespace Game.Tests.Player;

/// <summary>Scenes of the player's tests.</summary>
static class TestScenes
{
    const string EmptyName = "PlayerTests.Empty";

    /// <summary>An empty scene (registered on first use).</summary>
    public static string Empty
    {
        get
        {
            if (!SceneRegistry.Contains(EmptyName)) SceneRegistry.Register(EmptyName, -1, _ => { });
            return EmptyName;
        }
    }
}
