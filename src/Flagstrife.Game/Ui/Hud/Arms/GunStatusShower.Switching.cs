using Flagstrife.Engine.Timing;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Arms;

// Choosing a weapon, and the lock that follows each choice.
public sealed partial class GunStatusShower
{
    /// <summary>The lock after a melee weapon or an explosive is chosen.</summary>
    public const float ItemLockSeconds = 1.5f;
    private const float SlotLockSeconds = 1f;

    /// <summary>The slot last chosen. At most one of the two is set.</summary>
    public int currentPrimaryGunIndex = NoSlot,
        currentSecondaryGunIndex = NoSlot;

    private readonly List<(float Seconds, Action? Ended)> _locks = [];

    /// <summary>The weapon buttons are locked, or another lock waits.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>"Give the primary gun that has ammunition": the last such slot.</summary>
    public static int JePrimaryMaAmmoHoyTeGunApo() => LastLoaded(WeaponSet.PrimaryGuns);

    /// <summary>"Give the secondary gun that has ammunition": the last such slot.</summary>
    public static int JeSecondaryMaAmmoHoyTeGunApo() => LastLoaded(WeaponSet.SecondaryGuns);

    public void OnPrimaryWeaponButtonClicked(int index)
    {
        if (index == currentPrimaryGunIndex || !BeginSwitch(index, NoSlot))
            return;
        WeaponSet.SwitchToPrimary(index);
        HideWeaponButtonWhenReload(SlotLockSeconds);
    }

    public void OnSecondaryWeaponButtonClicked(int index)
    {
        if (index == currentSecondaryGunIndex || !BeginSwitch(NoSlot, index))
            return;
        WeaponSet.SwitchToSecondary(index);
        HideWeaponButtonWhenReload(SlotLockSeconds);
    }

    public void ChangeGunOption(WeaponInstance weapon)
    {
        Hud.medkitTimeGrenadeFireButtonState = false;
        WeaponSet.WeaponChangeRequest(weapon);
    }

    public void ResetCurrentWeaponsIndex() => currentPrimaryGunIndex = currentSecondaryGunIndex = NoSlot;

    /// <summary>Locks every way of choosing a weapon, and aiming. Locks run one after another; equal ones that wait count once.</summary>
    public void HideWeaponButtonWhenReload(float seconds, Action? ended = null)
    {
        if (!_locks.Exists(waiting => waiting.Seconds == seconds))
            _locks.Add((seconds, ended));
        if (!IsLocked)
            Routine.RunWhileAlive(SceneObject, RunLocks());
    }

    private static int LastLoaded(List<WeaponInstance>? guns)
    {
        if (guns is null || InGamePlayUi.LocalPlayer is not { } player)
            return NoSlot;
        for (var i = guns.Count - 1; i >= 0; i--)
        {
            if (
                player.weaponManager.weaponsThirdPerson.TryGetValue(guns[i].weaponId, out var gun)
                && (
                    gun.TotalAmmo > 0
                    || (gun.gunInstanceProperties.TryGetValue(i, out var clip) && clip.currentammo > 0)
                )
            )
                return i;
        }
        return NoSlot;
    }

    private bool BeginSwitch(int primary, int secondary)
    {
        if (AmmoManager.Instance.isSwitchingGun || InGamePlayUi.HandsAreBusy)
            return false;
        (currentPrimaryGunIndex, currentSecondaryGunIndex) = (primary, secondary);
        AmmoManager.Instance.isSwitchingGun = true;
        Hud.medkitTimeGrenadeFireButtonState = false;
        return true;
    }

    private IEnumerator<Wait> RunLocks()
    {
        IsLocked = true;
        try
        {
            while (_locks is [var (seconds, ended), ..])
            {
                _locks.RemoveAt(0);
                LockButtons(true);
                yield return Wait.Seconds(seconds);
                LockButtons(false);
                ended?.Invoke();
                UiReferences.ItemInteractionUi.RefreshItems();
            }
        }
        finally
        {
            IsLocked = false;
        }
    }

    private void LockButtons(bool locked)
    {
        foreach (var slot in Slots)
            slot.Lock(locked);
        foreach (var button in ItemButtons().Append(Hud.explosionPickupUi.explosiveButton).Append(Hud.aimButton))
            button.Interactable = !locked;
        Hud.aimSimpleButton.Enabled = !locked;
    }
}
