/*
 * Makes the tiles of the shop grid and positions them. Template wraps Build, which creates one
 * tile with its picture, button and three marks; Place then moves a tile to its cell, and Child
 * finds a mark again by the name constants used to build it. Tiles keep no state of their own
 * here.
 */
using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// The shop's item tile: the item's picture as a button, with the "Check" (owned), "New" (affordable)
/// and "Selector" (chosen) marks as children found by name.
/// </summary>
public static class ShopTile
{
    public const string CheckName = "Check", NewName = "New", SelectorName = "Selector";
    public const float Size = 190, Gap = 24;
    public const int Columns = 5;

    public static readonly Template Template = new("ShopItemTile", Build);

    static SceneObject Build(Transform? parent)
    {
        // Without a parent the tile starts as a free-standing object.
        var rect = parent != null ? parent.Object.CreateChild("ShopItem") : new SceneObject("ShopItem").Rect();
        rect.Place(Anchor.TopLeft, Vector2.Zero, new Vector2(Size, Size));
        var image = rect.Object.AddComponent<UiImage>();
        image.CornerRadius = 14;
        image.PreserveAspect = true;
        var button = rect.Object.AddComponent<UiButton>();
        button.NormalTint = new UiColor(225, 225, 225);
        button.HoverTint = UiColor.White;
        button.PressedTint = new UiColor(170, 170, 170);
        // The selector is a plain bar along the bottom edge, so it gets no caption.
        Mark(rect, SelectorName, Anchor.Bottom, new Vector2(0, 10), new Vector2(Size, 10), NimbarLook.Accent, null);
        Mark(rect, CheckName, Anchor.TopRight, new Vector2(-6, 6), new Vector2(110, 40), NimbarLook.Success, "OWNED");
        Mark(rect, NewName, Anchor.TopLeft, new Vector2(6, 6), new Vector2(80, 40), NimbarLook.Accent, "NEW");
        return rect.Object;
    }

    static void Mark(UiRect tile, string name, Anchor anchor, Vector2 at, Vector2 size, UiColor color, string? caption)
    {
        var box = PanelBuilder.Box(tile, name, anchor, at, size, color, 8);
        // Marks lie over the tile's button, so they let the pointer through; otherwise a press on
        // a badge would not reach the button.
        box.RaycastTarget = false;
        if (caption == null) return;
        var text = PanelBuilder.Caption(box, caption, 24);
        text.Color = new UiColor(20, 22, 28);
        text.RaycastTarget = false;
    }

    /// <summary>Puts a tile at its grid cell, row by row.</summary>
    public static void Place(SceneObject tile, int index)
    {
        var rect = tile.Rect();
        // Integer division gives the row and the remainder the column: index 7 is column 2, row 1,
        // placed at (428, 214).
        rect.Place(Anchor.TopLeft, new Vector2(index % Columns * (Size + Gap), index / Columns * (Size + Gap)), new Vector2(Size, Size));
    }

    /// <summary>
    /// Looks at direct children only and returns the first match, or null when none has the name.
    /// </summary>
    public static SceneObject? Child(SceneObject tile, string name)
    {
        foreach (var c in tile.Transform.Children)
            if (c.Object.Name == name) return c.Object;
        return null;
    }
}
