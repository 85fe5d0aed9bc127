namespace Flagstrife.Game.Items.Gifts;

/// <summary>Gives the local player one unit of a kind of item.</summary>
public interface IItemGift
{
    void GiveGift(ItemPayload payload);
}
