using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Game.Weapons;

/// <summary>
/// Turns the local player's controls into weapon and stance actions. Fire, reload and aim wait for an emote or a
/// healing item to end. A bot reaches it only through <see cref="OnFirePressed"/>.
/// </summary>
public sealed partial class WeaponsInputTrigger : ComponentBase
{
    private const float StartDelay = 2f;

    [Authored]
    public PlayerManager playerManager;

    /// <summary>The shortest time between two presses of fire that count, in seconds.</summary>
    public float fireTime;

    private float _sinceFire;
    private bool _fire;
    private int _reloadStarter;

    public event Action? fireEvent;
    public event Action? reloadEvent;
    public event Action? throwGrenadeEvent;
    public event Action? cycleWeaponEvent;

    /// <summary>Fires what the player controls from afar. No control is bound to it yet.</summary>
    public event Action? remoterFire;

    private playercontroller Movement => playerManager.fpsController;

    private bool AreHandsBusy =>
        AmmoManager.Instance.isSwitchingGun
        || WeaponSetManager.Instance.weaponNichethiUthavyu
        || playerManager.pickingUpItem;

    private bool IsClimbing =>
        Movement.isClimbingWall
        || (CameraManager.CurrentCameraMode != CameraMode.FPS && playerManager.Animation.climbingWall);

    public void OnFirePressed()
    {
        var cannotFire = Movement.isReloading || (Movement.proning && Movement.emptyHand);
        if (!playerManager.IsLocalPlayer())
        {
            if (!cannotFire)
                fireEvent?.Invoke();
        }
        else if (AreHandsBusy)
            return;
        else if (cannotFire)
            playerManager.PreFireWhenReloading();
        else if (!IsClimbing)
            _fire = true;
    }

    public void OnReloadPressed() => reloadEvent?.Invoke();

    public void OnThrowGrenadePressed() => throwGrenadeEvent?.Invoke();

    public void OnCycleWeaponsPressed() => cycleWeaponEvent?.Invoke();

    public void OnRemoterFire() => remoterFire?.Invoke();

    public void OnPlayerDied()
    {
        if (!playerManager.IsLocalPlayer())
            return;
        StopAimer();
        StopSettling();
        _fire = false;
        CnInputManager.ResetInputs();
    }

    public void OnGameRestart() => StopAimer();

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, Begin());

    protected override void OnDestroy() => GameManager.gameRestart -= OnGameRestart;

    protected override void OnFrame()
    {
        _sinceFire += Clock.Delta;
        if (!playerManager.IsLocalPlayer())
            return;
        var isFireHeld = CnInputManager.GetButton(Constants.CnFireInputString);
        if ((HoldsTriggerByItself() || isFireHeld) && _sinceFire > fireTime)
        {
            // A shot ends a sniper rifle's settling, so that the settled shot does not follow it; a sniper rifle's own
            // cool-down then takes the ring.
            StopSettling();
            OnFirePressed();
            _sinceFire = 0f;
        }
        if (CnInputManager.GetButtonClick(Constants.CnReloadInputString))
        {
            Routine.Kill(_reloadStarter);
            _reloadStarter = Routine.RunWhileAlive(SceneObject, ReloadWhenFree());
        }
        if (
            CnInputManager.GetButtonDown(Constants.CnAimInputString)
            && !playerManager.weaponManager.weaponselector.isWeaponBeingChanged
        )
            ToggleAim();
        PollStances();
    }

    private void PollStances()
    {
        if (CnInputManager.GetButtonDown("Jump") && !AmmoManager.Instance.isSwitchingGun)
            Movement.JumpPressed();
        if (CnInputManager.GetButtonDown("JumpBoost"))
            Movement.JumpBoostPressed();

        // A player can crouch while healing, but not lie down.
        var isHealing = playerManager.weaponManager.applyingMediPack;
        if (CnInputManager.GetButtonDown("Crouch"))
        {
            if (!isHealing)
                playerManager.CallInterruptAction();
            if (!Movement.movementNotAllowed)
                Movement.CrouchPressed();
        }
        if (CnInputManager.GetButtonDown("prone") && !isHealing)
        {
            playerManager.CallInterruptAction();
            if (!Movement.movementNotAllowed)
                Movement.PronePressed();
        }
    }

    private IEnumerator<Wait> Begin()
    {
        yield return Wait.Seconds(StartDelay);
        if (!playerManager.IsLocalOrBot)
        {
            Enabled = false;
            yield break;
        }
        GameManager.gameRestart += OnGameRestart;
        if (playerManager.IsLocalPlayer())
            yield return Wait.For(Firing());
    }

    /// <summary>The weapon gets its input one frame after the body has turned towards the aim.</summary>
    private IEnumerator<Wait> Firing()
    {
        while (true)
        {
            if (_fire && !playerManager.interruptionAvailable)
            {
                playerManager.PreFireEvent();
                playerManager.PreFireEventForThirdPersonAnimation();
                yield return Wait.Frame;
                _fire = false;
                fireEvent?.Invoke();
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> ReloadWhenFree()
    {
        while (playerManager.interruptionAvailable)
            yield return Wait.Frame;
        OnReloadPressed();
    }
}
