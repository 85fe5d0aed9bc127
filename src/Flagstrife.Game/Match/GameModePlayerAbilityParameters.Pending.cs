/*
 * Both CanFire overloads answer false, whoever the shooter and the target are.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

[Pending]
public partial class GameModePlayerAbilityParameters
{
    public bool CanFire(PlayerManager myPlayer, SceneObject other) => false;

    public bool CanFire(PlayerManager myPlayer, PlayerManager other) => false;
}
