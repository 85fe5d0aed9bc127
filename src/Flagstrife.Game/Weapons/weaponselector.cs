using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Weapons.Display;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Game.Weapons.Shots;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

/// <summary>
/// Stands between the weapon kinds and the hub: it holds the clip count that the HUD shows, relays fire and reload,
/// and runs the switch from one weapon to the next.
/// </summary>
public sealed partial class weaponselector : ComponentBase
{
    private const float HideSeconds = 0.15f;

    [Authored]
    public WeaponManager weaponManager;

    [Authored]
    public BasicLauncherShooter basicLauncherShooter;

    [Authored]
    public List<WeaponCommonProperties> weapons = [];

    [Authored]
    public List<WeaponCommonProperties> thirdPersonWeapons = [];

    /// <summary>The last reported impact is in view, so the muzzle flash is worth drawing.</summary>
    [Authored]
    public bool showMuzzle;

    /// <summary>The movement controller wants the weapon lowered.</summary>
    public bool hideweapons;

    /// <summary>The state of <see cref="hideweapons"/> last carried out.</summary>
    public bool oldhideweapons;
    public bool isPlayerDied;
    public bool isReloading;

    private readonly UpdateCurrentWeaponAmmoTextInUI _ammoUpdaterCommand = new();
    private bool _ammoUpdateAllowed = true;
    private int _shownAmmo = -1;
    private int _hider;

    public event Action<bool>? switchWeaponAbilityChanged;

    /// <summary>False during a switch and during a reload.</summary>
    public bool CanSwitch
    {
        get;
        set
        {
            field = value;
            switchWeaponAbilityChanged?.Invoke(value);
        }
    } = true;

    /// <summary>Rounds in the clip of the weapon in hand. A value set during a switch is dropped.</summary>
    public int CurrentAmmo
    {
        get;
        set
        {
            if (_ammoUpdateAllowed)
                field = value;
            SetAmmoTextInGamePlayUi();
        }
    } = 10;

    private PlayerManager Player => weaponManager.playerManager;

    public bool IsLocalPlayer() => weaponManager.IsLocalPlayer();

    /// <summary>Also true while the player is dead, so that no gun starts a reload then.</summary>
    public bool IsReloading() => isPlayerDied || isReloading;

    public void SetAmmoTextInGamePlayUi()
    {
        if (CurrentAmmo == _shownAmmo || !IsLocalPlayer())
            return;
        _shownAmmo = CurrentAmmo;
        _ammoUpdaterCommand.Execute();
    }

    public void EnableAmmoUpdateInUi(bool allow) => _ammoUpdateAllowed = allow;

    public void UpdateCurrentWeaponTotalAmmo(AmmoCategory category, int amount)
    {
        if (IsLocalPlayer())
            AmmoManager.Instance.SetAmmoOfCategory(category, amount);
        weaponManager.UpdateAmmoOnReload(amount, category);
    }

    public void ReloadWeapon()
    {
        isReloading = true;
        weaponManager.ReloadWeapon(ReloadingStopped);
    }

    public void ReloadingStopped() => isReloading = false;

    /// <summary>Runs the fire button's cool-down.</summary>
    public void StartFireAnimation()
    {
        if (IsLocalPlayer())
            Player.playerUiManager?.StartFireAnimation(Player.inputTrigger.fireTime, null);
    }

    /// <summary>Reports the launch of a projectile.</summary>
    public void FireWeapon(Vector3 position, Quaternion rotation) =>
        basicLauncherShooter.SendBulletDirectionAndPosition(position, rotation);

    public void FireWeapon() => weaponManager.FireWeapon();

    public void RemoterFire() => weaponManager.RemoterFire();

    public void StateChangeTrigger(string trigger) => Player.animationController.TriggerAnimation(trigger);

    public void OnPlayerDied() => (isPlayerDied, Enabled, isReloading) = (true, false, false);

    public void OnPlayerRespawn() => (isPlayerDied, Enabled) = (false, true);

    public void OnGameRestart() => OnPlayerRespawn();

    protected override void OnStart() => GameManager.gameRestart += OnGameRestart;

    protected override void OnDestroy() => GameManager.gameRestart -= OnGameRestart;

    protected override void OnFrame()
    {
        if (hideweapons != oldhideweapons && !Routine.IsRunning(_hider) && IsLocalPlayer())
            _hider = Routine.RunWhileAlive(SceneObject, Hide(hideweapons));
    }

    private IEnumerator<Wait> Hide(bool hide)
    {
        if (hide && CameraManager.CurrentCameraMode == CameraMode.FPS)
            RetractWeapon();
        yield return Wait.Seconds(HideSeconds);
        oldhideweapons = hide;
    }
}
