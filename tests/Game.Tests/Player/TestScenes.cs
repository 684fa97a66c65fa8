using Game.Data;
using System.Numerics;
using Game.World.Templates;
using Game.World.Yard;
using Platform.Core;

namespace Game.Tests.Player;

/// <summary>Scenes of the player's tests.</summary>
static class TestScenes
{
    const string EmptyName = "PlayerTests.Empty";
    const string OpenName = "PlayerTests.Open";

    /// <summary>An empty scene (registered on first use).</summary>
    public static string Empty
    {
        get
        {
            if (!SceneRegistry.Contains(EmptyName)) SceneRegistry.Register(EmptyName, -1, _ => { });
            return EmptyName;
        }
    }

    /// <summary>A wide flat ground with the player at the origin facing +z, every yard item bought, and an empty "Characters" holder.</summary>
    public static string Open
    {
        get
        {
            if (!SceneRegistry.Contains(OpenName)) SceneRegistry.Register(OpenName, -1, _ =>
            {
                PlayerTuning.NameLayers();
                var items = TrainingYard.YardItems();
                BoughtItems.UseWithoutDataStore(items);
                YardLayout.Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
                new SceneObject("Characters") { Tag = "Characters" };
                Engine.Instantiate(PlayerTemplates.Player, new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
            });
            return OpenName;
        }
    }
}
