using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera.Effects;

/// <summary>A debug camera: WASD, E and Q fly it, F12 swaps it with the usual camera, and M brings the player to it.</summary>
public sealed class CameraFly : Script
{
    private const float ClimbShare = 0.5f;

    /// <summary>Metres a frame.</summary>
    [Authored]
    public float flySpeed = 0.5f;

    /// <summary>Multiplies the speed while Shift is held.</summary>
    [Authored]
    public float accelerationRatio = 1f;

    /// <summary>Multiplies the speed while Ctrl is held.</summary>
    [Authored]
    public float slowDownRatio = 0.5f;

    [Authored]
    public SceneObject defaultCam;

    [Authored]
    public SceneObject playerObject;

    private bool _isShown;

    protected override void OnFrame()
    {
        var slow = Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl);
        var speed = flySpeed * (Input.ShiftHeld ? accelerationRatio : 1f) * (slow ? slowDownRatio : 1f);
        var axes = defaultCam.Transform;
        var course =
            axes.Up * Input.Axis(Key.Q, Key.E) * ClimbShare
            - axes.Forward * Input.Axis(Key.S, Key.W)
            - axes.Right * Input.Axis(Key.A, Key.D);
        Transform.Position += Transform.Rotation * course * speed;

        if (Input.WasPressed(Key.F12))
            SwapCameras();
        if (Input.WasPressed(Key.M))
            playerObject.Transform.Position = Transform.Position;
    }

    /// <summary>This object stays active, or it could not hear the key again.</summary>
    private void SwapCameras()
    {
        _isShown = !_isShown;
        if (_isShown)
            Transform.Position = defaultCam.Transform.Position;
        defaultCam.SetActive(!_isShown);
        Get<SceneCamera>()?.Enabled = _isShown;
    }
}
