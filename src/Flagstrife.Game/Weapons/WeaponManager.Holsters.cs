using Flagstrife.Game.Weapons.Holsters;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponManager
{
    private const float HolsterNewsDelay = 0.5f;

    // The values of the animator's weapon type during a switch.
    private const int NoDraw = -1;
    private const int BackDraw = 0;
    private const int HipDraw = 1;
    private const int BeltDraw = 2;

    /// <summary>Decides whether the body is seen putting the old weapon away and taking the new one out.</summary>
    public void DecideHolsterAnimation(int newWeaponId)
    {
        weaponselector.callPutGunToHolsterAnimation = weaponselector.callTakeGunFromHolsterAnimation = false;
        if (currentWeapon is not { SceneObject.ActiveInHierarchy: true } || ThirdPerson(newWeaponId) is not { } next)
            return;
        var (from, to) = (currentWeapon.GetWeaponCategory(), next.GetWeaponCategory());
        if (to == WeaponCategory.Explosive || (from.IsSecondary && to.IsSecondary))
            return;

        var hasHolster =
            from.IsPrimary
            || from.IsSecondary
            || (from.IsNonLauncher && Holsters.IsHolsterAvailableForNonLauncherOfId(currentWeapon.weaponId));
        var slot =
            to.IsPrimary ? Set.lastSelectedPrimaryGunIndex
            : to.IsSecondary ? Set.lastSelectedSecondaryGunIndex
            : Holsters.NonLauncherNiIndexApo(newWeaponId);
        weaponselector.callPutGunToHolsterAnimation = hasHolster && !Set.weaponNichethiUthavyu;
        weaponselector.callTakeGunFromHolsterAnimation = Holsters.IsHolsterOccupied(slot, to);
    }

    /// <summary>"Put the gun from the hand into its holster", unless the local player no longer carries it.</summary>
    public void GunHathMathiHolsterMaMuko(WeaponInstance weapon)
    {
        if (ThirdPerson(weapon.weaponId)?.GetWeaponCategory() is not { } category)
            return;
        var isLocal = IsLocalPlayer();
        if (
            category.IsNonLauncher
            && (!isLocal || weapon == Set.primaryNonLauncher || weapon == Set.secondaryNonLauncher)
        )
            Holsters.HathMathiNonLauncherHolsterMaMuko(weapon);
        else if (category.IsPrimary && IsCarried(Set.PrimaryGuns, ref Holsters.hathMaKaiPrimaryIndex))
            Holsters.HathMathiPrimaryWeaponHolsterMaMuko(weapon);
        else if (category.IsSecondary && IsCarried(Set.SecondaryGuns, ref Holsters.hathMaKaiSecondaryIndex))
            Holsters.HathMathiSecondaryWeaponHolsterMaMuko(weapon);

        bool IsCarried(List<WeaponInstance> guns, ref int slotInHand)
        {
            if (!isLocal)
                return true;
            if (!guns.Contains(weapon))
                return false;
            if (slotInHand == HolsterController.NoSlot && guns.Count > 1)
                slotInHand = 0;
            return true;
        }
    }

    /// <summary>"Put the gun from its holster into the hand". The holster empties when the take-out animation ends.</summary>
    /// <returns>The holster that the body reaches for, or -1.</returns>
    public int GunHolstermamthiHathMaMuko(WeaponInstance weapon)
    {
        if (
            ThirdPerson(weapon.weaponId)?.GetWeaponCategory() is not { } category
            || category == WeaponCategory.Explosive
        )
            return HolsterController.NoSlot;
        if (!category.IsSecondary)
            Holsters.hathMaKaiPrimaryIndex = Holsters.hathMaKaiPrimaryIndexPicked;
        if (!category.IsPrimary)
            Holsters.hathMaKaiSecondaryIndex = Holsters.hathMaKaiSecondaryIndexPicked;
        var slot = Holsters.HathMaRaheliGunNuHolsterIndexApo(weapon.weaponId);
        weaponselector.AddGunLidhaPachiAction(() => Holsters.WeaponBadlayTyareHolsterMathiKadho(slot, category));
        return slot;
    }

    /// <summary>"Put the current weapon into its holster", for a dance or a swim.</summary>
    public void CurrentWeaponHolsterMaMuko()
    {
        GunHathMathiHolsterMaMuko(currentWeaponId);
        SendFullHolsterDataToOthersDelayed(HolsterNewsDelay);
    }

    /// <summary>"Put the current weapon from its holster into the hand" again.</summary>
    public void CurrentWeaponHolsterMathiHathmaMuko()
    {
        GunHolstermamthiHathMaMuko(currentWeaponId);
        weaponselector.GunLevanuAnimationPatyu();
        SendFullHolsterDataToOthersDelayed(HolsterNewsDelay);
    }

    public int GetWeaponTypeAnimationIdOfWeapon(int weaponId) =>
        Arsenal.GetCategoryOfWeapon(weaponId) switch
        {
            { IsPrimary: true } => BackDraw,
            { IsSecondary: true } => HipDraw,
            _ when !Holsters.IsHolsterAvailableForNonLauncherOfId(weaponId) => NoDraw,
            WeaponCategory.None or WeaponCategory.PrimaryNonLauncher => BeltDraw,
            WeaponCategory.SecondaryNonLauncher => BackDraw,
            _ => NoDraw,
        };
}
