using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Holsters;

/// <summary>Shows the weapons that a player carries but does not hold, and writes and reads the texts that tell others of them.</summary>
public sealed class HolsterController : Script
{
    /// <summary>Every operation on this slot index does nothing.</summary>
    public const int NoSlot = -1;

    [Authored]
    public PlayerManager player;

    /// <summary>"Which primary is in hand": the slot that it goes back to.</summary>
    public int hathMaKaiPrimaryIndex = NoSlot;

    /// <summary>"Which secondary is in hand".</summary>
    public int hathMaKaiSecondaryIndex = NoSlot;

    /// <summary>The primary slot that was selected when the switch began.</summary>
    public int hathMaKaiPrimaryIndexPicked = NoSlot;

    /// <summary>The secondary slot that was selected when the switch began.</summary>
    public int hathMaKaiSecondaryIndexPicked = NoSlot;

    /// <summary>The full holster string as last applied; none until one is, or after a reset.</summary>
    private string? lastFullHolsterData;

    /// <summary>Built on first use, as the body may be inactive until then.</summary>
    public IReadOnlyList<WeaponHolster> Holsters => field ??= BuildHolsters();

    private weaponselector Selector => player.weaponManager.weaponselector;

    /// <summary>"Put the primary from the hand into its holster".</summary>
    public void HathMathiPrimaryWeaponHolsterMaMuko(WeaponInstance weapon) =>
        PrimaryWeaponHolsterMaMuko(hathMaKaiPrimaryIndex, weapon);

    /// <summary>"Put the secondary from the hand into its holster".</summary>
    public void HathMathiSecondaryWeaponHolsterMaMuko(WeaponInstance weapon) =>
        SecondaryWeaponHolsterMaMuko(hathMaKaiSecondaryIndex, weapon);

    /// <summary>"Put the non-launcher from the hand into its holster".</summary>
    public void HathMathiNonLauncherHolsterMaMuko(WeaponInstance weapon) =>
        SetWeaponToHolster(NonLauncherNiIndexApo(weapon.weaponId), weapon, CategoryOf(weapon.weaponId));

    /// <summary>"Put the primary into the holster".</summary>
    public void PrimaryWeaponHolsterMaMuko(int index, WeaponInstance weapon) =>
        SetWeaponToHolster(index, weapon, WeaponCategory.Primary);

    /// <summary>"Put the secondary into the holster".</summary>
    public void SecondaryWeaponHolsterMaMuko(int index, WeaponInstance weapon) =>
        SetWeaponToHolster(index, weapon, WeaponCategory.Secondary);

    /// <summary>An occupied holster keeps its weapon.</summary>
    public void SetWeaponToHolster(int index, WeaponInstance weapon, WeaponCategory category)
    {
        if (GetWeaponHolster(index, category) is not { Weapon: null } holster)
            return;
        // Only the local player and bots count their own clips.
        var loaded = player.IsLocalOrBot ? player.weaponManager.IsLoadedAtIndex(weapon, index) : null;
        holster.Fill(player.weaponManager.AsWorn(weapon), player.playerPrefabId, loaded);
    }

    /// <summary>"Take the primary from the holster into the hand".</summary>
    public void HolsterMathiPrimaryHathMaLo(int index) =>
        WeaponBadlayTyareHolsterMathiKadho(index, WeaponCategory.Primary);

    /// <summary>"Take the secondary from the holster into the hand".</summary>
    public void HolsterMathiSecondaryHathMaLo(int index) =>
        WeaponBadlayTyareHolsterMathiKadho(index, WeaponCategory.Secondary);

    /// <summary>"Take the non-launcher from its holster into the hand".</summary>
    public void HolsterMathiNonLauncherHathMaLo(WeaponInstance weapon) =>
        WeaponBadlayTyareHolsterMathiKadho(NonLauncherNiIndexApo(weapon.weaponId), CategoryOf(weapon.weaponId));

    /// <summary>"Take it out of the holster when the weapon changes".</summary>
    public void WeaponBadlayTyareHolsterMathiKadho(int index, WeaponCategory category) =>
        GetWeaponHolster(index, category)?.Empty();

    /// <summary>"Give the non-launcher's index".</summary>
    public int NonLauncherNiIndexApo(int weaponId) =>
        weaponId switch
        {
            34 or 35 => 0,
            >= 30 and <= 39 => 1,
            _ => NoSlot,
        };

    public bool IsHolsterAvailableForNonLauncherOfId(int weaponId) => NonLauncherNiIndexApo(weaponId) != NoSlot;

    /// <summary>"Give the holster index of the gun in hand".</summary>
    public int HathMaRaheliGunNuHolsterIndexApo(int weaponId) =>
        CategoryOf(weaponId) switch
        {
            { IsNonLauncher: true } => NonLauncherNiIndexApo(weaponId),
            { IsPrimary: true } => hathMaKaiPrimaryIndexPicked,
            { IsSecondary: true } => hathMaKaiSecondaryIndexPicked,
            _ => NoSlot,
        };

    public bool IsHolsterOccupied(int index, WeaponCategory category) =>
        GetWeaponHolster(index, category)?.Weapon is not null;

    /// <summary>Premium guns use the ordinary holsters.</summary>
    public WeaponHolster? GetWeaponHolster(int index, WeaponCategory category)
    {
        var served =
            category.IsPrimary ? WeaponCategory.Primary
            : category.IsSecondary ? WeaponCategory.Secondary
            : category;
        return Holsters.FirstOrDefault(holster => holster.Index == index && holster.Category == served);
    }

    /// <summary>"Empty all holsters".</summary>
    public void BadhaHolsterKhaliKaro() => Empty(_ => true);

    /// <summary>"Empty the primary guns' holsters".</summary>
    public void PrimaryGunsNaHolsterKhaliKaro() => Empty(holster => holster.Category.IsPrimary);

    /// <summary>"Empty the secondary guns' holsters".</summary>
    public void SecondaryGunsNaHolsterKhaliKaro() => Empty(holster => holster.Category.IsSecondary);

    /// <summary>"Empty this primary gun's holster".</summary>
    public void PrimaryGunsNuHolsterKhaliKaro(WeaponInstance weapon, int index) =>
        EmptyIfHolds(weapon, index, WeaponCategory.Primary);

    /// <summary>"Empty this secondary gun's holster".</summary>
    public void SecondaryGunsNuHolsterKhaliKaro(WeaponInstance weapon, int index) =>
        EmptyIfHolds(weapon, index, WeaponCategory.Secondary);

    public void BagPicked() => PlaceHolsters(withBag: true);

    public void BagDropped() => PlaceHolsters(withBag: false);

    public void EnableHolster(bool enable) => SceneObject.SetActive(enable);

    /// <summary>Notes which slots of the weapon set the local player's switch is about.</summary>
    public void PickSelectedSlots()
    {
        hathMaKaiPrimaryIndexPicked = WeaponSetManager.Instance.lastSelectedPrimaryGunIndex;
        hathMaKaiSecondaryIndexPicked = WeaponSetManager.Instance.lastSelectedSecondaryGunIndex;
    }

    /// <summary>The short holster string.</summary>
    public string GetSerializedHolsterData() =>
        new HolsterSwitch(
            hathMaKaiPrimaryIndexPicked,
            hathMaKaiSecondaryIndexPicked,
            hathMaKaiPrimaryIndex,
            hathMaKaiSecondaryIndex,
            Selector.callPutGunToHolsterAnimation,
            Selector.callTakeGunFromHolsterAnimation
        ).ToString();

    /// <summary>Prepares the replay of another player's switch.</summary>
    public void Apply(HolsterSwitch change) =>
        (
            hathMaKaiPrimaryIndexPicked,
            hathMaKaiSecondaryIndexPicked,
            hathMaKaiPrimaryIndex,
            hathMaKaiSecondaryIndex,
            Selector.callPutGunToHolsterAnimation,
            Selector.callTakeGunFromHolsterAnimation
        ) = change;

    /// <summary>The full holster string, from which a receiver can rebuild every holster.</summary>
    public string GetFullSerializedHosterData() =>
        string.Concat(
            Holsters.Select(holster =>
                holster.Weapon is { } weapon ? new HolsterEntry(holster.Index, weapon, holster.Category).ToString() : ""
            )
        );

    /// <summary>"Arrange by the full holster data". A repeat of the text last applied leaves the models as they are.</summary>
    /// <returns>False for malformed text, which changes nothing.</returns>
    public bool FullHolsterDataPramaneGothvo(string holsterData)
    {
        if (holsterData == lastFullHolsterData)
            return true;
        if (HolsterEntry.ParseAll(holsterData) is not { } entries)
            return false;
        lastFullHolsterData = holsterData;
        BadhaHolsterKhaliKaro();
        foreach (var (index, weapon, category) in entries)
            SetWeaponToHolster(index, weapon, category);
        return true;
    }

    /// <summary>Makes the next full holster string apply even if it repeats the last one.</summary>
    public void ResetLastFullHolsterData() => lastFullHolsterData = null;

    private static WeaponCategory CategoryOf(int weaponId) =>
        WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weaponId);

    private List<WeaponHolster> BuildHolsters()
    {
        var data = HolsterDataHolder.Instance;
        var places =
            player.playerPrefabId == PlayerManager.MalePrefabId
                ? data.maleHolsterPositions
                : data.femaleHolsterPositions;
        var holsters = places.ConvertAll(place => new WeaponHolster(place, Transform));
        holsters.ForEach(holster => holster.Place(withBag: false));
        return holsters;
    }

    private void PlaceHolsters(bool withBag)
    {
        foreach (var holster in Holsters)
            holster.Place(withBag);
    }

    private void EmptyIfHolds(WeaponInstance weapon, int index, WeaponCategory category)
    {
        if (GetWeaponHolster(index, category) is { } holster && holster.Weapon == player.weaponManager.AsWorn(weapon))
            holster.Empty();
    }

    private void Empty(Func<WeaponHolster, bool> which)
    {
        foreach (var holster in Holsters.Where(which))
            holster.Empty();
    }
}
