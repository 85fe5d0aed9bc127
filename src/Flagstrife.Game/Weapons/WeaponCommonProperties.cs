/*
 * Routes calls to the weapon kind on the same object and answers questions about the weapon from
 * its catalogue record. InitializeWeapon must run first: it fetches the kind, loads damage and
 * rounds, places and names the object and copies the tuning. Until then, calls meant for the kind
 * do nothing. The input methods only set a request on the kind, while OnFire and OnReload call it
 * directly. The catalogue getters need a known weapon id but no initialisation.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

/// <summary>
/// The dispatcher on every weapon object. The hub, the selector and the model loader talk to it, and it calls the
/// weapon kind beside it.
/// </summary>
public sealed partial class WeaponCommonProperties : ComponentBase
{
    /// <summary>
    /// Seconds between CallDoNormal and the kind's doNormal.
    /// </summary>
    private const float ReadyDelay = 0.2f;

    [Authored]
    public CharacterType characterType;

    [Authored]
    public int weaponId;

    /// <summary>Where the aim line and a bot's shots start.</summary>
    [Authored]
    public Transform? laserDrawer;

    /// <summary>Otherwise the object waits at the scene root while it is not held.</summary>
    [Authored]
    public bool dontDetachFromParent;

    [Authored]
    public GunPrefabInstantiator? gunPrefabInstantiator;

    [Authored]
    public ThirdPersonAnimationController? thirdPersonAnimationController;

    /// <summary>The kind, once the weapon has been initialised.</summary>
    private IWeaponFunctions? _kind;
    /// <summary>
    /// Null means that nothing has been announced. A stored zero counts as announced, so reloadTime
    /// then gives 0 and not the catalogue's figure.
    /// </summary>
    private float? _announcedReloadTime;

    /// <summary>Raised with the name of an animation trigger.</summary>
    public event Action<string>? stateChangeTrigger;

    public string weaponName => Record.name;
    public WeaponType weaponType => Record.weaponType;

    /// <summary>Seconds. The catalogue's, unless the gun has announced those of its latest reload.</summary>
    public float reloadTime
    {
        get => _announcedReloadTime ?? Record.reloadTime;
        set => _announcedReloadTime = value;
    }

    public float Damage { get; set; }
    public float HeadDamage { get; set; }
    public int UpgradeLevel { get; set; } = -1;
    public Transform? Muzzle => _kind?.Muzzle;

    /// <summary>
    /// Looked up by weaponId on first use and then kept, so the id must be set before any getter
    /// runs, and changing it later does not change the record. An id that the catalogue lacks
    /// throws here, at the first getter that needs the record.
    /// </summary>
    private WeaponUpgradeData Record =>
        field ??=
            WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(weaponId)
            ?? throw new InvalidOperationException($"Weapon {weaponId} is not in the catalogue.");

    private bool IsThirdPerson => characterType == CharacterType.ThirdPerson;

    private static PlayerCommonData PlayerTuning => PlayerCommonDataHolder.Instance.playerCommonData;

    /// <summary>Takes the kind on this object, which is still inactive, and gives it everything from the catalogues.</summary>
    public void InitializeWeapon(int playerPrefabId)
    {
        // The kind must be stored before LoadWeaponData, which pushes damage and clip size into it
        // and stops early when there is none.
        _kind = Get<IWeaponFunctions>();
        _kind?.InitializePlayerAuthority();
        LoadWeaponData();
        // A third-person view takes its whole placement from the pose record of this player
        // prefab. A first-person view takes only its angles from the catalogue here; its positions
        // reach the kind through Tune.
        if (IsThirdPerson)
            SetThirdPersonWeapon(playerPrefabId);
        else
            Transform.LocalAngles = Record.normalRotation;
        gunPrefabInstantiator?.GunInitializationCallback();
        laserDrawer?.SceneObject.SetActive(true);
        SceneObject.Name = weaponName;
        // Detaching comes after placement. The local pose is kept as it is and is from now on read
        // against the scene root.
        if (!dontDetachFromParent)
            Transform.SetParent(null, keepWorldPose: false);
        if (_kind is not null)
            Tune(_kind);
    }

    public void OnFireInputTriggered() => _kind?.FireInput = true;

    public void OnReloadInputTriggered() => _kind?.ReloadInput = true;

    public void OnThrowGrenadeInputTriggered() => _kind?.ThrowGrenadeInput = true;

    public void OnAimInputTriggered() => _kind?.AimInput = true;

    public void OnFire() => _kind?.fire();

    /// <summary>Only projectile kinds take a pose.</summary>
    public void OnFireWithParams(Vector3 position, Quaternion rotation) =>
        (_kind as IWeaponFunctionsExtended)?.fire(position, rotation);

    public void OnReload() => _kind?.reload();

    public void OnThrowGrenade() => _kind?.ThrowGrenade();

    public void SetPlayerAuthorityStatus(bool isLocal) => _kind?.SetPlayerAuthorityStatus(isLocal);

    /// <summary>
    /// Also false while there is no kind.
    /// </summary>
    public bool GetPlayerAuthorityStatus() => _kind?.HasAuthorityToUse == true;

    public void SetReferencesInWeapon(IReadOnlyList<Component?> parts) => _kind?.SetReferences(parts);

    public void ChangeAimFOV(float fieldOfView) => _kind?.AimFov = fieldOfView;

    /// <summary>
    /// Bound to destruction and not to disabling, so the call still arrives after the weapon has
    /// been put away. ReadyIfStillHeld makes the check that this needs.
    /// </summary>
    public void CallDoNormal() => this.InvokeActionCancelOnDestroy(ReadyIfStillHeld, ReadyDelay);

    public void CallDoRetract() => _kind?.doRetract();

    public void OnAnimationTrigger(string trigger) => stateChangeTrigger?.Invoke(trigger);

    public void UpdateKillCounter() => DataManager.Instance.Gamedata.AddKillCount(weaponId, 1);

    /// <summary>
    /// Reads the catalogue and not the Damage property, so a figure set through UpdateDamage does
    /// not show here.
    /// </summary>
    public float GetDefaultDamage() => Record.defaultParameters.damage;

    public float GetDefaultHeadDamage() => Record.defaultParameters.headDamage;

    public float GetFireTime() => Record.fireTime;

    public float GetHitPoints() => Record.hitPoints;

    public float GetCameraRecoilAccumulation() => Record.cameraRecoilAccumulation;

    /// <summary>
    /// The recoil getters call Draw on each request and keep nothing, so a caller that needs one
    /// kick in two places must hold on to the result.
    /// </summary>
    public Vector3 GetPositionRecoil() => Record.positionRecoil.Draw();

    public Vector3 GetRotationRecoil() => Record.rotationRecoil.Draw();

    public Vector3 GetCameraPositionRecoil() => Record.positionCameraRecoil.Draw();

    public Vector3 GetCameraRotationRecoil() => Record.rotationCameraRecoil.Draw();

    public CommonDataType GetCommonDataType() => Record.commonDataType;

    public AmmoCategory GetWeaponAmmoCategory() => Record.ammoCategory;

    public WeaponType GetWeaponType() => Record.weaponType;

    public WeaponCategory GetWeaponCategory() => Record.weaponCategory;

    public bool IsAimImageUseAllowed() => Record.useScopeImage;

    public void ResetWeaponCameraFov()
    {
        var choices = PlayerTuning.tpsNormalFOVs;
        // The player's setting is an index into the third-person choices and is clamped to the
        // list: with three choices, 5 becomes 2 and -1 becomes 0. An empty list falls back to
        // normalFOV, which also keeps Math.Clamp from throwing on an upper bound of -1.
        _kind?.NormalFov =
            IsThirdPerson && choices.Count > 0
                ? choices[Math.Clamp(DataManager.Instance.Gamedata.gameSettings.fovSetting, 0, choices.Count - 1)]
                : PlayerTuning.normalFOV;
    }

    /// <summary>
    /// Tests the state when the delay ends, because the weapon may have been put away since the
    /// draw.
    /// </summary>
    private void ReadyIfStillHeld()
    {
        if (SceneObject.ActiveSelf)
            _kind?.doNormal();
    }

    /// <summary>
    /// Runs once per InitializeWeapon. The normal field of view is set again at each enable, but
    /// the other values stay until something else sets them, as ChangeAimFOV does with AimFov.
    /// </summary>
    private void Tune(IWeaponFunctions kind)
    {
        kind.RunXrotation = Record.runXRotation;
        kind.RunYrotation = Record.runYRotation;
        kind.Runposition = Record.runPosition;
        kind.NormalPosition = Record.normalPosition;
        kind.AimPosition = Record.aimPosition;
        kind.RetractPos = Record.retractPos;
        kind.FireSound = Record.fireSound;
        kind.HasAimImage = Record.useScopeImage;
        // Works on the _kind field and not on the parameter. InitializeWeapon has already set the
        // field to the same object.
        ResetWeaponCameraFov();
        kind.AimFov = PlayerTuning.aimFov2x;
        kind.WeaponNormalFov = PlayerTuning.weaponNormalFov;
        kind.WeaponAimFov = PlayerTuning.weaponAimFov;
        kind.MoveSpeed = PlayerTuning.moveSpeed;
        kind.FOVSpeed = PlayerTuning.fovSpeed;
        kind.SetCommonData(PlayerCommonDataHolder.Instance.GetCommonDataFor(Record.commonDataType));
    }
}
