/*
 * Supplies ready-made looks for named roles and varied looks for gang members and pedestrians.
 * These are plain PersonStyle values; Build in the other part of the class turns one into a
 * jointed figure. Each access makes a new record, yet meshes are still shared, because their cache
 * keys come from the colours and sizes and not from the instance. Whatever a look leaves unset
 * keeps the record's default.
 */
namespace Platform.Rendering.Models;

public static partial class People
{
    /// <summary>
    /// Sleeves and Vest share one brown so that the arms and the block over the torso read as a
    /// jacket. Without Sleeves, the arms would take the shirt's colour.
    /// </summary>
    public static PersonStyle Player => new()
    {
        Name = "Player", Skin = Rgba.Bytes(222, 170, 128), Hair = Rgba.Bytes(45, 30, 20), Shirt = Rgba.Bytes(235, 235, 230),
        Sleeves = Rgba.Bytes(120, 70, 40), LongSleeves = true, Vest = Rgba.Bytes(120, 70, 40), Pants = Rgba.Bytes(45, 70, 120),
        Shoes = Rgba.Bytes(200, 200, 200), Build = 1.05f,
    };

    /// <summary>
    /// Remainders by 2, 3 and 5 pick the colour, headwear and skin, so looks repeat after 30
    /// variants. Variant 3 gives the first skin, green and a cap. Keep the variant at −2 or above,
    /// since a lower one can make the skin index negative and throw.
    /// </summary>
    public static PersonStyle GangMember(int variant = 0) => new()
    {
        Name = "Gang", Skin = Skins[(variant + 2) % Skins.Length], Shirt = variant % 2 == 0 ? Rgba.Bytes(120, 40, 140) : Rgba.Bytes(40, 130, 60),
        Pants = Rgba.Bytes(60, 60, 65), Head = variant % 3 == 0 ? Headwear.Cap : Headwear.Bald,
        HeadwearColor = variant % 2 == 0 ? Rgba.Bytes(120, 40, 140) : Rgba.Bytes(40, 130, 60), Shoes = Rgba.Bytes(230, 230, 230),
    };

    public static PersonStyle Mafia => new()
    {
        Name = "Mafia", Skin = Rgba.Bytes(215, 170, 135), Shirt = Rgba.Bytes(230, 230, 235), Sleeves = Rgba.Bytes(30, 30, 34),
        LongSleeves = true, Vest = Rgba.Bytes(30, 30, 34), Pants = Rgba.Bytes(30, 30, 34), Shoes = Rgba.Bytes(15, 15, 15),
        Head = Headwear.Hat, HeadwearColor = Rgba.Bytes(35, 35, 38), Sunglasses = true,
    };

    /// <summary>
    /// Sleeves stay unset, so the arms follow the dark shirt and the lighter vest stands out as
    /// armour.
    /// </summary>
    public static PersonStyle Swat => new()
    {
        Name = "SWAT", Skin = Rgba.Bytes(210, 160, 120), Shirt = Rgba.Bytes(25, 30, 40), LongSleeves = true, Vest = Rgba.Bytes(45, 50, 60),
        Pants = Rgba.Bytes(25, 30, 40), Shoes = Rgba.Bytes(15, 15, 15), Head = Headwear.Helmet, HeadwearColor = Rgba.Bytes(30, 34, 42),
        Gloves = true, Build = 1.1f,
    };

    public static PersonStyle Soldier => new()
    {
        Name = "Soldier", Skin = Rgba.Bytes(200, 150, 110), Shirt = Rgba.Bytes(95, 110, 65), LongSleeves = true, Vest = Rgba.Bytes(120, 115, 80),
        Pants = Rgba.Bytes(90, 100, 60), Shoes = Rgba.Bytes(60, 45, 30), Head = Headwear.Helmet, HeadwearColor = Rgba.Bytes(85, 95, 55),
        Build = 1.08f,
    };

    /// <summary>
    /// Without long sleeves the lower arms are drawn in the skin colour.
    /// </summary>
    public static PersonStyle Police => new()
    {
        Name = "Police", Skin = Rgba.Bytes(225, 175, 135), Shirt = Rgba.Bytes(60, 90, 160), Pants = Rgba.Bytes(25, 35, 70),
        Belt = Rgba.Bytes(20, 20, 20), Shoes = Rgba.Bytes(15, 15, 15), Head = Headwear.PoliceCap, HeadwearColor = Rgba.Bytes(25, 35, 70),
    };

    /// <summary>
    /// The widest build here: the chest box is 0.4 × 1.25 = 0.5 m across.
    /// </summary>
    public static PersonStyle Boss => new()
    {
        Name = "Boss", Skin = Rgba.Bytes(205, 150, 110), Shirt = Rgba.Bytes(170, 20, 30), Sleeves = Rgba.Bytes(235, 235, 240),
        LongSleeves = true, Vest = Rgba.Bytes(235, 235, 240), Pants = Rgba.Bytes(235, 235, 240), Shoes = Rgba.Bytes(120, 60, 30),
        Head = Headwear.Hat, HeadwearColor = Rgba.Bytes(240, 240, 240), Sunglasses = true, Build = 1.25f, Height = 1.04f,
    };

    /// <summary>
    /// Order and length decide who gets which tone, so editing this list changes existing gang
    /// members and pedestrians.
    /// </summary>
    static readonly Rgba[] Skins =
    {
        Rgba.Bytes(241, 194, 160), Rgba.Bytes(224, 172, 130), Rgba.Bytes(198, 140, 100), Rgba.Bytes(160, 105, 70), Rgba.Bytes(110, 70, 45),
    };

    /// <summary>
    /// Serves both shirts and headwear, picked separately, so a cap need not match its shirt.
    /// </summary>
    static readonly Rgba[] Clothes =
    {
        Rgba.Bytes(200, 60, 50), Rgba.Bytes(60, 120, 200), Rgba.Bytes(240, 200, 70), Rgba.Bytes(90, 160, 90), Rgba.Bytes(230, 230, 225),
        Rgba.Bytes(230, 130, 60), Rgba.Bytes(150, 90, 170), Rgba.Bytes(70, 180, 190), Rgba.Bytes(240, 150, 170), Rgba.Bytes(90, 90, 95),
    };

    static readonly Rgba[] Trousers =
    {
        Rgba.Bytes(50, 60, 90), Rgba.Bytes(40, 40, 45), Rgba.Bytes(150, 130, 100), Rgba.Bytes(80, 70, 60), Rgba.Bytes(70, 90, 130), Rgba.Bytes(200, 190, 170),
    };

    static readonly Rgba[] Hairs = { Rgba.Bytes(30, 22, 15), Rgba.Bytes(90, 60, 30), Rgba.Bytes(200, 170, 90), Rgba.Bytes(140, 50, 20), Rgba.Bytes(160, 160, 160) };

    /// <summary>One of a crowd of varied pedestrians (the same index always gives the same look).</summary>
    public static PersonStyle Pedestrian(int index)
    {
        // Each trait has its own salt, so one can change without disturbing the others.
        float H(int salt) => ModelKit.Hash(index, salt);
        // Scales the hash to an index: 0.73 with n = 5 gives 3. The hash can reach exactly 1,
        // which would give n, so the remainder wraps it to 0.
        int Pick(int salt, int n) => (int)(H(salt) * n) % n;
        // Salt 7 yields the same number in each test, so the limits split one range: 20% caps, 10%
        // hats, 8% bald and 62% hair. A value of 0.25 gives a hat.
        var hat = H(7) < 0.2f ? Headwear.Cap : H(7) < 0.3f ? Headwear.Hat : H(7) < 0.38f ? Headwear.Bald : Headwear.Hair;
        // Build runs from 0.9 to 1.15 and Height from 0.92 to 1.04. These few steps stay distinct
        // at the two decimals used in the mesh keys.
        return new PersonStyle
        {
            Name = "Pedestrian", Skin = Skins[Pick(1, Skins.Length)], Hair = Hairs[Pick(2, Hairs.Length)],
            Shirt = Clothes[Pick(3, Clothes.Length)], Pants = Trousers[Pick(4, Trousers.Length)], LongSleeves = H(5) < 0.35f,
            Shoes = H(6) < 0.5f ? Rgba.Bytes(35, 30, 28) : Rgba.Bytes(220, 220, 220), Head = hat, HeadwearColor = Clothes[Pick(8, Clothes.Length)],
            // Four builds and four heights: enough variety on a street, and people of one size share their part meshes.
            Build = 0.9f + Pick(9, 4) * 0.25f / 3f, Height = 0.92f + Pick(10, 4) * 0.04f, Sunglasses = H(11) < 0.15f,
        };
    }
}
