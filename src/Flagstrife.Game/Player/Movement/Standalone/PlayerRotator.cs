/*
 * Keeps two rotations: _target, where the player should face, and _current, which eases towards it
 * and is what the transform receives. In each late frame the stick turns _target for a living
 * local player. RotateTowardsTarget bypasses the stick, writes the transform itself and brings
 * _target along, so that the stick later carries on from the new facing.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>Turns the local player with the second stick, or towards a target.</summary>
public sealed class PlayerRotator : ComponentBase
{
    private const float OnTargetDegrees = 1f;

    [Authored]
    public float speed = 10f;

    [Authored]
    public float speedTowardsPlayer = 20f;

    [Authored]
    public float rotationMultiplier = 1f;

    /// <summary>Slows the first turn after one towards a target.</summary>
    [Authored]
    public float rotationSpeedDecrementfactor = 1f;

    [Authored]
    public bool smoothRotation;

    [Authored]
    public bool rotateTowardsPlayer;

    private PlayerManager _player;
    private Quaternion _target;
    private Quaternion _current;
    private bool _appliesRotation;
    private bool _followsStick = true;
    private bool _rotationReversed;

    /// <summary>
    /// Without control the stick still turns _target and _current, so the body takes up the
    /// gathered turn once control is given back.
    /// </summary>
    public void GiveRotationControl(bool give) => _appliesRotation = give;

    public void AllowUpdateFromLateUpdate(bool allow) => _followsStick = allow;

    public void RotatePlayer(Quaternion target, float smoothSpeed, bool slerp)
    {
        // With smoothing off the share is 1 and the target is reached at once.
        var share = smoothRotation ? UpdateManager.deltaTime * smoothSpeed : 1f;
        _current = slerp ? Maths.Slerp(_current, target, share) : Maths.Lerp(_current, target, share);
    }

    public void RotateTowardsTarget(Transform target)
    {
        if (!rotateTowardsPlayer)
            return;
        // Half the angle between two rotations is the arc cosine of their dot product: 0.966 gives
        // 30 degrees. The absolute value is needed because a quaternion and its negative are the
        // same rotation, and the minimum keeps rounding above 1 from yielding NaN.
        var wanted = Quaternion.Look((target.Position - Transform.Position).Flat);
        var degrees =
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(_current, wanted)), 1f)) * Maths.RadiansToDegrees;
        if (degrees > OnTargetDegrees)
        {
            RotatePlayer(wanted, speedTowardsPlayer, true);
            Transform.LocalRotation = _target = _current;
        }
        else
            _followsStick = true;
        // Lasts until the next late frame that follows the stick, which then turns at the reduced
        // speed once.
        _rotationReversed = true;
    }

    protected override void OnCreate()
    {
        _player = Require<PlayerManager>();
        _target = _current = Transform.LocalRotation;
    }

    protected override void OnLateFrame()
    {
        if (!_followsStick || !_player.IsLocalPlayer() || !_player.IsAlive())
            return;
        var sensitivity =
            DataManager.Instance.Gamedata.gameSettings.tpsRotationSensitivity * Constants.InputScaleFactor;
        var stick = CnInputManager.GetAxis(Constants.CnHorizontal1InputString);
        _target *= Quaternion.AngleAxis(stick * sensitivity * rotationMultiplier * UpdateManager.deltaTime, Vector3.Up);
        RotatePlayer(_target, _rotationReversed ? speed / rotationSpeedDecrementfactor : speed, true);
        if (_appliesRotation)
            Transform.LocalRotation = _current;
        _rotationReversed = false;
    }
}
