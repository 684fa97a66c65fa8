namespace Game.Data;

/// <summary>One catalogue entry of a shop. Member order is the order of the saved file.</summary>
public sealed class ShopItemData
{
    public ItemType type;
    public int price;
    public string name = "";
    public string description = "";

    public ShopItemData() { }

    public ShopItemData(ItemType type, string name, int price, string description)
    {
        this.type = type;
        this.price = price;
        this.name = name;
        this.description = description;
    }
}
