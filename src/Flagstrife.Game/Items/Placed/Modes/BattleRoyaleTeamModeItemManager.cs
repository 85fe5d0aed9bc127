/*
 * Takes used items out of the grid for good, because no respawn time is set.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items.Placed.Modes;

public sealed class BattleRoyaleTeamModeItemManager(ItemManager manager) : ItemStrategy(manager)
{
    protected override float? RespawnSeconds => null;

    protected override bool ShowsItemsWhileWaiting => Scene.ActiveName is "IcelandMap" or "AshVaultMap";
}
