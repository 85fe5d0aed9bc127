using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Minimap;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>A slot for one team-mate's mark on the map.</summary>
[Authored]
public sealed class MyTeamPlayerMinimapMark
{
    [Authored]
    public required bl_MiniMapItem markPointMinimapItem;

    /// <summary>Empty while the slot is free.</summary>
    public string playerId = "";
}
