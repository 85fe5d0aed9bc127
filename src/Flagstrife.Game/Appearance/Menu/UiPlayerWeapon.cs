/*
 * Arms a menu character from the saved list of equipped weapons. The first id selects a mount,
 * which loads the model into the hand, and a pose number for the animator; the second id goes to
 * the holster controller. DisableWeaponAnimation is the way in for both showing and hiding, and it
 * clears hand and holsters first, because an occupied holster does not accept another weapon.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>Puts the first equipped weapon in a menu character's hands and the second on its back.</summary>
public sealed class UiPlayerWeapon : Script
{
    private const int Unarmed = -1;

    [Authored]
    public Animator animator;

    [Authored]
    public UiHolsterController uiHolsterController;

    /// <summary>One mount for each weapon that can be held.</summary>
    [Authored]
    public List<UiWeaponCommonProperties> uiWeaponCommonPropertieses = [];

    /// <summary>Shows the weapons when <paramref name="enable"/> is set, and otherwise takes them away.</summary>
    public void DisableWeaponAnimation(bool enable)
    {
        DestroyWeapon();
        uiHolsterController.BadhaHolsterKhaliKaro();
        if (enable)
            EquipWeaponSetInHand();
        else if (SceneObject.ActiveInHierarchy)
            SetPose(Unarmed);
    }

    public void EquipWeaponSetInHand()
    {
        var saved = DataManager.Instance.Gamedata;
        // With [5, 9] saved, 5 goes to the hand and 9 to the back; with [5] the back stays empty;
        // with an empty list neither step runs.
        if (saved.equippedWeapons is [var held, ..])
            SetWeaponInPlayerHand(held);
        else if (UiReferences.PlayerBodyPartManager.OrNull() is { } characters)
        {
            // Passing false keeps this from looping: it leads to DisableWeaponAnimation(false),
            // which clears and sets the unarmed pose but does not come back here.
            characters.equippedPlayer.EnableDisableWeaponPlayer(false);
            characters.equippedInventoryPlayer.EnableDisableWeaponPlayer(false);
        }
        // The spare takes the Primary holster 0 whatever its own category is.
        if (saved.equippedWeapons is [_, var spare, ..])
            uiHolsterController.PrimaryWeaponHolsterMaMuko(0, spare, saved.equippedWeaponSkin.GetValueOrDefault(spare));
    }

    public void SetWeaponInPlayerHand(int weaponId)
    {
        // A weapon without a mount changes neither the hand nor the pose.
        if (uiWeaponCommonPropertieses.Find(mount => mount.weaponId == weaponId) is not { } found)
            return;
        SetWeaponAnimator(weaponId);
        found.SetCurrentWeapon(uiHolsterController.PlayerId);
    }

    public void SetWeaponAnimator(int weaponId) => SetPose(PoseOf(weaponId));

    /// <summary>
    /// No field records which weapon is held, so every mount is asked to release.
    /// </summary>
    public void DestroyWeapon() => uiWeaponCommonPropertieses.ForEach(mount => mount.ReleaseWeapon());

    /// <summary>The menu animator's numbers, which differ from the match's for sniper rifles and the medical kit.</summary>
    private static int PoseOf(int weaponId)
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        // The order of the medipack cases matters: mediPackId is caught first and gives 4, then
        // painKillerId gives 10 and the remaining ones 9. A weapon without upgrade data counts as
        // unarmed, while a type not named here gets 0.
        return WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(weaponId)?.commonDataType switch
        {
            null or CommonDataType.Player or CommonDataType.Swimming or CommonDataType.None => Unarmed,
            CommonDataType.Pistol or CommonDataType.Pistol2 => 1,
            CommonDataType.ShotGun2 => 2,
            CommonDataType.Minigun => 3,
            CommonDataType.BaseballBat => 5,
            CommonDataType.Knife => 6,
            CommonDataType.BodyHand => 7,
            CommonDataType.Shuriken => 8,
            CommonDataType.Explosive => 11,
            CommonDataType.Medipack when weaponId == common.mediPackId => 4,
            CommonDataType.Medipack => weaponId == common.painKillerId ? 10 : 9,
            _ => 0,
        };
    }

    private void SetPose(int pose)
    {
        animator.SetTrigger("weaponChange");
        animator.SetInt("wId", pose);
    }
}
