using Platform.Core;

namespace Game.Content.Startup;

/// <summary>The plain backdrop shared by the start-up scenes (a dark screen with the game's title).</summary>
public static class StartupLook
{
    public const string Title = "NIMBAR";

    public static SceneObject Backdrop(string name, bool showTitle)
    {
        var o = new SceneObject(name);
        o.AddComponent<Backdrop>().showTitle = showTitle;
        return o;
    }
}

/// <summary>Marks a start-up backdrop; the interface draws it.</summary>
public sealed class Backdrop : Component
{
    public bool showTitle;
}
