namespace Flagstrife.Game.Data.Records;

/// <summary>An owned cloth. What is worn is in <see cref="GameData.equippedClothIds"/>.</summary>
public sealed class PlayerClothData
{
    public int itemId;
    public int quantity;
    public bool isEquipped;
}
