using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Protocol.Replication;

namespace Flagstrife.Game.Net.Poses;

/// <summary>Samples the pose of a player who is driven here, and moves any other player towards its latest sample.</summary>
public sealed class TransformSync : ComponentBase, IPlayerParticipant
{
    private const float SampleSeconds = 0.1f;

    /// <summary>
    /// Farther than the fastest dive covers in a second and a half of lost samples. A sample this far away is a jump, such
    /// as a respawn or a bot put elsewhere, and is shown at once rather than as a flight across the island.
    /// </summary>
    private const float JumpMetres = 100f;

    [Authored]
    public PlayerManager playerManager;

    /// <summary>Kept apart from the transform, so that nothing else that nudges the avatar adds up between samples.</summary>
    private Vector3 _currentPosition;
    private Quaternion _currentRotation = Quaternion.Identity;
    private float _sinceSample;
    private bool _receivedOnce;

    /// <summary>Made on first use, as the player's other parts make theirs, so that it answers before its object first runs.</summary>
    public TransformSyncMediator Mediator => field ??= new TransformSyncMediator(this);

    [Authored]
    public bool IsAI { get; set; }

    public Vector3 targetPosition { get; private set; }
    public Quaternion targetRotation { get; private set; } = Quaternion.Identity;

    private bool IsSender => IsAI || IsLocalPlayer();

    public bool IsLocalPlayer() => Mediator.IsLocalPlayer() && !playerManager.isNetworkedAi;

    public void StartReceivingTransformSync() => Enabled |= !IsSender;

    public void StopReceivingTransformSync() => Enabled &= IsSender;

    public void ReceiveTransformSyncData(in PlayerDataToSend sample)
    {
        SetTargetTransformData(sample.pos, sample.bodyOrientation);
        playerManager.SetVerticalRotationForThirdPersonPlayer(sample.lookDir);

        var motion = playerManager.fpsController;
        (motion.airTime, motion.isGrounded, motion.fallHeight) = (sample.airTime, sample.isGrounded, sample.fallHeight);
        (motion.speed, motion.appliedSpeed) = (sample.speed, sample.appliedSpeed);
        (motion.hor, motion.ver) = (sample.horInput, sample.verInput);
    }

    /// <summary>
    /// A pose that the player was put in at one step, such as a respawn: shown where it is at once, however near, rather
    /// than reached by a glide from the old place.
    /// </summary>
    public void ReceivePlacement(in PlayerDataToSend sample)
    {
        if (!playerManager.IsDriving)
            Transform.Position = sample.pos;
        ReceiveTransformSyncData(sample);
        if (!playerManager.IsDriving)
            Transform.Rotation = _currentRotation = targetRotation;
    }

    /// <summary>
    /// For a move made in one step, such as a respawn or a teleport. A sample waits up to a tenth of a second and then
    /// travels unreliably, while a shot fired at the new place goes at once and reliably: the server would judge it
    /// against the old place, and refuse it as out of reach. Sent whether the player lives or not, as a respawn places
    /// him just before he comes back.
    /// </summary>
    public void SendPlacement()
    {
        if (!IsSender || Mediator.Twin is not { } twin)
            return;
        _sinceSample = 0f;
        twin.SendPlacement(Sample());
    }

    protected override void OnStart()
    {
        targetPosition = _currentPosition = Transform.Position;
        targetRotation = _currentRotation = Transform.Rotation;
    }

    protected override void OnFrame()
    {
        if (IsSender)
            SampleWhenDue();
        else if (_receivedOnce && !playerManager.IsDriving)
            SyncTransformData();
    }

    private void SampleWhenDue()
    {
        _sinceSample += Clock.Delta;
        if (_sinceSample <= SampleSeconds)
            return;
        _sinceSample = 0f;
        if (playerManager.IsAlive())
            Mediator.Twin?.SendTransformSyncData(Sample());
    }

    private PlayerDataToSend Sample()
    {
        var (model, motion) = (playerManager.Animation, playerManager.fpsController);
        var aimsWithCamera = !IsAI && GameManager.defaultCameraMode == CameraMode.FPS;
        return new(
            Transform.Position,
            aimsWithCamera ? playerManager.playerVerticalRotation.Transform.Forward : model.lookDir,
            model.Transform.LocalAngles.WithY(Transform.Angles.Y),
            motion.airTime,
            motion.isGrounded,
            motion.speed,
            motion.appliedSpeed,
            motion.hor,
            motion.ver,
            motion.fallHeight
        );
    }

    /// <summary>The root turns smoothly to the yaw; the model takes the pitch and roll at once.</summary>
    private void SetTargetTransformData(Vector3 pos, Vector3 bodyOrientation)
    {
        _receivedOnce = true;
        if (!playerManager.IsDriving)
        {
            if (Vector3.Distance(Transform.Position, pos) > JumpMetres)
                Transform.Position = pos;
            (_currentPosition, _currentRotation) = (Transform.Position, Transform.Rotation);
        }
        targetPosition = pos;
        targetRotation = Quaternion.Euler(_currentRotation.Angles.WithY(bodyOrientation.Y));

        var model = playerManager.Animation.Transform;
        var tilt = bodyOrientation.WithY(model.LocalAngles.Y);
        if (tilt != model.LocalAngles)
            model.LocalAngles = tilt;
    }

    private void SyncTransformData()
    {
        var share = Maths.Clamp01(Clock.Delta * playerManager.commonData.smoothTimeTransformSync);

        Transform.Position = _currentPosition = Vector3.Slerp(_currentPosition, targetPosition, share);
        Transform.Rotation = _currentRotation = Maths.Slerp(_currentRotation, targetRotation, share);
    }
}
