using System.Numerics;
using Game.Content.Look;
using Platform.Core;
using Platform.UI;

namespace Game.Content.Startup;

/// <summary>"Menu_new" until the menus arrive: the title and one line of text.</summary>
public static class MenuPlaceholderScene
{
    public const string Name = "Menu_new";
    public const string Line = "The menu is on its way. The start-up road ends here for now.";

    public static void Register() => SceneRegistry.Register(Name, -1, scene =>
    {
        var backdrop = StartupLook.Backdrop("Menu backdrop", showTitle: true);
        PlaceholderNote(backdrop, Line);
        new SceneObject("MenuPlaceholder").AddComponent<MenuPlaceholder>();
    });

    /// <summary>The line that says what a placeholder scene stands for, under the title.</summary>
    public static UiText PlaceholderNote(SceneObject backdrop, string text) =>
        UiKit.Text(backdrop.Rect(), "Note", text, NimbarLook.BodySize, Anchor.Center, new Vector2(0, 90), new Vector2(1400, 120),
            TextAlign.Center, NimbarLook.Muted);
}

public sealed class MenuPlaceholder : Component
{
    public string line = MenuPlaceholderScene.Line;
}
