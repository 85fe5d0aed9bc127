namespace Flagstrife.Game.Data.Rentals;

/// <summary>A skin of a weapon, bag or car. Rentals and reward payloads write it as "itemId:skinId".</summary>
public readonly record struct SkinKey(int ItemId, int SkinId)
{
    public static bool TryParse(string? text, out SkinKey key)
    {
        key = default;
        if (
            text?.Split(':') is not [var item, var skin, ..]
            || !int.TryParse(item, out var itemId)
            || !int.TryParse(skin, out var skinId)
        )
            return false;

        key = new SkinKey(itemId, skinId);
        return true;
    }

    public override string ToString() => $"{ItemId}:{SkinId}";
}
