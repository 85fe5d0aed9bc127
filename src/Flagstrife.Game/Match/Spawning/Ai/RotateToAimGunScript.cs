using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>While active, turns a bot's body towards its target and has the spine point the gun at it.</summary>
public sealed class RotateToAimGunScript : Script
{
    private const float DegreesPerSecond = 300f;

    /// <summary>Beyond this multiple of its gun's reach a bot looks where it runs.</summary>
    private const float AimingReach = 1.2f;

    public Transform? targetTransform;

    private bool _isActive;

    private BaseScript Brain => field ??= Require<BaseScript>();

    /// <summary>The body faces the target, and not the way it walks.</summary>
    public bool IsAiming { get; private set; }

    public void Activate() => _isActive = true;

    public void Deactivate() => _isActive = false;

    protected override void OnDisable() => SetAiming(false);

    protected override void OnFrame()
    {
        var line = _isActive && targetTransform.Exists() ? targetTransform.Position - Brain.GetEyePos() : Vector3.Zero;
        SetAiming(
            line.Flat != Vector3.Zero
                && line.Length() < Brain.gunScript.Reach * AimingReach
                && Brain.animationScript.currentlyRotating
        );
        if (!IsAiming)
            return;
        var yaw = Quaternion.Look(line.Flat).Angles.Y;
        Transform.Angles = Vector3.Up * Maths.MoveTowardsAngle(Transform.Angles.Y, yaw, DegreesPerSecond * Clock.Delta);
        Brain.playerManager.Animation.lookDir = line.Normalized;
    }

    private void SetAiming(bool isAiming)
    {
        if (IsAiming == isAiming)
            return;
        IsAiming = isAiming;
        Brain.navI.FaceTheWay(!isAiming);
        if (!isAiming && SceneObject.ActiveInHierarchy)
            Brain.playerManager.Animation.FireInertiaInterrupted();
    }
}
