using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>Turns its object about the vertical with the mouse.</summary>
public sealed class playerrotate : MouseAxisLook
{
    protected override void OnFrame() => Transform.LocalAngles = new Vector3(0f, Transform.LocalAngles.Y + Turn.X, 0f);
}
