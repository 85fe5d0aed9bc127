using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Game.Player.Animation.States;

/// <summary>Ends the jump when a landing has played. A landing that needs the arms also suspends the weapon pose.</summary>
public sealed class LandStateBehaviour : StateBehaviour
{
    public bool setLayerWeight;
    public bool executeOnStateExit = true;

    private ThirdPersonAnimationController? _driver;
    private bool _layerWeightSet;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        _driver ??= animator.Get<ThirdPersonAnimationController>();
        if (!setLayerWeight || _driver is null)
            return;

        _driver.SuspendUpperLayers();
        _driver.playerAimIk.Enabled = false;
        _layerWeightSet = true;
    }

    protected override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (animator.GetBool(BodyParameters.Grounded))
            _driver?.SetBool(BodyParameters.Jump, false);
        if (executeOnStateExit)
            RestoreLayers();
    }

    protected override void OnDisable()
    {
        // By name, because that setter also reaches an animator that has just been disabled.
        _driver?.SetBool(BodyParameters.Jump.Name, false);
        RestoreLayers();
    }

    private void RestoreLayers()
    {
        if (!_layerWeightSet || _driver is null)
            return;

        _driver.RestoreUpperLayers();
        _driver.playerAimIk.Enabled = true;
        _layerWeightSet = false;
    }
}
