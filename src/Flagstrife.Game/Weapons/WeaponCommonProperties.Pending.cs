/*
 * Gives callers a weapon component whose fire call does nothing and whose recoil getters all
 * return zero, so adding their results to a pose moves nothing. GetWeaponType returns the field as
 * it was set.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponCommonProperties : ComponentBase
{
    public Transform? laserDrawer;

    public void OnFire() { }

    public WeaponType weaponType;
    public int CurrentAmmo { get; set; }

    public WeaponType GetWeaponType() => weaponType;

    public Vector3 GetCameraPositionRecoil() => default;

    public Vector3 GetCameraRotationRecoil() => default;

    public Vector3 GetPositionRecoil() => default;

    public Vector3 GetRotationRecoil() => default;

    public float GetCameraRecoilAccumulation() => 0f;
}
