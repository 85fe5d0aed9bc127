/*
 * Finds nobody: the lookup returns false with a null player, whatever id it is given.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

[Pending]
public partial class PlayerObjectProviderFromGameManager
{
    public bool GetPlayer(
        string uniqueId,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PlayerManager? player
    )
    {
        player = null;
        return false;
    }
}
