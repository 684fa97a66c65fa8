using Platform.Core;

namespace Game.Content.Startup;

/// <summary>"Menu_new" until the menus arrive: a title and one line of text.</summary>
public static class MenuPlaceholderScene
{
    public const string Name = "Menu_new";
    public const string Line = "The menu is on its way. The start-up road ends here for now.";

    public static void Register() => SceneRegistry.Register(Name, -1, scene =>
    {
        StartupLook.Backdrop("Menu backdrop", showTitle: true);
        new SceneObject("MenuPlaceholder").AddComponent<MenuPlaceholder>();
    });
}

public sealed class MenuPlaceholder : Component
{
    public string line = MenuPlaceholderScene.Line;
}
