namespace Platform.Rendering.Models;

/// <summary>What a person wears on the head.</summary>
public enum Headwear { None, Hair, Cap, Helmet, Beret, Hat, Balaclava, PoliceCap, Bald }

/// <summary>The look of one person: colours of skin and clothes, headwear and body build.</summary>
public sealed record PersonStyle
{
    public string Name { get; init; } = "Person";
    public Rgba Skin { get; init; } = Rgba.Bytes(224, 172, 130);
    public Rgba Hair { get; init; } = Rgba.Bytes(60, 40, 25);
    public Rgba Shirt { get; init; } = Rgba.Bytes(70, 110, 170);
    /// <summary>Upper-arm colour (the shirt's unless a jacket is worn).</summary>
    public Rgba? Sleeves { get; init; }
    /// <summary>Long sleeves cover the lower arms too.</summary>
    public bool LongSleeves { get; init; }
    public Rgba Pants { get; init; } = Rgba.Bytes(50, 55, 70);
    public Rgba Shoes { get; init; } = Rgba.Bytes(35, 30, 28);
    public Headwear Head { get; init; } = Headwear.Hair;
    public Rgba HeadwearColor { get; init; } = Rgba.Bytes(40, 40, 40);
    /// <summary>A vest or armour over the shirt.</summary>
    public Rgba? Vest { get; init; }
    public Rgba? Belt { get; init; }
    public bool Sunglasses { get; init; }
    public bool Gloves { get; init; }
    /// <summary>Shoulder width factor (1 is average).</summary>
    public float Build { get; init; } = 1f;
    /// <summary>Height factor (1 is about 1.8 m).</summary>
    public float Height { get; init; } = 1f;

    internal string Key => $"{Name}|{Skin.ToPacked():x}|{Hair.ToPacked():x}|{Shirt.ToPacked():x}|{Sleeves?.ToPacked():x}|{LongSleeves}|{Pants.ToPacked():x}|{Shoes.ToPacked():x}|{Head}|{HeadwearColor.ToPacked():x}|{Vest?.ToPacked():x}|{Belt?.ToPacked():x}|{Sunglasses}|{Gloves}|{Build:F2}|{Height:F2}";
}
