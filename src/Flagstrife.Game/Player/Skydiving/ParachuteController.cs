/*
 * Drives a jump through its stages. StartLandingFromHelicopter begins the dive; for the local
 * player it also makes the flight, the chase camera and the Fly routine, which measures the ground
 * and moves him each frame. OnHeightMeasured opens the canopy by button or by height through
 * ParachuteStringPulling and ParachuteOpened, and Fly calls PlayerLanded on touchdown. Copies of
 * other players have no flight and change stage only when these public methods are called. After a
 * landing, ResetFullParachuteController must set the stage back to None before another jump can
 * start.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Commands;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Camera.Commands;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Phases;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Player.Skydiving;

/// <summary>
/// A player's jump: free fall, canopy and landing. The local player flies it and sends each stage; other players'
/// copies are told the stages and only show them.
/// </summary>
public sealed partial class ParachuteController : Script
{
    public const string SkinPath = "Parachute/0/";

    private const float ButtonHeight = 800f;
    /// <summary>
    /// Lifts the start of the ray, so that it does not begin inside the ground. The lift is part of
    /// the measured distance: 0.2 when the transform is at ground level.
    /// </summary>
    private const float ProbeLift = 0.2f;
    private const float DiveAmbienceVolume = 0.5f;
    private const float CloudsPitch = -60f;
    /// <summary>
    /// Relative to the chase camera, so the clouds stay in front of the view.
    /// </summary>
    private static readonly Vector3 CloudsOffset = new(0f, 0f, 14f);

    [Authored]
    public PlayerManager playerManager;

    /// <summary>The string from the right hand to the canopy, in world space.</summary>
    [Authored]
    public LineRenderer rightHandKadu;

    /// <summary>The string from the left hand to the canopy, in world space.</summary>
    [Authored]
    public LineRenderer leftHandKadu;

    /// <summary>Where the right string meets the body.</summary>
    [Authored]
    public Transform rightConnectionPoint1;

    [Authored]
    public Transform leftConnectionPoint1;

    /// <summary>
    /// Compared by order as well as by value, so the stages must keep rising numbers.
    /// </summary>
    public DiverState mState;
    public ParachuteCameraController? parachuteCameraController;
    public bool parachuteOpened;
    public bool localPlayerLanded;

    /// <summary>Whole metres to the ground below.</summary>
    public float height = 3f;

    private readonly DeadEffectCameraModeCommand _landingCameraModeCommand = new();
    /// <summary>
    /// Null unless the local player is jumping. It also tells Fly whether its own jump is still the
    /// current one.
    /// </summary>
    private SkydiveFlight? _flight;
    private SceneObject? _clouds;
    /// <summary>
    /// False for the first jump. Only ResetFullParachuteController changes it.
    /// </summary>
    private bool _respawnParachute;
    /// <summary>
    /// A request from the button, met at the next height measurement.
    /// </summary>
    private bool _stringPull;
    /// <summary>
    /// Keeps the button from coming back in the same jump.
    /// </summary>
    private bool _buttonOffered;
    private int _windId;
    private int _canopySoundId;

    public bool IsInTheAir => mState is not (DiverState.None or DiverState.Landing);

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static GameMode Mode => GameModeManager.Instance.GameMode;

    private bool IsLocal => playerManager.IsLocalPlayer();

    private ThirdPersonAnimationController Body => playerManager.Animation;

    private playercontroller Walker => playerManager.fpsController;

    public void ResetFullParachuteController(bool respawnParachute)
    {
        // Has to look at the old stage, so it comes before mState is cleared. None is written
        // directly and not through EnterState, so the other clients are not told.
        if (IsInTheAir)
            AbandonJump();
        _respawnParachute = respawnParachute;
        mState = DiverState.None;
        parachuteOpened = _stringPull = _buttonOffered = false;
    }

    public void OnJumpClicked()
    {
        StartLandingFromHelicopter(0);
        // Hidden after the jump has begun; OnHeightMeasured brings it back as the canopy button
        // once the ground is near enough.
        ShowButton(false);
    }

    public void OnParachuteButtonClicked()
    {
        // Only notes the wish. The canopy opens in OnHeightMeasured, where the automatic opening
        // is decided too, so both take the same path.
        _stringPull = true;
        RetireButton();
    }

    public void StartLandingFromHelicopter(int bagId)
    {
        // A repeated call during a jump, or one after a landing without a reset, does nothing.
        if (mState != DiverState.None)
            return;
        EnterState(DiverState.Diving, bagId);
        Body.Transform.LocalRotation = Quaternion.Identity;
        Walker.movementNotAllowed = false;
        playerManager.holsterController.EnableHolster(false);
        // Stays set until Recover clears it after the landing, as does the disabled holster.
        Walker.landing = true;
        playerManager.playerParachuteBag.EnableSelectedParachuteBag(bagId);
        if (IsLocal)
            StartLocalDive();

        playerManager.SetPlayerParachute();
        Body.Flying(true);
        if (playerManager.weaponManager.currentWeaponAvailable)
            playerManager.weaponManager.ShowCurrentWeapon(false, 0f);
    }

    public void ParachuteStringPulling(int parachuteIndex)
    {
        // Accepts None as well as Diving, so a copy that was not told of the dive can still show
        // its canopy. A second call is ignored.
        if (mState > DiverState.Diving)
            return;
        EnterState(DiverState.StringPull, parachuteIndex);
        parachuteOpened = true;
        _flight?.OpenCanopy();
        Body.ParachuteOpened(true);
        ShowCanopy(parachuteIndex);
        // Copies stop here and wait to be told of the Parachute stage. The local player goes
        // straight on to it in the same call, so he sends both stages one after the other.
        if (!IsLocal)
            return;
        _canopySoundId = AudioManager.Instance.PlayUniqueSfx(
            Constants.ParachuteSound,
            Transform,
            gamePlayCategory: true,
            loopSfx: true,
            forcePlay: true
        );
        ParachuteOpened(parachuteIndex);
    }

    public void ParachuteOpened(int parachuteIndex)
    {
        // Also reached from None or Diving, but then without the canopy being shown, as that
        // belongs to ParachuteStringPulling.
        if (mState >= DiverState.Parachute)
            return;
        EnterState(DiverState.Parachute, parachuteIndex);
        if (IsLocal)
        {
            new ParachuteStartCommand().Execute();
            Walker.ResetCharacterController();
            // The clouds belong to the free fall and end with it.
            _clouds.OrNull()?.Destroy();
        }
        Tweens.Cancel(SceneObject);
    }

    /// <summary>"Show the strings." They are laid out in the late hook, which runs only while they show.</summary>
    public void DoriDekhado(bool show) => Enabled = leftHandKadu.Enabled = rightHandKadu.Enabled = show;

    protected override void OnCreate() => DoriDekhado(false);

    protected override void OnLateFrame()
    {
        // With the canopy gone or switched off, the strings are hidden, which also disables this
        // hook until ShowCanopy shows them again.
        if (playerManager.parachute.OrNull() is not { SceneObject.ActiveInHierarchy: true } canopy)
        {
            DoriDekhado(false);
            return;
        }
        // The points are in world space, so they have to be set anew each frame to follow the body
        // and the canopy.
        Stretch(leftHandKadu, leftConnectionPoint1, canopy.leftConnectionPoint);
        Stretch(rightHandKadu, rightConnectionPoint1, canopy.rightConnectionPoint);

        static void Stretch(LineRenderer line, Transform from, Transform to) =>
            (line.Points[0], line.Points[1]) = (from.Position, to.Position);
    }

    private static void ShowButton(bool show) => Hud.parachuteButton.SceneObject.SetActive(show);

    private static void RetireButton()
    {
        ShowButton(false);
        Hud.SetFallingParachuteIcons(false, true);
    }

    /// <summary>
    /// Sets the stage here and in the chase camera, then sends it if the player is local. The
    /// payload is the bag id for Diving, the skin id for StringPull and Parachute, and -1 for
    /// Landing: a dive with bag 0 sends 1 and 0. A landing in death is not sent.
    /// </summary>
    private void EnterState(DiverState state, int payload)
    {
        mState = state;
        parachuteCameraController?.mState = state;
        if (IsLocal && (state != DiverState.Landing || playerManager.IsAlive()))
            playerManager.SendPlayerLandingState((int)state, payload);
    }

    private void StartLocalDive()
    {
        localPlayerLanded = false;
        _windId = AudioManager.Instance.PlayUniqueSfx(
            Constants.WindSound,
            Transform,
            gamePlayCategory: true,
            loopSfx: true,
            forcePlay: true
        );
        if (_respawnParachute)
            UpdateManager.gamePlayExitUiCommand.Execute();
        new JumpFromHelicopterCommand().Execute();
        Walker.PlayerStartLanding();
        GameManager.instance.backGroundAudioSource?.Volume = DiveAmbienceVolume;
        Walker.ResetCharacterController();

        // Must read the mode before the player's camera is switched off below. RestoreView calls
        // the same command after the landing.
        if (CameraManager.CurrentCameraMode == CameraMode.FPS)
            _landingCameraModeCommand.Execute();
        playerManager.GetCurrentCameraController().EnableCamera(false);
        _flight = new SkydiveFlight(playerManager, CreateChaseCamera());

        // A planned height for the case that the ray finds no ground; a hit in ProbeGround
        // replaces it. FlagstrifeTeam has no planned height and keeps the previous value.
        var common = CommonDataHolder.Instance.gameCommonData;
        if (Mode != GameMode.FlagstrifeTeam)
            height =
                Mode == GameMode.BattleRoyaleTeam
                    ? common.battleRoyalHelicopterEffectiveHight
                    : common.classicShortHelicopterEffectiveHight;
        ProbeGround(out _);
        Hud.SetFallingIndicatore(height, playerManager.gameModePlayerManager.GetParachuteOpenDistance());

        // Started after _flight is set, since Fly runs only while the field holds the flight that
        // it was given.
        playerManager.StartRoutine(Fly(_flight));
        playerManager.playerRotation.SetYawAsPerPlayerRotation();
    }

    private ParachuteCameraController CreateChaseCamera()
    {
        // An abandoned jump leaves its camera behind, so a leftover one is removed first.
        parachuteCameraController.OrNull()?.SceneObject.Destroy();
        var chase = parachuteCameraController = ParachuteCameraController.Create(
            playerManager,
            SkydiveFlight.FallingCameraOffset
        );
        // Takes over the angles of the aircraft's camera, so the view does not jump when the
        // player leaves it.
        if (GameManager.instance.helicopterMotion.OrNull()?.followTargetCamera.OrNull() is { } aircraftView)
            chase.SetCameraPosition(aircraftView.Transform.Angles);
        chase.Attach(Hud.eyeModeTouchpad);

        _clouds = PrefabManager.Instance.landingParticle?.Spawn(chase.Transform);
        _clouds?.Transform.SetLocalPose(CloudsOffset, Quaternion.Euler(CloudsPitch, 0f, 0f));
        return chase;
    }

    /// <summary>Ends with the jump that it was started for, also when a death has ended that.</summary>
    private IEnumerator<Wait> Fly(SkydiveFlight flight)
    {
        yield return Wait.Frames(2);

        // Until the first move, the controller still reports the ground that it stood on before the jump. The sea is
        // landed on as the ground is: the swimmer floats on it and is grounded on nothing, and the canopy would
        // otherwise lie over him and his view until he touched the bed or the shore.
        for (var moved = false; _flight == flight; moved = true)
        {
            // Touchdown is tested before the move, so the last move of a jump is followed by its
            // landing on the next frame.
            if (moved && (playerManager.characterController.IsGrounded || playerManager.isSwimming))
            {
                PlayerLanded(false);
                yield break;
            }
            // Measured before the move, so a canopy that opens here already glides in this frame.
            // Without ground below, the height rules are skipped and the player still moves.
            if (ProbeGround(out var distance))
                OnHeightMeasured(distance);
            if (parachuteOpened)
                flight.Glide();
            else
                flight.Fall();
            yield return Wait.Frame;
        }
    }

    /// <summary>Measures to what the walker would land on: over the sea that is the water, not its bed.</summary>
    private bool ProbeGround(out float distance)
    {
        var origin = Transform.Position + Vector3.Up * ProbeLift;
        var found = Physics.Raycast(origin, Vector3.Down, out var hit, mask: Walker.mask, triggers: false);
        distance = hit.Distance;
        // Rounded down: 599.7 gives 599. On a miss the last height stays, and the distance is not
        // to be used.
        if (found)
            height = MathF.Floor(distance);
        return found;
    }

    private void OnHeightMeasured(float distance)
    {
        var rules = playerManager.gameModePlayerManager;
        Hud.SetFallingHightSlider(height);
        Walker.fallHeight = distance;
        Walker.headAnimator.OrNull()?.SetFloat(BodyParameters.FallHeight, distance);

        if (!_respawnParachute)
        {
            // Offered at the first whole height under 800: a distance of 800.4 counts as 800 and
            // is too high, 799.9 counts as 799 and shows it. A respawn jump gets no button and
            // opens by height alone.
            if (!_buttonOffered && !parachuteOpened && height < ButtonHeight)
                ShowButton(_buttonOffered = true);
            if (height < rules.GetBakeBoxDestroyDistance())
                GameManager.instance.bakeBoxObject.OrNull()?.Destroy();
        }

        // Opens on the button at any measured height, or by itself below the mode's distance.
        if (parachuteOpened || !(_stringPull || height < rules.GetParachuteOpenDistance()))
            return;
        _stringPull = false;
        // Needed for the automatic opening, where the button was not pressed and may still show.
        RetireButton();
        ParachuteStringPulling(DataManager.Instance.Gamedata.equipedParachuteSkinId);
    }

    private void ShowCanopy(int skinId)
    {
        // Comes before the field is read, since an earlier landing may have destroyed the canopy.
        playerManager.SetPlayerParachute();
        if (playerManager.parachute is not { } canopy)
            return;
        // An id missing from the catalogue falls back to skin 0, so an unknown 7 loads
        // "Parachute/0/0". If no material loads, HasSkin stays false and the next showing tries
        // again.
        if (!canopy.HasSkin)
        {
            var known = ParachuteSkinDataHolder.Instance.GetIndexOfParachuteSkinId(skinId) >= 0;
            if (Resources.Load<Material>(SkinPath + (known ? skinId : 0)) is { } skin)
                canopy.SetSkin(skin);
        }
        canopy.SceneObject.SetActive(true);
        canopy.SceneObject.GetOrAdd<ParachuteScale>().ScaleParachute();
        // Last, because the late hook would hide the strings again if the canopy were not active
        // yet.
        DoriDekhado(true);
    }
}
