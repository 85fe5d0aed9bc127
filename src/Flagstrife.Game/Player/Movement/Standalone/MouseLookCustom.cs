using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>Turns its object about the vertical while the mouse is dragged.</summary>
public sealed class MouseLookCustom : Script
{
    [Authored]
    public float sensitivity;

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.MouseLeft))
            Transform.Rotation =
                Quaternion.AngleAxis(DeviceAxes.Mouse.X * sensitivity, Vector3.Up) * Transform.Rotation;
    }
}
