/*
 * Turns a few overridable values into the item rules of a mode. RespawnSeconds decides between a
 * timed return and removal from the grid, so for any one mode only one of FarithiOnKaro and
 * RemoveWatch acts. AsksMaster decides whether a pickup goes through the mediator or straight back
 * to the manager.
 */
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Items.Placed.Modes;

/// <summary>What the modes' item rules share.</summary>
public abstract class ItemStrategy(ItemManager manager) : IGameModeItemManager
{
    public bool ForgetsUsedItems => RespawnSeconds is null;

    /// <summary>Null where a used item never comes back.</summary>
    protected abstract float? RespawnSeconds { get; }

    public virtual bool AsksMaster => GameManager.gameState == GameState.Playing;

    protected virtual bool ShowsItemsWhileWaiting => false;

    public void SendValidationRequest(int disableId, short index)
    {
        // Without the master, the grant reaches the manager before this method returns.
        if (AsksMaster)
            manager.Mediator.SendValidationRequest(disableId, index);
        else
            manager.ReceiveValidationResult(disableId, true);
    }

    public void FarithiOnKaro(ItemInteraction item)
    {
        if (RespawnSeconds is { } seconds)
            manager.InvokeActionCancelOnDestroy(item.HuFariOnThy, seconds);
    }

    public void RemoveWatch(ItemInteraction item)
    {
        if (ForgetsUsedItems)
            manager.gridBasedDetector?.RemoveWatchFrom(item.Transform, item.id);
    }

    public void ItemGridSet()
    {
        if (!ShowsItemsWhileWaiting)
            return;
        // Maps without a waiting area leave both the grid start and crate interaction to other
        // code.
        manager.StartItemGrid();
        GameManager.canCrateInteract = true;
    }

    public virtual (int X, int Z) GetGridSize() => (50, 50);

    public virtual int GetAreaDistanceAroundPlayer() => 40;
}
