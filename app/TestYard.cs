using System.Numerics;
using Platform.Core;

namespace App;

/// <summary>The first scene until the start-up road exists: a lit yard with a few boxes and a camera.</summary>
internal static class TestYard
{
    public const string SceneName = "TestYard";

    public static void Register()
    {
        if (SceneRegistry.Find(0) == null) SceneRegistry.Register(SceneName, 0, Build);
        else SceneRegistry.Register(SceneName, -1, Build);
    }

    static void Build(Scene scene)
    {
        new SceneObject("Ground").Transform.LocalScale = new Vector3(40, 0.2f, 40);
    }
}
