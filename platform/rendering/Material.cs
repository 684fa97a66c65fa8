namespace Platform.Rendering;

/// <summary>How a material is shaded.</summary>
public enum ShadingMode
{
    /// <summary>Sun, ambient light and fog.</summary>
    Lit,
    /// <summary>Its colour as it is (still fogged): markers, lamps, signs.</summary>
    Unlit,
}

/// <summary>How a material covers what lies behind it.</summary>
public enum BlendMode { Opaque, Transparent, Additive }

/// <summary>
/// What a surface looks like: a shader by name, a colour, a main texture and further named colour and
/// texture properties. Known shaders: "Standard" (lit, the default), "Unlit/Color", "Unlit/Texture",
/// "Transparent" (lit glass), "Unlit/Transparent", "Particles/Additive", "Particles/Alpha".
/// "_Color" is the colour and "_MainTex" the main texture.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    static int nextId;
    static readonly Platform.Core.Logger Log = Platform.Core.Log.For("Platform.Rendering");

    readonly Dictionary<string, Rgba> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    string shader = "Standard";

    public Material(string shader = "Standard", Rgba? color = null, string? name = null)
    {
        Id = Interlocked.Increment(ref nextId);
        Shader = shader;
        colors[ColorProperty] = color ?? Rgba.White;
        Name = name ?? shader;
    }

    public string Name { get; set; }
    public int Id { get; }
    /// <summary>Bumped on every change; batches that baked this material rebuild when it moves.</summary>
    public int Version { get => version; private set { version = value; Changes++; } }
    int version;
    /// <summary>Bumped by any material's change (static batches skip their checks while nothing changed).</summary>
    internal static int Changes;

    public string Shader
    {
        get => shader;
        set
        {
            (Shading, Blend) = value switch
            {
                "Standard" or "Lit" or "Diffuse" => (ShadingMode.Lit, BlendMode.Opaque),
                "Unlit/Color" or "Unlit/Texture" => (ShadingMode.Unlit, BlendMode.Opaque),
                "Transparent" or "Transparent/Diffuse" => (ShadingMode.Lit, BlendMode.Transparent),
                "Unlit/Transparent" or "Particles/Alpha" => (ShadingMode.Unlit, BlendMode.Transparent),
                "Particles/Additive" => (ShadingMode.Unlit, BlendMode.Additive),
                _ => Unknown(value),
            };
            shader = value;
            Version++;
        }
    }

    static (ShadingMode, BlendMode) Unknown(string name)
    {
        Log.Warning($"unknown shader '{name}': drawn as \"Standard\"");
        return (ShadingMode.Lit, BlendMode.Opaque);
    }

    public ShadingMode Shading { get; private set; }
    public BlendMode Blend { get; private set; }

    public Rgba Color { get => colors[ColorProperty]; set => SetColor(ColorProperty, value); }
    public Texture? MainTexture { get => GetTexture(MainTextureProperty); set => SetTexture(MainTextureProperty, value); }

    public void SetColor(string property, Rgba value) { colors[property] = value; Version++; }
    public Rgba GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Rgba.White;
    public void SetTexture(string property, Texture? value) { textures[property] = value; Version++; }
    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;
    public bool HasProperty(string property) => colors.ContainsKey(property) || textures.ContainsKey(property);

    /// <summary>A copy with its own identity (a renderer's own instance of a shared material).</summary>
    public Material Clone()
    {
        var m = new Material(shader, Color, Name);
        foreach (var (k, v) in colors) m.colors[k] = v;
        foreach (var (k, v) in textures) m.textures[k] = v;
        return m;
    }

    public override string ToString() => $"{Name} ({shader})";
}
