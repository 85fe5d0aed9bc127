/*
 * Takes rotation and sensitivity calls in empty methods, which leave targetPlayer as it was.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Movement;

[Pending]
public partial class PlayerRotation : Script
{
    public void ApplyRotationValues(float angle, bool immediate) { }

    public void SetScopeWiseSensitivity() { }

    public PlayerManager? targetPlayer;
}
