/*
 * Keeps colours as floats so that tints, lights and blends can be computed before anything is cut
 * to bytes. Hex goes through Bytes, which divides by 255. Lerp and the operators don't clamp, so a
 * result may leave the 0-to-1 range; Shade caps at 1 and ToPacked clamps both ends.
 */
using System.Globalization;
using System.Numerics;

namespace Platform.Rendering;

/// <summary>A colour of four float components on the 0-to-1 scale (values are clamped when drawn).</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
    public static readonly Rgba Red = new(1, 0, 0);
    public static readonly Rgba Green = new(0, 1, 0);
    public static readonly Rgba Blue = new(0, 0, 1);
    public static readonly Rgba Yellow = new(1, 0.92f, 0.016f);
    public static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0–255 components.</summary>
    public static Rgba Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Digits are counted after the leading # signs are dropped. A non-hex digit passes here
        // but makes int.Parse throw a FormatException too.
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"not a colour: '{hex}'");
        int P(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Bytes(P(0), P(2), P(4), h.Length == 8 ? P(6) : 255);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Unlike the product of two colours, this leaves alpha alone: brightness changes, opacity
    /// doesn't.
    /// </summary>
    public static Rgba operator *(Rgba a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Rgba WithAlpha(float a) => new(R, G, B, a);
    /// <summary>Lighter (k &gt; 1) or darker (k &lt; 1), alpha kept.</summary>
    public Rgba Shade(float k) => new(MathF.Min(R * k, 1), MathF.Min(G * k, 1), MathF.Min(B * k, 1), A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Packed as 0–255 bytes (r, g, b, a), clamped.</summary>
    public uint ToPacked()
    {
        // Adding 0.5 before the cut rounds to the nearest byte: 0.5 gives 127.5 + 0.5 = 128.
        static uint C(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        return C(R) | C(G) << 8 | C(B) << 16 | C(A) << 24;
    }
}
