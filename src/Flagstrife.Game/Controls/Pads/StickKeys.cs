/*
 * Turns the movement keys into a direction each frame and publishes it through an AxisPair of its
 * own, under the same axis names as the stick, whose knob and axes it leaves to the finger. It
 * shares only the stick's sprint flag, and _isSprinting records whether the keys are what set it.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>Works the stick on its object with the movement keys, while that stick is usable.</summary>
public sealed class StickKeys : Script
{
    private MovementJoystick _stick;
    private AxisPair _axes;
    private bool _isSprinting;

    public override int Order => -100;

    private static bool AnyKeyWasPressed =>
        KeyBindings.WasPressed(GameAction.MoveForward)
        || KeyBindings.WasPressed(GameAction.MoveBack)
        || KeyBindings.WasPressed(GameAction.MoveLeft)
        || KeyBindings.WasPressed(GameAction.MoveRight);

    protected override void OnCreate()
    {
        _stick = Require<MovementJoystick>();
        _axes = new AxisPair(_stick.horizontalAxisName, _stick.verticalAxisName);
    }

    protected override void OnEnable() => _axes.Register();

    protected override void OnDisable()
    {
        Push(Vector2.Zero);
        _axes.Unregister();
    }

    protected override void OnFrame()
    {
        if (!ControlGate.IsUsable(_stick))
        {
            Push(Vector2.Zero);
            return;
        }
        // ReportFreshInput ends the stick's sprint, so a further key pressed during a sprint by
        // keys must not call it.
        if (AnyKeyWasPressed && !_isSprinting)
            _stick.ReportFreshInput();
        Push(
            new Vector2(
                KeyBindings.Axis(GameAction.MoveLeft, GameAction.MoveRight),
                KeyBindings.Axis(GameAction.MoveBack, GameAction.MoveForward)
            )
        );
    }

    private void Push(Vector2 direction)
    {
        _axes.Value = direction;
        var sprints = _stick.canSprint && direction.Y > 0f && KeyBindings.IsHeld(GameAction.Sprint);

        // Otherwise the flag belongs to the finger.
        if (sprints || _isSprinting)
            _stick.sprint = sprints;
        // Kept for the next frame, so that releasing the sprint key clears the stick's flag once
        // and then leaves it alone.
        _isSprinting = sprints;
    }
}
