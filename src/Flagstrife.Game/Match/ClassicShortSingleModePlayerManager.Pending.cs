/*
 * Takes a player when constructed, keeps no reference to it and adds no behaviour.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

[Pending]
public partial class ClassicShortSingleModePlayerManager : IGameModePlayerManager
{
    public ClassicShortSingleModePlayerManager(PlayerManager player) { }
}
