/*
 * Turns the player's movement into animation, controller, camera and weapon changes, and passes it
 * on through the twin when there is one. The outgoing methods act locally and send; the received
 * ones apply the result without sending it again, so no message circles back. Swimming and water
 * contact are separate states: SwimTrigger drives isSwimming and, through Swimming, everything
 * that changes with it, while the trigger contacts drive isInWater. Both states end after a short
 * delay, which a quick return to the water makes harmless.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Skydiving;

namespace Flagstrife.Game.Player;

// Each action is sent by the client that drives the player, and replayed on its copies by the "Received" member.
public sealed partial class PlayerManager
{
    private const float WallClimbSeconds = 2f;
    private const float SwimStopDelay = 0.05f;
    private const float FirstPersonSwimDelay = 0.5f;
    private const float WaterExitDelay = 0.1f;

    /// <summary>
    /// Follows contacts with the WaterExit layer and lags behind an exit by WaterExitDelay. It is
    /// independent of isSwimming.
    /// </summary>
    public bool isInWater;
    /// <summary>
    /// Changes as soon as SwimTrigger is called, even while the matching Swimming(false) still
    /// waits out its delay.
    /// </summary>
    public bool isSwimming;

    public void Crouching(bool start)
    {
        Mediator.Twin?.Crouching(start);
        Animation.Crouching(start);
    }

    public void CrouchingReceived(bool start)
    {
        // A message that arrives after the death must not pose the body again.
        if (!_isAlive)
            return;
        fpsController.ProneEffect(false);
        fpsController.CrouchEffect(start);
        Animation.Crouching(start);
    }

    public void Proning(bool start)
    {
        Mediator.Twin?.Proning(start);
        Animation.Proning(start);
    }

    public void ProningReceived(bool start)
    {
        // The other pose is lifted first, so that a copy going from crouch to prone does not keep
        // both effects. With start false, both end up off.
        fpsController.CrouchEffect(false);
        fpsController.ProneEffect(start);
        Animation.Proning(start);
    }

    public void Jump()
    {
        Mediator.Twin?.Jump();
        // Only the animation is reset here. No crouch message is needed, because JumpReceived
        // lifts crouch and prone on the copies itself.
        Animation.Crouching(false);
        Animation.Jump();
    }

    public void JumpReceived()
    {
        if (!_isAlive)
            return;
        fpsController.CrouchEffect(false);
        fpsController.ProneEffect(false);
        Animation.Jump();
    }

    public void ClimbingLadder(bool start)
    {
        // The argument is inverted: stepping onto the ladder invokes the action with false,
        // leaving it with true. A swimmer skips it in both directions.
        if (!isSwimming)
            climbingLadderAction?.Invoke(!start);
        Animation.Climbing(start);
        if (IsLocalPlayer())
            playerUiManager?.EnableLadderIcon(start);
        Mediator.Twin?.ClimbingLadder(start);
    }

    public void ClimbingReceived(bool start)
    {
        fpsController.ProneEffect(false);
        fpsController.CrouchEffect(false);
        fpsController.climbladder = start;
        Animation.Climbing(start);
    }

    /// <summary>
    /// The end of the climb is timed here, two seconds after the start. Only the local player sends
    /// it, so a bot's climb is not announced from here.
    /// </summary>
    public void ClimbingWall(float wallClimbHeight)
    {
        Animation.ClimbingWall(true, wallClimbHeight);
        CallLater(fpsController.ClimbWallPatyu, WallClimbSeconds);
        if (IsLocalPlayer())
            Mediator.Twin?.ClimbingWall(wallClimbHeight);
    }

    public void ClimbingWallReceived(float wallClimbHeight)
    {
        // Starts no timer, unlike ClimbingWall, so the end has to be reported through
        // ClimbingWallPatyu.
        fpsController.climbWallDetected = true;
        Animation.ClimbingWall(true, wallClimbHeight);
    }

    /// <summary>"The wall climb is over": its clip has ended, which on a remote copy is the only sign of it.</summary>
    public void ClimbingWallPatyu() => fpsController.ClimbWallPatyu();

    public void PlayerReachedTopPosWhileClimbing()
    {
        if (IsLocalPlayer())
            fpsController.GoAheadWhileClimbing();
    }

    /// <summary>"Placed a hand while climbing a wall."</summary>
    public void ClimbWallVakhteHathMukyo()
    {
        if (IsLocalPlayer())
            fpsController.ClimbWallVakhteHathMukyo();
    }

    /// <summary>
    /// Records the state in the player's data before telling the copies, which record it too and
    /// then act on the payload.
    /// </summary>
    public void SendPlayerLandingState(int state, int payload)
    {
        playerDataPlayerManager.SendPlayerLandingState(state);
        Mediator.Twin?.SendPlayerLandingState(state, payload);
    }

    public void ReceivePlayerLandingState(int state, int payload)
    {
        playerDataPlayerManager.SendPlayerLandingState(state);
        // Landing has no use for the payload, and a state without a case is only recorded.
        switch ((DiverState)state)
        {
            case DiverState.Diving:
                parachuteController.StartLandingFromHelicopter(payload);
                break;
            case DiverState.StringPull:
                parachuteController.ParachuteStringPulling(payload);
                break;
            case DiverState.Parachute:
                parachuteController.ParachuteOpened(payload);
                break;
            case DiverState.Landing:
                parachuteController.PlayerLanded(false);
                break;
        }
    }

    public void PlayerLanded()
    {
        isInWater = false;
        weaponManager.laserBeam.EnableAimCrossHair(true);
    }

    public void SetVerticalRotationForThirdPersonPlayer(Vector3 lookDirection) => Animation.lookDir = lookDirection;

    public void SendAvailabilityMessage() => Mediator.Twin?.SendAvailabilityMessage();

    /// <summary>A stop waits a moment, so that crossing from one deep-water volume to the next is no stop.</summary>
    public void SwimTrigger(bool startSwim)
    {
        // Repeated triggers of the same kind stop here, so one entry runs the start effects once.
        if (isSwimming == startSwim)
            return;
        isSwimming = startSwim;
        if (startSwim)
            Swimming(true);
        else
            CallLater(StopSwimTriggerLateAction, SwimStopDelay);
    }

    /// <summary>
    /// Applies a start or stop at once and leaves isSwimming as it is; SwimTrigger owns that flag.
    /// </summary>
    public void Swimming(bool start)
    {
        // In first person the animation alone lags by half a second; the weapon, camera and
        // controller change right away.
        if (InFirstPerson)
            this.InvokeActionCancelOnDestroy(Animation.SwimmingStart, start, FirstPersonSwimDelay);
        else
            Animation.SwimmingStart(start);

        if (start)
            StartSwimming();
        else
            StopSwimming();
        thirdPersonCamera.Swimming(start);
        fpsController.Swimming(start);
        Mediator.Twin?.Swimming(start);

        // A dead player skips both holster calls.
        if (_isAlive && start)
            weaponManager.CurrentWeaponHolsterMaMuko();
        else if (_isAlive)
            weaponManager.CurrentWeaponHolsterMathiHathmaMuko();
    }

    public void SwimmingReceived(bool start)
    {
        weaponManager.ShowCurrentWeapon(!start, 0f);
        Animation.SwimmingStart(start);
    }

    /// <summary>"When out of the water": gives the chosen view back, unless the player is aiming.</summary>
    public void JyarePanimathiNikliGayo()
    {
        if (!inputTrigger.isAimerStarted)
            panimathiNikliGayo?.Invoke();
    }

    /// <summary>A contact of the avatar, or one that its collision detector forwards.</summary>
    public void TriggerEntered(Collider other)
    {
        if (!_isAlive)
            return;
        // The mesh that was touched may be a child part, so the root is passed on: RunOverBy picks
        // the handler by the root's tag.
        if (other.SceneObject.Layer == GameLayers.VehicleMesh)
            RunOverBy(other.Transform.Root.SceneObject);
        else if (other.SceneObject.Layer == GameLayers.WaterExit)
        {
            isInWater = true;
            fpsController.GoingInWater();
            // An exit may still be pending. Coming back within 0.1 s cancels it, or it would clear
            // isInWater while the player is in the water. The call is cancelled by method name, so
            // the name has to match the one given to CallLater.
            CancelCall(nameof(ExitFromWater));
        }
    }

    /// <inheritdoc cref="TriggerEntered"/>
    public void TriggerExited(Collider other)
    {
        // There is no check for life here, unlike on entry, so a player who dies in the water
        // still has the flag cleared when the contact ends.
        if (other.SceneObject.Layer == GameLayers.WaterExit)
            CallLater(ExitFromWater, WaterExitDelay);
    }

    protected override void OnTriggerEnter(Collider other) => TriggerEntered(other);

    protected override void OnTriggerExit(Collider other) => TriggerExited(other);

    private void ExitFromWater() => isInWater = false;

    private void StopSwimTriggerLateAction()
    {
        if (!isSwimming)
            Swimming(false);
    }

    private void StartSwimming()
    {
        weaponManager.ShowCurrentWeapon(false, 0f);
        // Bots and copies only hide the weapon; the aimer and the swim commands belong to the
        // local player's input and screen.
        if (!IsLocalPlayer())
            return;
        inputTrigger.StopAimer();
        swimCameraCommand?.Execute();
        swimEnterCommand?.Execute();
    }

    private void StopSwimming()
    {
        if (_isAlive)
            weaponManager.ShowCurrentWeapon(true, 0f);
        // Someone who leaves the water by a ladder is climbing already, so the swim exit command
        // is held back.
        if (IsLocalPlayer() && !fpsController.climbladder)
            swimExitCommand?.Execute();
        if (!fpsController.landing)
            JyarePanimathiNikliGayo();
    }
}
