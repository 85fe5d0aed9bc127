/*
 * Puts up the countdown canvas together with navigation, the option button and the indicators.
 * Navigation is not reset here, while the other phase commands do reset it.
 */
namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>The wait before the match.</summary>
public sealed class CountDownStartCommand : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        hud.eyeModeTouchpad.ResetTouchpad();
        hud.restrictedAreaTimer.DisableCountdown();
        hud.CountDownCanvas(true);
        hud.NestedNavigationCanvas(true, reset: false);
        hud.EnableOptionButton(true);
        InGamePlayUi.ShowNavigationIndicators(true);
    }
}
