using Flagstrife.Engine.Controls;
using Flagstrife.Game.Controls;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>Keyboard and mouse for the movers that work without a HUD.</summary>
internal static class DeviceAxes
{
    private const float UnitsPerMouseCount = 0.1f;

    /// <summary>Right and forward, each from -1 to 1.</summary>
    public static Vector3 Walk =>
        new(
            KeyBindings.Axis(GameAction.MoveLeft, GameAction.MoveRight),
            0f,
            KeyBindings.Axis(GameAction.MoveBack, GameAction.MoveForward)
        );

    public static Vector2 Mouse => Input.MouseDelta * UnitsPerMouseCount;
}
