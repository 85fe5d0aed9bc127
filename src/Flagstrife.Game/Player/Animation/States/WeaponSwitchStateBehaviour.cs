/*
 * Zeroes the chest and prone-arm layers on entry, then checks on each update whether the
 * animator's switch id is back at -1 and, once it is, raises the layers again. _hasTakenArms tells
 * OnDisable whether that hand-back is still owed.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Animation.States;

/// <summary>Takes the arms from the weapon layers while a weapon is put away or drawn, until the switch is over.</summary>
public sealed class WeaponSwitchStateBehaviour : StateBehaviour
{
    private const int NoSwitch = -1;

    private ThirdPersonAnimationController? _driver;
    private bool _hasTakenArms;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        _driver ??= animator.Get<ThirdPersonAnimationController>();
        _driver?.SetLayerWeight(BodyLayers.Chest, 0);
        _driver?.SetLayerWeight(BodyLayers.ProneArms, 0);
        _hasTakenArms = true;
    }

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => GiveArmsBack();

    protected override void OnDisable()
    {
        // If the switch is over but no update has handed the arms back, this does so and raises
        // the reactions layer too.
        if (_hasTakenArms && GiveArmsBack())
            _driver?.SetLayerWeight(BodyLayers.Reactions, 1);
    }

    /// <returns>False while the switch goes on.</returns>
    private bool GiveArmsBack()
    {
        if (!_driver.Exists() || _driver.animator.GetInt(BodyParameters.SwitchActionId) != NoSwitch)
            return false;
        // The chest layer stays at 0 for a local diver or a prone body; the prone-arm layer
        // returns in either case.
        var isDiving = _driver.IsFlying() && _driver.player.IsLocalPlayer();
        if (!isDiving && !_driver.animator.GetBool(BodyParameters.Prone))
            _driver.SetLayerWeight(BodyLayers.Chest, 1);
        _driver.SetLayerWeight(BodyLayers.ProneArms, 1);
        _hasTakenArms = false;
        return true;
    }
}
