/*
 * A command whose execute and respawn steps both do nothing when called.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class AimWeaponCameraModeCommand : ICommand
{
    public void Execute() { }

    public void OnPlayerRespawn() { }
}
