/*
 * Builds common widgets under a parent component: each helper creates a named child, gives it a
 * rectangle, adds an image or text to it and returns the widget component, so the caller can go on
 * adjusting it. Button is composed from the others: it makes a Box, puts the button component on
 * the same object and hangs a Caption beneath it.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>Short helpers for building interface trees in code.</summary>
public static class UiBuild
{
    public static UiImage Box(Component parent, string name, Anchor anchor, Vector2 pos, Vector2 size, UiColor color, float radius = 0)
    {
        var r = parent.CreateChild(name).Place(anchor, pos, size);
        var img = r.Object.AddComponent<UiImage>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    /// <summary>
    /// Sets only the size: anchor and position stay as CreateChild leaves them, so placing the
    /// picture is up to the caller or to a layout group on the parent, which uses SizeDelta as the
    /// child's size.
    /// </summary>
    public static UiImage Picture(Component parent, string name, Sprite sprite, Vector2 size)
    {
        var r = parent.CreateChild(name);
        r.SizeDelta = size;
        var img = r.Object.AddComponent<UiImage>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        return img;
    }

    public static UiText Label(Component parent, string name, string text, float size, Anchor anchor, Vector2 pos, Vector2 box, TextAlign align = TextAlign.Left, UiColor? color = null, bool bold = false)
    {
        var r = parent.CreateChild(name).Place(anchor, pos, box);
        var t = r.Object.AddComponent<UiText>();
        // The colour parameter is nullable because a UiColor value cannot be a compile-time
        // default; null becomes white here.
        t.Text = text; t.FontSize = size; t.Align = align; t.Bold = bold; t.Color = color ?? UiColor.White;
        return t;
    }

    /// <summary>A label filling its parent (a button's caption).</summary>
    public static UiText Caption(Component parent, string text, float size, bool bold = true)
    {
        var r = parent.CreateChild("Text").Stretch(6, 0, 6, 0);
        var t = r.Object.AddComponent<UiText>();
        t.Text = text; t.FontSize = size; t.Align = TextAlign.Center; t.Bold = bold; t.Wrap = false;
        return t;
    }

    public static UiButton Button(Component parent, string name, string caption, Anchor anchor, Vector2 pos, Vector2 size, Sprite? sprite = null)
    {
        // Blue is the fill only when there is no sprite; a sprite gets white instead, so that its
        // own colours are not tinted blue.
        var img = Box(parent, name, anchor, pos, size, sprite == null ? new UiColor(46, 124, 210) : UiColor.White, 14);
        img.Sprite = sprite;
        var b = img.Object.AddComponent<UiButton>();
        // The caption takes 45% of the button's height, capped at 34: a height of 60 gives 27,
        // while 80 would give 36 and is held to 34.
        Caption(img, caption, MathF.Min(34, size.Y * 0.45f));
        return b;
    }
}
