/*
 * Holds interface colours as four bytes and does the tinting, fading and blending that elements
 * need. FromFloats and WithAlpha clamp and round to the nearest byte. Multiply, Fade and Lerp drop
 * the fraction instead.
 */
namespace Platform.UI;

/// <summary>An 8-bit RGBA colour for the interface (straight alpha).</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly UiColor White = new(255, 255, 255);
    public static readonly UiColor Black = new(0, 0, 0);
    public static readonly UiColor Clear = new(0, 0, 0, 0);
    public static readonly UiColor Grey = new(128, 128, 128);
    public static readonly UiColor Red = new(220, 60, 50);
    public static readonly UiColor Green = new(70, 190, 90);
    public static readonly UiColor Blue = new(60, 130, 220);
    public static readonly UiColor Yellow = new(250, 205, 60);

    /// <summary>From components on the 0-to-1 scale, clamped.</summary>
    public static UiColor FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Takes red, green and blue from the low 24 bits and ignores the rest: 0x3C82DC gives 60, 130,
    /// 220.
    /// </summary>
    public static UiColor Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public UiColor WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Component-wise product (a tint applied to a colour).</summary>
    public UiColor Multiply(UiColor o) =>
        new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    /// <summary>
    /// Scales the alpha already present, where WithAlpha replaces it: A = 200 faded by 0.5 gives
    /// 100.
    /// </summary>
    public UiColor Fade(float alpha) => this with { A = (byte)Math.Clamp(A * alpha, 0f, 255f) };

    public static UiColor Lerp(UiColor a, UiColor b, float t)
    {
        // Keeps each channel between its two end values, so the byte casts below cannot wrap.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
