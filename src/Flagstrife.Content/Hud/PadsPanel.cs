using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine;

namespace Flagstrife.Content.Hud;

/// <summary>The sticks and look pads.</summary>
[Pending]
internal sealed class PadsPanel : UiKit
{
    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        parts.Navigation.With(
            Box().As(out hud.rotationTouchpad),
            Box().As(out hud.movementJoystick),
            Box(Box().As(out hud.eyeModeTouchpad)).Set(holder => hud.eyeModeTouchPadeParent = holder)
        );
        parts.Aircraft.With(Box().As(out hud.airplaneRotationTouchpad));
        parts.Parachute.With(Box().As(out hud.parachuteRotationTouchpad), Box().As(out hud.parachuteMovementJoystick));
    }
}
