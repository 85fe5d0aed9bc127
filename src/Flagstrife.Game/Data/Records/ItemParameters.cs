namespace Flagstrife.Game.Data.Records;

/// <summary>The player's ownership of a bag, armour or car and of its skins.</summary>
public struct ItemParameters
{
    public int itemId;
    public bool isUnlocked;

    /// <summary>Owned skin ids; null in the result of a lookup that missed.</summary>
    public List<int>? unlockedTextureId;
    public int equippedTextureId;

    /// <summary>The item, owned, in its plain skin.</summary>
    public static ItemParameters Owned(int itemId) =>
        new()
        {
            itemId = itemId,
            isUnlocked = true,
            unlockedTextureId = [0],
        };
}
