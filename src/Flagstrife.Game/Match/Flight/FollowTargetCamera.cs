/*
 * Keeps the camera on a sphere of fixed radius around a point a little above the target. Yaw and
 * pitch start from the target's heading, then change with the drag input alone, so later turns of
 * the aircraft do not swing the view.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Match.Flight;

/// <summary>Orbits the drop aircraft under the player's look input.</summary>
public sealed class FollowTargetCamera : Script
{
    private const float Distance = 30f;
    private const float FocusHeight = 3.5f;
    private const float MinPitch = -20f;
    private const float MaxPitch = 80f;
    private const float BaseSensitivity = 0.4f;
    private const float SensitivityPerSetting = 0.1f;

    /// <summary>From behind and a little aside, so that both the aircraft and the land ahead are in view.</summary>
    private static readonly Vector2 OpeningAngles = new(-22f, 42f);

    [Authored]
    public SceneCamera myCamera;

    [Authored]
    public Transform target;

    private float _yaw;
    private float _pitch;

    protected override void OnStart() => (_yaw, _pitch) = (target.Angles.Y + OpeningAngles.X, OpeningAngles.Y);

    protected override void OnLateFrame()
    {
        // A setting of 5 gives 0.4 + 0.1 * 5 = 0.9 degrees for each unit of drag.
        var sensitivity =
            BaseSensitivity + SensitivityPerSetting * DataManager.Instance.Gamedata.gameSettings.tpsRotationSensitivity;
        _yaw += DragPad.Horizontal * sensitivity;
        _pitch = Math.Clamp(_pitch - DragPad.Vertical * sensitivity, MinPitch, MaxPitch);
        Transform.Angles = new Vector3(_pitch, _yaw, 0f);
        // Rotation must be set first, because Forward is read from it to step back from the focus
        // point.
        Transform.Position = target.Position + Vector3.Up * FocusHeight - Transform.Forward * Distance;
    }
}
