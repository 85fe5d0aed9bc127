using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// The match's one drone camera, pointed by a drone at itself when its pilot takes control: behind and above the drone,
/// looking down a little along its heading, or inside it.
/// </summary>
public sealed class DroneCameraScript : Script
{
    private const float DownwardPitch = 14f;

    [Authored]
    public VirtualCamera myCamera = null!;

    /// <summary>Seen from inside the drone instead of behind it.</summary>
    [Authored]
    public bool fps;

    [Authored]
    public Vector3 positionInsideDrone;

    [Authored]
    public Vector3 rotationInsideDrone;

    [Authored]
    public float fpsFieldOfView = 90f;

    [Authored]
    public Vector3 positionBehindDrone = new(0f, 2f, -4f);

    [Authored]
    public float cameraFollowPositionTime = 0.1f;

    [Authored]
    public int tpsLayerMask = VirtualCamera.WorldMask;

    [Authored]
    public float tpsFieldOfView = 60f;

    /// <summary>The point that the camera follows.</summary>
    public Transform? dronesToControl;

    public DroneMovement? myDrone;

    private Vector3 _velocitiCameraFollow;

    /// <summary>Before the brain copies the pose.</summary>
    public override int Order => CameraBrain.BrainOrder - 2;

    protected override void OnEnable()
    {
        myCamera.Enabled = true;
        myCamera.ForceChangeToThisCamera();
    }

    protected override void OnDisable() => myCamera.Enabled = false;

    protected override void OnPhysicsStep()
    {
        if (fps)
            SeeFromInside();
        else
            FollowDroneMethod();
    }

    /// <summary>One step of the follow view.</summary>
    public void FollowDroneMethod()
    {
        if (Transform.Parent is not null)
            Transform.SetParent(null);
        SetLens(tpsFieldOfView);
        if (dronesToControl is not { } followed)
            return;
        Transform.Position = Maths.SmoothDamp(
            Transform.Position,
            followed.TransformPoint(positionBehindDrone),
            ref _velocitiCameraFollow,
            cameraFollowPositionTime,
            UpdateManager.fixedDeltaTime
        );
        Transform.Rotation = Quaternion.Euler(DownwardPitch, myDrone?.currentYRotation ?? followed.Angles.Y, 0f);
    }

    /// <summary>Jumps to the follow point at once, as when control begins.</summary>
    public void SnapBehind()
    {
        if (dronesToControl is not { } followed)
            return;
        _velocitiCameraFollow = Vector3.Zero;
        Transform.SetPose(
            followed.TransformPoint(positionBehindDrone),
            Quaternion.Euler(DownwardPitch, myDrone?.currentYRotation ?? followed.Angles.Y, 0f)
        );
    }

    private void SeeFromInside()
    {
        if (Transform.Parent is null && myDrone is { } drone)
            Transform.SetParent(drone.animatedSceneObject, keepWorldPose: false);
        SetLens(fpsFieldOfView);
        Transform.LocalPosition = positionInsideDrone;
        Transform.LocalAngles = rotationInsideDrone;
    }

    private void SetLens(float fieldOfView)
    {
        if (myCamera.cullingMask != tpsLayerMask)
            myCamera.cullingMask = tpsLayerMask;
        if (myCamera.fieldOfView != fieldOfView)
            myCamera.fieldOfView = fieldOfView;
    }
}
