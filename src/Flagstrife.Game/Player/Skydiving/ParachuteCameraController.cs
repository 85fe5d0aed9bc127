/*
 * Follows one jump with its own camera. Create builds it in the Diving stage, and the owner then
 * writes each new stage into mState, which OnLateFrame uses to choose between ChaseBody and
 * CircleCanopy. Both get their rotation from Steer, which alone turns drag or free-look input into
 * yaw and pitch. In the other stages the camera stays where it is.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Player.Skydiving;

/// <summary>The chase camera of a jump. Angles are degrees; under the canopy they are relative to the player.</summary>
public sealed class ParachuteCameraController : Script
{
    private const float Sensitivity = 1.2f;
    private const float FallingMinPitch = -45f;
    private const float FallingMaxPitch = 89f;
    private const float CanopyMinPitch = -62f;
    private const float CanopyMaxPitch = 72f;
    private const float FieldOfView = 50f;
    private const float NearClip = 1f;
    private const float FarClip = 10_000f;

    public DiverState mState;
    public Vector3 positionOffset;
    public float yaw;
    public float pitch;

    private readonly FreeLook _freeLook = new();
    private Transform _body;
    private Transform _canopyTarget;
    private TouchpadWithJoystickControls? _touchpad;
    /// <summary>
    /// Set on the first frame under the canopy and not cleared, so one camera serves one jump.
    /// </summary>
    private bool _underCanopy;

    /// <summary>The free-look pad is held, or the view is swinging back from it.</summary>
    public bool pointerDown => _freeLook.IsActive;

    /// <summary>Builds the camera and puts it on the screen.</summary>
    public static ParachuteCameraController Create(PlayerManager player, Vector3 offset)
    {
        var holder = new SceneObject(nameof(ParachuteCameraController));
        holder.Transform.Position = player.Transform.Position;
        var lens = holder.AddChild("ParachuteCamera").Add<VirtualCamera>();
        (lens.fieldOfView, lens.nearClipPlane, lens.farClipPlane) = (FieldOfView, NearClip, FarClip);
        // Takes over the layers of the player's present camera, so the jump shows the same ones.
        lens.cullingMask = player.GetCurrentCameraController().playerCamera.cullingMask;
        lens.ForceChangeToThisCamera();

        var chase = holder.Add<ParachuteCameraController>();
        (chase._body, chase._canopyTarget) = (player.Animation.Transform, player.parachuteTarget);
        (chase.positionOffset, chase.mState) = (offset, DiverState.Diving);
        return chase;
    }

    public void SetCameraPosition(Vector3 angles) => (yaw, pitch) = (angles.Y, angles.X);

    public void Attach(TouchpadWithJoystickControls touchpad)
    {
        _touchpad = touchpad;
        touchpad.pointerDown += OnPointerDown;
        touchpad.pointerUp += OnPointerUp;
    }

    /// <summary>
    /// Runs late, so that the camera follows where the body or canopy has moved to in this frame.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (mState == DiverState.Diving && _body.Exists())
            ChaseBody();
        else if (mState is DiverState.StringPull or DiverState.Parachute && _canopyTarget.Exists())
            CircleCanopy();
    }

    protected override void OnDestroy()
    {
        _touchpad?.pointerDown -= OnPointerDown;
        _touchpad?.pointerUp -= OnPointerUp;
    }

    private void OnPointerDown() => _freeLook.Press(new Vector2(yaw, pitch));

    private void OnPointerUp() => _freeLook.Release(new Vector2(yaw, pitch));

    private void ChaseBody()
    {
        // The offset is turned by the same rotation that the camera gets, so the body keeps its
        // place on the screen while the view orbits it.
        var orbit = Steer(FallingMinPitch, FallingMaxPitch);
        Transform.SetPose(_body.Position + orbit * positionOffset, orbit);
    }

    private void CircleCanopy()
    {
        // Changes once from world angles to angles relative to the canopy target. The pitch also
        // drops by 89 - 72 = 17 degrees, the difference of the two upper limits: a camera at 40
        // over a level target goes on at 23.
        if (!_underCanopy)
        {
            _underCanopy = true;
            SetCameraPosition(Transform.Angles - _canopyTarget.Angles);
            pitch -= FallingMaxPitch - CanopyMaxPitch;
        }
        var centre = _canopyTarget.Position;
        var wanted = centre + _canopyTarget.Rotation * (Steer(CanopyMinPitch, CanopyMaxPitch) * positionOffset);
        // Scenery may pull the camera closer to the centre, but the view direction comes from the
        // wanted place, so an obstacle does not turn the view.
        Transform.SetPose(
            CameraObstacles.Approach(centre, wanted, NearClip, GameLayers.SceneryMask),
            Quaternion.Look(centre - wanted)
        );
    }

    private Quaternion Steer(float minPitch, float maxPitch)
    {
        // X is yaw and Y is pitch here. The swing back is tested first, because pointerDown is
        // true during it as well and would otherwise go on turning the view.
        var angles = new Vector2(yaw, pitch);
        if (_freeLook.IsReturning)
            angles = _freeLook.Return();
        else
            angles += pointerDown ? FreeLook.Turn : new Vector2(DragPad.Horizontal, -DragPad.Vertical) * Sensitivity;
        yaw = angles.X;
        // Angles read from a transform can be given as 350 instead of -10. The signed difference
        // from zero makes it -10 before the clamp, which would otherwise force it to the upper
        // limit.
        pitch = Math.Clamp(Maths.DeltaAngle(0f, angles.Y), minPitch, maxPitch);
        return Quaternion.Euler(pitch, yaw, 0f);
    }
}
