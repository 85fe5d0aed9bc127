/*
 * Joins the HUD's explosive panel to the local player's explosive through three callbacks. Two
 * show and hide the arc, and the third hands the arc's launch velocity and launch point to the
 * thrower. Enabling installs them, and disabling clears them only if the panel's direction
 * callback still belongs to this script.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Arms;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Weapons.Throwing;

/// <summary>Lets the HUD's throw button drive the local player's explosive while it is in hand.</summary>
public sealed class GrenadeEventRegister : Script
{
    [Authored]
    public throwgrenade thrower;

    [Authored]
    public ExplosiveTrajectory explosiveTrajectory;

    [Authored]
    public PlayerManager player;

    /// <summary>
    /// Stays null for a player who is not local, so OnDisable then leaves the panel untouched.
    /// </summary>
    private ExplosionPickupUI? _panel;

    protected override void OnEnable()
    {
        if (!player.IsLocalPlayer())
            return;
        _panel = UiReferences.InGamePlayUi.explosionPickupUi;
        _panel.startTrajectoryAction = explosiveTrajectory.StartTrajectory;
        _panel.stopTrajectoryAction = explosiveTrajectory.StopTrajectory;
        _panel.setDirectionAction = SetLookDirection;
    }

    protected override void OnDisable()
    {
        if (_panel is null)
            return;

        // The other view's explosive may have taken the button over already.
        if (_panel.setDirectionAction?.Target == this)
        {
            _panel.startTrajectoryAction = _panel.stopTrajectoryAction = _panel.setDirectionAction = null;
            explosiveTrajectory.StopTrajectory();
        }
        _panel = null;
    }

    private void SetLookDirection() =>
        thrower.SetLookDirection(explosiveTrajectory.FireVelocity(), explosiveTrajectory.launchPoint);
}
