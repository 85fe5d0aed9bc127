using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player.Animation;

// Switches the animators of other players off while the local player cannot see them.
public sealed partial class ThirdPersonAnimationController
{
    private const float ProbeHeight = 1.2f;

    /// <summary>Metres across a box round the feet that holds the body, in any pose, and most of its shadow.</summary>
    private const float ViewBoxSize = 6f;
    private const float SightConeDegrees = 70f;
    private const float UnseenSecondsBeforeOff = 5f;
    private const int SeeThroughLayers =
        1 << GameLayers.PlayerDetector | 1 << GameLayers.Vehicle | 1 << GameLayers.VehicleMesh;

    private readonly AnimatorBuffer _buffer = new();

    /// <summary>The latest stance of this life. An animator forgets it whenever the body is hidden, as it is for aiming.</summary>
    private readonly AnimatorBuffer _lasting = new();
    private MeshRenderer _visibilityChecker;
    private bool _isAnimatorEnabled;

    /// <summary>Seconds gathered toward the next switch. Only a switch resets it.</summary>
    private float _disableTimer;

    private bool IsCulled => GameManager.canDisableOtherPlayerAnimator && !player.IsLocalPlayer();

    /// <summary>
    /// Whether this model is on screen and the local player has a clear line to the given player; the player whom he
    /// watches as a spectator always counts as seen.
    /// </summary>
    public bool IsVisible(PlayerManager playerToCheck)
    {
        if (
            !GameManager.localPlayerAvailable
            || GameManager.Instance?.LocalPlayer is not { weaponManager.laserBeam: { } aim } watcher
        )
            return false;

        // The spectator's screen is about the player he watches, wherever the camera that follows him has to stand:
        // a wall or a roof between the two must not turn him into the bare stand-in.
        if (watcher.GetCurrentCameraController().GetLastSpectatorTarget() == playerToCheck)
            return true;
        if (!_visibilityChecker.IsVisible)
            return false;

        // A dead player watches through the death or spectator camera, wherever the aim camera was left.
        if ((watcher.IsAlive() ? aim.RaycastCameraTransform : SceneCamera.Main?.Transform) is not { } camera)
            return false;
        if (
            Vector3.Angle(camera.Forward.Flat, (playerToCheck.Transform.Position - camera.Position).Flat)
            >= SightConeDegrees
        )
            return false;

        var mask = aim.maskForOpponentDetectingRaycast & ~SeeThroughLayers;
        return !Physics.Linecast(camera.Position, playerToCheck.aimTarget.Position, mask, triggers: false);
    }

    public void RemoveBufferParam(int id) => _buffer.Remove(id);

    public void ClearAllBuffer()
    {
        _buffer.Clear();
        _lasting.Clear();
    }

    private void BuildVisibilityProbe()
    {
        var probe = new SceneObject("VisibilityChecker", Transform);
        probe.Transform.LocalPosition = Vector3.Up * ProbeHeight;
        _visibilityChecker = probe.Add<MeshRenderer>();
    }

    private bool IsBodyInView() =>
        SceneCamera.Main is not { } camera
        || camera.Frustum.Touches(new Bounds(Transform.Position, new Vector3(ViewBoxSize)));

    private void Cull()
    {
        var visible = IsVisible(player);
        if (visible == _isAnimatorEnabled || (visible && !player.IsAlive()))
            return;

        if (_disableTimer <= (visible ? UpdateManager.deltaTime : UnseenSecondsBeforeOff))
        {
            _disableTimer += UpdateManager.deltaTime;
            return;
        }

        if (!visible)
            BufferWhenDisabling();
        animator.Enabled = _isAnimatorEnabled = visible;
        _disableTimer = 0f;
        player.playerConfig.characterBuilder?.ShowFakeMesh(!visible);
        if (!visible)
            return;

        _buffer.Replay(this);
        _buffer.Clear();
        CatchUpOnActions();
    }

    /// <summary>A climb, dance or hit reaction that ended while the animator was off would otherwise play for ever.</summary>
    private void CatchUpOnActions()
    {
        SetBool(BodyParameters.ClimbLadder, _climbing);
        SetBool(BodyParameters.ClimbWall, climbingWall);
        SetBool(BodyParameters.Dance, dancing);
        SetBool(BodyParameters.Damaging, player.playerHealth.damageVisualizationOn);
    }

    /// <summary>Keeps a write that the disabled animator of a living player would miss.</summary>
    private void Buffer(AnimationParams write)
    {
        if (!player.IsAlive())
            return;

        _lasting.Record(write, keepEarlier: false);
        if (!animator.Enabled)
            _buffer.Record(write, keepEarlier: false);
    }

    private void RestoreLastingState()
    {
        _lasting.Replay(this);
        SetInt(BodyParameters.WeaponId, animationIdFromWeapon);
        SetBool(BodyParameters.ClimbLadder, _climbing);
    }

    private void BufferWhenDisabling()
    {
        for (var layer = 0; layer < animator.LayerCount; layer++)
            _buffer.RecordLayer(layer, animator.GetLayerWeight(layer), keepEarlier: true);
        if (!player.IsAlive())
            return;

        ReadOnlySpan<AnimationParams> snapshot =
        [
            Int(BodyParameters.WeaponId, BodyParameters.WeaponChange),
            Int(BodyParameters.MedkitId, BodyParameters.WeaponChange),
            AnimationParams.Int(BodyParameters.Shouldered, animator.GetInt(BodyParameters.Shouldered)),
            AnimationParams.Float(BodyParameters.SprintId, animator.GetFloat(BodyParameters.SprintId)),
            Bool(BodyParameters.Crouch),
            Bool(BodyParameters.Prone),
            Int(BodyParameters.DeathId, BodyParameters.Dead),
            new(BodyParameters.DrivingTrigger, 0f, AnimatorParameterType.Trigger),
            Bool(BodyParameters.Driving),
            Bool(BodyParameters.Flying, IsFlying() ? BodyParameters.CommonTrigger.Id : null),
            Bool(BodyParameters.Swim, BodyParameters.CommonTrigger),
            Bool(BodyParameters.ParachuteOpen),
            AnimationParams.Bool(BodyParameters.Male, player.playerPrefabId == PlayerManager.MalePrefabId),
            AnimationParams.Float(BodyParameters.PlayerPrefabId, player.playerPrefabId),
            Bool(BodyParameters.GrenadeReady),
        ];
        foreach (var write in snapshot)
            _buffer.Record(write, keepEarlier: true);

        AnimationParams Int(int id, int trigger) => AnimationParams.Int(id, animator.GetInt(id), trigger);
        AnimationParams Bool(int id, int? trigger = null) => AnimationParams.Bool(id, animator.GetBool(id), trigger);
    }
}
