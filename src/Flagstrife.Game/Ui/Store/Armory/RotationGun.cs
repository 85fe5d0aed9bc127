using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>
/// Turns a weapon shown in the menu: steadily by itself, the other way while the player drags one way, and along with
/// the drag. Anywhere but the menu, as on a holster in a match, it switches itself off.
/// </summary>
public sealed class RotationGun : Script
{
    /// <summary>The axis of a horizontal drag, in pixels a frame.</summary>
    public const string HorizontalAxis = "Horizontal";

    /// <summary>Degrees of yaw for a pixel of drag a second, for each unit of the screen's width over its height.</summary>
    private const float DragDegrees = 1.2f;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float RSpeed = 30f;

    private float _width,
        _height,
        _ratio;

    protected override void OnEnable()
    {
        if (Scene.ActiveName != Constants.MainMenuSceneName)
            Enabled = false;
    }

    protected override void OnStart()
    {
        (_width, _height) = (Screen.Width, Math.Max(Screen.Height, 1));
        _ratio = _width / _height;
    }

    protected override void OnFrame()
    {
        var (axis, delta) = (CnInputManager.GetAxis(HorizontalAxis), Clock.Delta);
        var spin = (axis >= 0f ? -RSpeed : RSpeed) * delta;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin * Maths.DegreesToRadians);
        Transform.Rotation = Quaternion.Euler(0f, axis * _ratio * delta * -DragDegrees, 0f) * Transform.Rotation;
    }
}
