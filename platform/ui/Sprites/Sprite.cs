namespace Platform.UI;

/// <summary>A named picture: a rectangle (in pixels) of a sprite sheet.</summary>
public sealed class Sprite
{
    internal Sprite(SpriteSheet sheet, string name, Rect source)
    {
        Sheet = sheet; Name = name; Source = source;
    }

    public SpriteSheet Sheet { get; }
    public string Name { get; }
    public Rect Source { get; }
    public float Width => Source.Width;
    public float Height => Source.Height;
    /// <summary>True for the stand-in returned for a name a sheet does not hold.</summary>
    public bool IsPlaceholder => Sheet.IsPlaceholderSheet;

    public override string ToString() => $"{Sheet.Path}/{Name}";
}
