namespace Flagstrife.Game.Items.Placed.Modes;

/// <summary>The rules of the map's items that differ between the modes.</summary>
public interface IGameModeItemManager
{
    /// <summary>Whether <see cref="RemoveWatch"/> takes items out of the grid.</summary>
    bool ForgetsUsedItems { get; }

    /// <summary>Whether a pickup now goes to the room's master, who then tells everyone that the item is used.</summary>
    bool AsksMaster { get; }

    void SendValidationRequest(int disableId, short index);

    /// <summary>"Turn it on again": schedules the return of a used item.</summary>
    void FarithiOnKaro(ItemInteraction item);

    void RemoveWatch(ItemInteraction item);

    /// <summary>The grid is ready. Maps with a waiting area show their items from now on.</summary>
    void ItemGridSet();

    (int X, int Z) GetGridSize();

    /// <summary>Items are shown within this many metres.</summary>
    int GetAreaDistanceAroundPlayer();
}
