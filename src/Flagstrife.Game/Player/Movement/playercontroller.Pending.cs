/*
 * Gathers the state of a player's movement, covering stance, climbing, firing, reloading and
 * speed, in public fields that other code reads and writes directly. The method bodies here are
 * empty, so calling one changes none of these fields and plays no sound or animation. No field
 * guards another, so code that sets one must keep the related ones in step itself.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Animation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Movement;

[Pending]
public partial class playercontroller : ComponentBase
{
    /// <summary>
    /// Walk replaces hor and ver with the course's share along the body's own axes, so after it
    /// they no longer hold the raw input.
    /// </summary>
    public float hor;
    public float ver;
    public float speed;
    public float appliedSpeed;
    public float fallHeight;
    /// <summary>
    /// While this is set, OnFrame applies no motion.
    /// </summary>
    public bool landing;
    public bool jumping;
    public bool isReloading;
    /// <summary>
    /// This flag and the next start true and the other flags here start false, so a new player
    /// counts as not reloading.
    /// </summary>
    public bool enableSpineIkAfterReload = true;
    public bool enableHandIkAfterReload = true;
    public bool firingInertiaActive;
    public bool movementNotAllowed;
    public Animator? headAnimator;

    public void GrenadeReady(bool ready) { }

    public void PlayFootStepAudio() { }

    public FootStepsAudiomanager footStepsAudiomanager;
    public bool isGrounded;
    public bool emptyHand;
    public bool climbladder;
    public bool climbWallDetected;
    public bool prone;
    /// <summary>
    /// Crouched and prone exclude each other: a reader that tests both expects at most one to be
    /// true.
    /// </summary>
    public bool crouching;
    public bool reloading;
    public float walkedDistance;
    public Transform? recoilCamera;
    public Animator? weaponAnimator;

    public void OnPointerDown() { }

    public void OnPointerUp() { }

    public void RoundPuroThayo() { }

    public void PlayerRejoined() { }

    public void ProneEffect(bool start) { }

    public void CrouchEffect(bool start) { }

    public void ClimbWallPatyu() { }

    public void GoAheadWhileClimbing() { }

    public void ClimbWallVakhteHathMukyo() { }

    public void Swimming(bool start) { }

    public void GoingInWater() { }

    public void FireEvent() { }

    public void OnPlayerDied() { }

    public void OnPlayerRespawn() { }

    public void AutoRunButtonPressThayu(bool on) { }

    public bool proning;

    public void FixedCameraPropertyChanged() { }

    public void Crouching(bool start) { }

    public void Proning(bool start) { }

    public float airTime;

    public void SetFootTypeForGroundType(int groundType) { }

    public bool running;
    public bool autoRun;
    public bool isAiming;
    public bool isClimbingWall;
    public bool isReadyToThrowExplosive;
    public bool Canclimb { get; set; }

    public void Reloading() { }

    public void ReloadingStopped() { }

    public void EnableHandIkAfterReload() { }

    public void JumpPressed() { }

    public void JumpBoostPressed() { }

    public void CrouchPressed() { }

    public void PronePressed() { }
}
