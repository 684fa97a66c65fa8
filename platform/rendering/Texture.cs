namespace Platform.Rendering;

/// <summary>
/// An image made in code (RGBA pixels, row 0 at the top). The drawing back end uploads it on first use
/// and again after <see cref="Changed"/>.
/// </summary>
public sealed class Texture
{
    static int nextId;

    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Name = name; Width = width; Height = height;
        Pixels = new Rgba[width * height];
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }
    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public Rgba[] Pixels { get; }
    /// <summary>Nearest-pixel sampling (crisp signs and lamps) instead of smooth.</summary>
    public bool Point { get; set; }
    public int Version { get; private set; }

    public Rgba this[int x, int y] { get => Pixels[y * Width + x]; set => Pixels[y * Width + x] = value; }

    public Texture Changed() { Version++; return this; }

    public static Texture Solid(string name, Rgba color)
    {
        var t = new Texture(name, 2, 2);
        Array.Fill(t.Pixels, color);
        return t;
    }

    /// <summary>Fills each pixel from its texture coordinates (u, v in 0–1, v = 0 at the top).</summary>
    public static Texture Generate(string name, int width, int height, Func<float, float, Rgba> pixel)
    {
        var t = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                t.Pixels[y * width + x] = pixel((x + 0.5f) / width, (y + 0.5f) / height);
        return t;
    }
}
