using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Playtests.Scenarios.Matches.Piloting;

/// <summary>The keyboard and mouse of an <see cref="Autopilot"/>. A key stays down only while it is asked for in every frame.</summary>
internal sealed class Hands
{
    /// <summary>A fair first guess of the mouse counts that turn the view by a degree; aiming corrects itself.</summary>
    private const float CountsPerDegree = 4f;

    private HashSet<GameAction> _held = [];
    private HashSet<GameAction> _wanted = [];

    public static Transform Eye => CameraBrain.mainCamera!.Transform;

    /// <summary>Moves the mouse toward a direction for the next frame, and gives the degrees still to turn.</summary>
    public static float Turn(Vector3 direction)
    {
        var (wanted, now) = (Quaternion.Look(direction).Angles, Eye.Angles);
        var turn = new Vector2(Maths.DeltaAngle(now.Y, wanted.Y), -Maths.DeltaAngle(now.X, wanted.X));
        var counts = turn * CountsPerDegree;
        Input.Post(InputEvent.MouseMove(Input.MousePosition + counts, counts));
        return turn.Length();
    }

    public void Hold(GameAction action) => _wanted.Add(action);

    /// <summary>Asked for in every frame, it goes down and up in turn.</summary>
    public void Tap(GameAction action)
    {
        if (!_held.Contains(action))
            Hold(action);
    }

    /// <summary>Holds the movement keys that come nearest to a direction, wherever the view points.</summary>
    public void Move(Vector3 direction)
    {
        const float halfOctant = 0.38f;
        var (way, ahead) = (direction.Flat.Normalized, Eye.Forward.Flat.Normalized);
        Lean(Vector3.Dot(way, ahead), GameAction.MoveBack, GameAction.MoveForward);
        Lean(Vector3.Dot(way, Eye.Right), GameAction.MoveLeft, GameAction.MoveRight);

        void Lean(float share, GameAction negative, GameAction positive)
        {
            if (MathF.Abs(share) > halfOctant)
                Hold(share > 0f ? positive : negative);
        }
    }

    /// <summary>Sends what has changed since the last frame.</summary>
    public void Send()
    {
        foreach (var action in _held.Except(_wanted))
            Input.Post(InputEvent.KeyUp(KeyBindings.KeyOf(action)));
        foreach (var action in _wanted.Except(_held))
            Input.Post(InputEvent.KeyDown(KeyBindings.KeyOf(action)));
        (_held, _wanted) = (_wanted, _held);
        _wanted.Clear();
    }
}
