/*
 * Builds the touch controls for walking, flying and parachuting, and stores them in the hub's
 * fields. Each of the three layers gets a look pad of its own; walking and parachuting also get a
 * stick, and only the walking one can sprint. Stick and FreeLookPad set up the game's joystick
 * components and name the input axes that these write to.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Content.Hud;

/// <summary>The sticks and pads that move the player and turn the view, with the keys that stand in for them.</summary>
internal sealed class PadsPanel : UiKit
{
    /// <summary>
    /// The knob's travel from the centre on each axis. The face is 2 * 60 + 60 / 2 = 150 units
    /// wide.
    /// </summary>
    private const float StickRange = 60f;
    /// <summary>
    /// Both sprint distances lie beyond the knob's travel of 60, and they also place the hints:
    /// arrows from 100 upwards, the bolt and the lock at 180.
    /// </summary>
    private const float SprintFrom = 100f;
    private const float SprintLockFrom = 180f;
    private const float KnobSize = 60f;
    private const int HintCycles = 3;

    private static readonly Color KnobColor = Theme.Rgb(0xFFFFFF, 0.55f);

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        parts.Navigation.With(
            hud.rotationTouchpad = LookPad(),
            Stick(canSprint: true, out hud.movementJoystick),
            Box(hud.eyeModeTouchpad = FreeLookPad()).Set(holder => hud.eyeModeTouchPadeParent = holder)
        );
        parts.Aircraft.With(hud.airplaneRotationTouchpad = LookPad());
        parts.Parachute.With(
            hud.parachuteRotationTouchpad = LookPad(),
            Stick(canSprint: false, out hud.parachuteMovementJoystick)
        );
    }

    internal static DragPad LookPad() => HitArea().Named("LookPad").Fill().Attach<DragPad>();

    /// <summary>
    /// The joystick component sits on the face, not on the box that is returned, so a caller gets
    /// the box to mount and the component through the out parameter.
    /// </summary>
    internal static RectTransform Stick(bool canSprint, out MovementJoystick stick)
    {
        // The zone only keeps fingers off the look pad: the stick, beside it, polls the touches itself.
        var zone = HitArea().Named("StickZone").Region(0f, 0f, 0.36f, 0.62f);
        var face = Box().Named("Stick").Size(2f * StickRange + KnobSize / 2f).At(Align.BottomLeft, 90f, 80f);
        stick = face.Attach<MovementJoystick>();
        face.With(
            Circle(Theme.Glass, 2f * StickRange + KnobSize / 2f).At(Align.Centre).As(out stick.joystickBase),
            Circle(KnobColor, KnobSize).At(Align.Centre).As(out stick.stick)
        );
        // The joystick is given the wide zone as its touch area, not just the visible face.
        zone.As(out stick.touchZone);
        stick.horizontalAxisName = Constants.CnHorizontalInputString;
        stick.verticalAxisName = Constants.CnVerticalInputString;
        (stick.minDistance, stick.maxDistance) = (new Vector2(-StickRange), new Vector2(StickRange));
        stick.isLimitApply = stick.isVerticalLimitApply = true;
        face.Attach<MovementJoystickInputHelper>();
        face.Attach<StickKeys>();
        if (canSprint)
            AddSprint(face, stick);
        // The device's visibility is set on the outer box, which covers zone, face and sprint
        // marks at once. The face itself carries no DeviceVisibility, so the layout editor still
        // lets the player fade the stick.
        return Box(zone, face).Named("Movement").Fill().TouchOnly();
    }

    private static void AddSprint(RectTransform face, MovementJoystick stick)
    {
        stick.canSprint = true;
        (stick.sprintVisibleDistance, stick.sprintLockedDistance) = (SprintFrom, SprintLockFrom);
        stick.sprintButtonDistance = SprintLockFrom;

        var hints = face.Attach<SprintAnimation>();
        hints.joystick = stick;
        hints.sprintVisibleAnimationCount = hints.sprintDetectAnimationCount = HintCycles;
        // Three arrows, 18 units apart, at 100, 118 and 136 above the centre: they lead from the
        // start of sprinting towards the lock at 180.
        hints.arrowVisible =
        [
            .. Enumerable.Range(0, 3).Select(i => Icon("chevron-up", 28f).At(Align.Centre, 0f, SprintFrom + 18f * i)),
        ];
        face.With(hints.arrowVisible)
            .With(
                Ring(KnobColor, KnobSize, 2f)
                    .At(Align.Centre)
                    .Set(ring => stick.sprintStick = (RectTransform)ring.Transform),
                Circle(Theme.Glass, KnobSize).At(Align.Centre).Hidden().As(out stick.visibleSprintTransform),
                Circle(Theme.Accent, KnobSize).At(Align.Centre).Hidden().As(out stick.lockSprintTransform),
                hints.sprintVisible = Icon("bolt", 36f).At(Align.Centre, 0f, SprintLockFrom),
                hints.sprintDetected = Icon("lock", 36f).At(Align.Centre, 0f, SprintLockFrom)
            );
    }

    private static TouchpadWithJoystickControls FreeLookPad()
    {
        // TouchOnly goes on the same node as the pad, so the layout editor finds DeviceVisibility
        // there and offers no opacity for it.
        var zone = HitArea().Named("FreeLook").Size(64f).At(Align.BottomRight, 40f, 240f).TouchOnly();
        var pad = zone.Attach<TouchpadWithJoystickControls>();
        zone.With(
                pad.JoystickBase = Circle(Theme.Glass, 52f).At(Align.Centre),
                pad.Stick = Icon("eye", 28f).At(Align.Centre)
            )
            .As(out pad.TouchZone);
        pad.HorizontalAxisName = Constants.CnEyeHorizontalInputString;
        pad.VerticalAxisName = Constants.CnEyeVerticalInputString;
        pad.PreserveInertia = pad.SnapsToFinger = false;
        pad.MovementRange = 20f;
        // Holding the key works the pad without a finger, and letting go resets it, so the release
        // handler is needed to end the free look.
        return pad.OnKey(GameAction.FreeLook, pad.HoldByKey, pad.ResetTouchpad);
    }
}
