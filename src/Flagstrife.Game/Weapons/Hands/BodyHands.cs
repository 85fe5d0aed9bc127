using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Hands;

/// <summary>The unarmed slot, in either view: it punches with each hand in turn.</summary>
public sealed class BodyHands : WeaponBase
{
    private const float CameraDelay = 0.2f;

    // Seconds. In first person the punch lands a fixed time before its clip ends.
    private const float ThirdPersonStrikeTime = 0.2f;
    private const float StrikeBeforeClipEnd = 0.2f;
    private const float FollowThrough = 0.15f;
    private const float Recovery = 0.1f;

    /// <summary>No new punch starts meanwhile.</summary>
    private bool _isPunching;

    /// <summary>A punch is still seen, which it is a little longer.</summary>
    private bool _isHitting;
    private bool _rightHandFire;

    private BodyHandsCommonData Record => (BodyHandsCommonData)Tuning!;

    /// <summary>Another player's punch is replayed even during the one before.</summary>
    public override void fire()
    {
        if (_isPunching && (HasAuthorityToUse || IsFirstPerson))
            return;
        _isPunching = _isHitting = true;
        _rightHandFire = !_rightHandFire;
        AudioManager.Instance.PlaySfx(Constants.Melee, Transform, true);
        Run(Strike(Swing()));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!IsFirstPerson)
            return;
        Transform.LocalPosition = NormalPosition;
        Clips?.Play(Record.idleHandsName);
        this.InvokeActionCancelOnDisable(SetCameras, CameraDelay);
    }

    protected override void Act()
    {
        if (FireInput)
            fire();
        if (!_isHitting)
            Clips?.FollowGait(
                Movement.localVelocityMagnitude,
                Record.idleHandsName,
                Record.walkingHandsName,
                Record.walkHandsSpeed,
                Record.runHandsSpeed
            );
    }

    /// <returns>The seconds until the fist lands.</returns>
    private float Swing()
    {
        if (!IsFirstPerson)
        {
            Body.SetTrigger(_rightHandFire ? Constants.Hit2Trigger : Constants.Hit1Trigger);
            return ThirdPersonStrikeTime;
        }
        var punch = Record.hittingHandsName[_rightHandFire ? 0 : 1];
        Clips?.Restart(punch);
        return Clips?[punch]?.Length - StrikeBeforeClipEnd ?? ThirdPersonStrikeTime;
    }

    private IEnumerator<Wait> Strike(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (HasAuthorityToUse)
            Firer.fireMelee();
        yield return Wait.Seconds(FollowThrough);
        _isPunching = false;
        yield return Wait.Seconds(Recovery);
        _isHitting = _isPunching;
    }

    private void SetCameras()
    {
        ViewCamera?.fieldOfView = NormalFov;
        if (WeaponCamera is { } camera)
            (camera.Enabled, camera.FieldOfView) = (true, WeaponNormalFov);
    }
}
