using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>The body model ids that exist.</summary>
public sealed class PlayerCombinationsHolder : DataHolder<PlayerCombinationsHolder>
{
    public List<int> players = [];

    /// <summary>The id if it is listed, and otherwise one that can be played.</summary>
    public int GetPlayer(int playerId) => players.Contains(playerId) ? playerId : PlayerManager.FemalePrefabId;
}
