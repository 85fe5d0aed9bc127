/*
 * Declares the aim flag, the camera command, two events, and empty handlers for stopping the aim,
 * firing and death.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponsInputTrigger : ComponentBase
{
    public bool isAimerStarted;
    public ICommand? aimWeaponCameraCommand;
    public event Action? aimerStoppedEvent;
    public event Action? cycleWeaponEvent;

    public void StopAimer() { }

    public void OnFirePressed() { }

    public void OnPlayerDied() { }
}
