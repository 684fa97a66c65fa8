/*
 * Holds the fixed colours the glyphs draw with, and derives highlights and shadows from any colour
 * by blending it towards white or Ink. The fields are read-only, so a shade is computed on each
 * call and never changes the palette.
 */
namespace Platform.UI.Art;

/// <summary>The colours every generated picture shares.</summary>
internal static class Palette
{
    /// <summary>
    /// Outlined spells out the same red, green and blue for its default rim, so a change here does
    /// not reach that rim.
    /// </summary>
    public static readonly UiColor Ink = new(20, 22, 28);
    public static readonly UiColor Glyph = new(244, 244, 240);
    public static readonly UiColor Steel = new(150, 156, 166);
    public static readonly UiColor DarkSteel = new(70, 74, 84);
    public static readonly UiColor Wood = new(150, 96, 52);
    public static readonly UiColor Gold = new(250, 196, 50);
    public static readonly UiColor Glass = new(170, 215, 240);
    public static readonly UiColor Skin = new(232, 190, 150);
    public static readonly UiColor Enemy = new(196, 58, 52);
    public static readonly UiColor Vehicle = new(52, 118, 196);
    public static readonly UiColor Cargo = new(214, 142, 40);
    public static readonly UiColor Boss = new(128, 62, 170);
    public static readonly UiColor Weapon = new(62, 70, 88);
    public static readonly UiColor Power = new(40, 150, 120);
    public static readonly UiColor Flame = new(255, 140, 30);
    public static readonly UiColor Green = new(70, 180, 90);
    public static readonly UiColor Red = new(215, 60, 50);

    public static UiColor Lighter(UiColor c, float t = 0.35f) => UiColor.Lerp(c, UiColor.White, t);
    /// <summary>
    /// Blends towards Ink, not black: Gold at 0.2 becomes roughly (204, 161, 46).
    /// </summary>
    public static UiColor Darker(UiColor c, float t = 0.4f) => UiColor.Lerp(c, Ink, t);
}
