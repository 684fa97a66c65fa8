namespace Platform.Rendering;

/// <summary>Shared generated textures for effects and shadows.</summary>
public static class EffectTextures
{
    /// <summary>A white disc fading to clear at its rim (particles, blob shadows).</summary>
    public static readonly Texture SoftDisc = Texture.Generate("SoftDisc", 32, 32, (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float d = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        float a = Math.Clamp(1f - d, 0f, 1f);
        return new Rgba(1, 1, 1, a * a * (3 - 2 * a));
    });

    /// <summary>A bright round lamp with a glowing rim, for lit traffic lamps and signals.</summary>
    public static Texture Lamp(string name, Rgba color, bool lit) => Texture.Generate(name, 16, 16, (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float d = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        if (d > 1f) return Rgba.Bytes(25, 25, 25);
        return lit ? Rgba.Lerp(Rgba.White, color, Math.Clamp(d * 1.4f, 0, 1)) : color.Shade(0.22f);
    });

    /// <summary>A lamp showing a left-turn arrow.</summary>
    public static Texture ArrowLamp(string name, Rgba color, bool lit) => Texture.Generate(name, 16, 16, (u, v) =>
    {
        float x = u - 0.5f, y = v - 0.5f;
        bool shaft = MathF.Abs(y) < 0.09f && x > -0.15f && x < 0.32f;
        bool head = x <= -0.05f && x >= -0.35f && MathF.Abs(y) < (x + 0.35f) * 1.1f;
        var on = lit ? color : color.Shade(0.22f);
        return shaft || head ? on : Rgba.Bytes(25, 25, 25);
    });
}
