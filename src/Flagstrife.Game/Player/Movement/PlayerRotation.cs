using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Player.Movement;

/// <summary>Turns the avatar about the vertical: from the look input in first person, on request in third.</summary>
public sealed partial class PlayerRotation : ComponentBase
{
    private const float FirstPersonLookFactor = 0.5f;
    private const float YawHandOverDelay = 0.1f;

    [Authored]
    public PlayerVerticalRotation playerVerticalRotation;

    [Authored]
    public PlayerManager playerManager;

    /// <summary>The wanted first-person heading, in degrees.</summary>
    public float yaw;

    /// <summary>The heading in use, which follows <see cref="yaw"/>.</summary>
    public float usableYaw;

    /// <summary>The look's speed through a scope, from the setting of the scope carried.</summary>
    public float scopeSensitivity;

    /// <summary>The look's speed in first person without aiming, from the first-person setting.</summary>
    public float lookSensitivity;

    /// <summary>The enemy that the player last had in its sights.</summary>
    public PlayerManager? targetPlayer;

    private Quaternion _lastApplied;

    /// <summary>Before the movement and the cameras, so that they see this frame's heading.</summary>
    public override int Order => -20;

    /// <summary>Degrees turned in first person for each degree of look input.</summary>
    public float LookFactor =>
        FirstPersonLookFactor * (playerManager.fpsController.isAiming ? scopeSensitivity : lookSensitivity);

    private static bool InFirstPerson => CameraManager.CurrentCameraMode == CameraMode.FPS;

    /// <summary>Turns the body by <paramref name="yRot"/> degrees; in first person it takes the look's heading instead.</summary>
    public void ApplyRotationValues(float yRot, bool applyRotationDirectly)
    {
        if (!InFirstPerson)
        {
            if (yRot != 0f)
                Transform.Rotation = Quaternion.Normalize(Quaternion.AngleAxis(yRot, Vector3.Up) * Transform.Rotation);
            return;
        }
        Transform.Rotation = Quaternion.AngleAxis(usableYaw, Vector3.Up);
        _lastApplied = Transform.Rotation;
    }

    public void SetScopeWiseSensitivity()
    {
        var settings = DataManager.Instance.Gamedata.gameSettings;
        var setting = playerManager.scopeCapacity switch
        {
            4 => settings.scope4xRotationSensitivity,
            6 => settings.scope6xRotationSensitivity,
            8 => settings.scope8xRotationSensitivity,
            _ => settings.scope2xRotationSensitivity,
        };
        scopeSensitivity = Speed(setting);
        lookSensitivity = Speed(settings.fpsRotationSensitivity);
    }

    /// <summary>A setting of 1 to 15 as a factor of 0.5 to 1.9.</summary>
    private static float Speed(float setting) => (setting - 1f) / 10f + 0.5f;

    public void SetYawAsPerPlayerRotation() => CallLater(SetYawAsPerPlayerRotationMethod, YawHandOverDelay);

    /// <summary>First-person look carries on from the body's present heading.</summary>
    public void SetYawAsPerPlayerRotationMethod() => yaw = usableYaw = Transform.Angles.Y;

    protected override void OnStart() => SetScopeWiseSensitivity();

    protected override void OnLateFrame()
    {
        if (!InFirstPerson || !playerManager.IsLocalPlayer() || !playerManager.IsAlive() || !playerManager.IsOnFoot)
            return;

        // Something else has turned the body: a spawn point, a ladder, the third-person view.
        if (Transform.Rotation != _lastApplied)
            SetYawAsPerPlayerRotationMethod();

        var turn = DragPad.Horizontal * LookFactor;
        yaw += turn;
        usableYaw = Maths.Lerp(usableYaw, yaw, Easing.LookShare);
        playerManager.thirdPersonCamera.tpsControl?.AddYaw(turn);
        ApplyRotationValues(usableYaw, false);
        playerVerticalRotation.LateUpdateCall();
    }
}
