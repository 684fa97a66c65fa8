using Platform.UI;

namespace Game.UI.Atlases;

/// <summary>
/// All pictures of one sprite sheet and their names, in the sheet's order. <see cref="Get"/> answers
/// none for a name the sheet does not hold, so an image given it simply shows nothing.
/// </summary>
public sealed class Atlas
{
    public readonly Sprite[] sprites;
    public readonly string[] names;

    /// <summary>The resource path the pictures were loaded from ("Sprites/Nimbar2Icons").</summary>
    public string Path { get; }

    public Atlas(string spritesheet)
    {
        Path = spritesheet;
        var sheet = SpriteSheets.Load(spritesheet);
        sprites = sheet.Sprites.ToArray();
        names = sheet.Names.ToArray();
    }

    /// <summary>The first picture with exactly this name, or null.</summary>
    public Sprite? Get(string name)
    {
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return sprites[i];
        return null;
    }
}
