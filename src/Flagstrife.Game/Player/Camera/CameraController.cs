/*
 * Runs one player camera from creation to respawn. Creation stores the local pose that a respawn
 * restores, and about two seconds after the start the camera begins to listen for match restarts.
 * Stance, swimming and eye mode pass to the third-person orbit if there is one, while far clip and
 * map icon go to a controller chosen by game mode. A death starts a tagged routine that moves the
 * camera frame by frame. Spectating hands the target to the listener, the orbit and the minimap,
 * and remembers it so that its callbacks can be taken off again.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera.Lenses;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Weapons.Shots;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Player.Camera;

/// <summary>One of a player's two cameras: its lens, its map icon, the death swing and spectating.</summary>
public sealed class CameraController : Script
{
    private const string SwingTag = "deadCam";
    private const float SettleSeconds = 2f;

    [Authored]
    public VirtualCamera playerCamera;

    /// <summary>Draws the arms and the gun over the world. Only the first-person camera has one.</summary>
    [Authored]
    public SceneCamera? weaponCamera;

    /// <summary>Only the third-person camera has one.</summary>
    [Authored]
    public ThirdPersonCameraControl? tpsControl;

    public bl_MiniMapItem? miniMapItem;

    private Vector3 _startingLocalPosition;
    private Quaternion _startingLocalRotation;
    /// <summary>
    /// The player whose crouch and prone callbacks lead to this camera's orbit, kept so that they
    /// can be cleared later.
    /// </summary>
    private PlayerManager? _lastSpectatorTarget;

    /// <summary>The swing of a player who is out of the match has ended.</summary>
    public event Action? deadCameraEffectCompleted;

    private static PlayerCommonData Tuning => PlayerCommonDataHolder.Instance.playerCommonData;

    private ThirdPersonCameraControl? Orbit => tpsControl.OrNull();

    /// <summary>
    /// Built on first use and then kept, so a later change of game mode is not noticed. A mode
    /// without a case gives null, and the calls made through this property then do nothing.
    /// </summary>
    private IGameModeCameraController? ModeRules =>
        field ??= GameModeManager.Instance.GameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleModeCameraController(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeCameraController(this),
            GameMode.FlagstrifeTeam => new FlagstrifeCameraController(this),
            _ => null,
        };

    /// <summary>
    /// Finds the orbit itself, as OnCreate does, so that either may run first.
    /// </summary>
    public void Initialize()
    {
        tpsControl ??= Get<ThirdPersonCameraControl>();
        Orbit?.Initialize();
    }

    public void EnableCamera(bool enable)
    {
        playerCamera.Enabled = enable;
        if (enable)
            playerCamera.ForceChangeToThisCamera();
    }

    /// <summary>
    /// The index counts only with an orbit; a camera without one gets normalFOV whatever is passed.
    /// </summary>
    public void SetCameraFov(int index) =>
        playerCamera.fieldOfView = Orbit is null ? Tuning.normalFOV : Tuning.ThirdPersonFov(index);

    public void SetFarClipDistance() => ModeRules?.SetFarClipDistance();

    public void ShowMinimapIcon(bool show) => ModeRules?.ShowMinimapIcon(show);

    /// <summary>Swings away from a fallen player. The three speeds are in m/s; <paramref name="forward"/> backs off.</summary>
    public void StartDeadEffect(
        Transform target,
        float time,
        bool isPlayerKnockedOut,
        bool isDeadEffect,
        float forward,
        float upValue,
        float rightValue,
        float lookHeight
    )
    {
        // Ends a swing that is still running, or two routines would move the camera at once.
        Routine.Kill(SwingTag);
        Routine.RunWhileAlive(SceneObject, Swing(), SwingTag);

        IEnumerator<Wait> Swing()
        {
            var start = Clock.Time;
            // A target that disappears ends the swing early, because LookAt below needs its
            // position.
            while (Clock.Time - start < time && target.Exists())
            {
                // Speed times frame time: an upValue of 2 over a 0.02 s frame lifts the camera
                // 0.04 m. The right and forward axes are read anew each frame, so turning towards
                // the target bends the path.
                var velocity = Transform.Right * rightValue + Vector3.Up * upValue - Transform.Forward * forward;
                var wanted = Transform.Position + velocity * Clock.Delta;
                // Walls come first and leaves second: the leaves check can only shorten the way
                // that the walls left open, so it cannot push the camera through one.
                var stopped = CameraObstacles.Approach(
                    Transform.Position,
                    wanted,
                    Tuning.spherecastRadius,
                    GameLayers.SceneryMask
                );
                Transform.Position = CameraObstacles.BeforeLeaves(
                    Transform.Position,
                    stopped,
                    CameraObstacles.LeavesClearance
                );
                Transform.LookAt(target.Position + Vector3.Up * lookHeight);
                yield return Wait.Frame;
            }
            // Reached when the time is up or the target is gone. A swing killed by its tag does
            // not get here and raises no event.
            if (isDeadEffect && isPlayerKnockedOut)
                deadCameraEffectCompleted?.Invoke();
        }
    }

    /// <summary>Moves the view, the ears and the map to the selected spectator target.</summary>
    public PlayerManager? ChangeSpectatorCameraTargetPlayer()
    {
        // With no target to watch, the earlier one stays in place with its callbacks.
        if (CameraManager.Instance.GetSpectatorTarget() is not { } target)
            return null;
        // The old target must be released before the field is overwritten, or its stance changes
        // would go on moving this orbit.
        ForgetSpectatorTarget();
        _lastSpectatorTarget = target;
        AudioListenerInstance.Instance?.SetTarget(target.Transform);
        if (Orbit is { } orbit)
        {
            orbit.SetSpectatorTarget(target.Transform);
            target.Animation.RegisterCrouching(orbit.Crouching);
            target.Animation.RegisterProning(orbit.Proning);
        }
        GameManager.instance.minimap.OrNull()?.SetTarget(target.Transform);
        GameManager.AnnounceWatchedPlayer(target.Transform);
        return target;
    }

    public PlayerManager? GetLastSpectatorTarget() => _lastSpectatorTarget.OrNull();

    public void Swimming(bool start)
    {
        if (Orbit is not { } orbit)
            return;
        orbit.Swimming(start);
        // With first person as the default, OnCreate hides this camera's icon, so it is shown for
        // the swim and hidden again after it.
        if (GameManager.defaultCameraMode == CameraMode.FPS)
            ShowMinimapIcon(start);
    }

    public void Crouching(bool start) => Orbit?.Crouching(start);

    public void Proning(bool start) => Orbit?.Proning(start);

    public void EyeModePointerDown() => Orbit?.EyeModePointerDown();

    public void EyeModePointerUp() => Orbit?.EyeModePointerUp();

    public void DisableThirdPersoneController() => Orbit?.Enabled = false;

    /// <summary>Strips the camera of a player that is not the local one down to what its shots need.</summary>
    public void MinimapIconNotNeeded()
    {
        miniMapItem.OrNull()?.DestroyItem();
        // Shots still need the two kinds that are kept. This controller is a Script as well and is
        // not among the exceptions.
        foreach (var script in GetAll<Script>())
        {
            if (script is not (raycastfire or VirtualCamera))
                script.Destroy();
        }
    }

    public void OnPlayerRespawn()
    {
        // The swing's tag is shared, and another player's respawn must not end the local player's swing.
        if (!Enabled)
            return;
        // The swing goes before the pose is restored, or its next frame would move the camera away
        // again.
        Routine.Kill(SwingTag);
        Transform.SetLocalPose(_startingLocalPosition, _startingLocalRotation);
        ForgetSpectatorTarget();
    }

    public void OnGameRestart() => OnPlayerRespawn();

    protected override void OnCreate()
    {
        tpsControl ??= Get<ThirdPersonCameraControl>();
        miniMapItem = Get<bl_MiniMapItem>();
        (_startingLocalPosition, _startingLocalRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        if (Orbit is not null && GameManager.defaultCameraMode == CameraMode.FPS)
            ShowMinimapIcon(false);
    }

    protected override void OnStart() => StartRoutine(StartMethodCoroutine());

    /// <summary>
    /// Harmless if the camera goes before it has subscribed: removing a handler that is not there
    /// does nothing.
    /// </summary>
    protected override void OnDestroy() => GameManager.gameRestart -= OnGameRestart;

    /// <summary>
    /// A restart during this wait does not reach the camera, as the subscription comes only after
    /// it.
    /// </summary>
    private IEnumerator<Wait> StartMethodCoroutine()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(SettleSeconds);
        GameManager.gameRestart += OnGameRestart;
        SetFarClipDistance();
    }

    private void ForgetSpectatorTarget()
    {
        // Registering null takes the orbit's handlers off the player. A player who no longer
        // exists is skipped, but the field is emptied either way.
        if (GetLastSpectatorTarget() is { } watched)
        {
            watched.Animation.RegisterCrouching(null);
            watched.Animation.RegisterProning(null);
        }
        _lastSpectatorTarget = null;
    }
}
