using Flagstrife.Engine.Timing;
using Flagstrife.Game.Items.Limits;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Nearby;

// Picking rows without being asked, within the player's limits.
public sealed partial class ItemInteractionUi
{
    // The keys of the guns that auto-pick has chosen and not yet asked for. Each counts as filling a slot.
    private readonly HashSet<int> _reservedPrimaries = [],
        _reservedSecondaries = [];

    /// <summary>
    /// The guns asked for and not yet in hand, by row key, with the time of a request still unanswered, and whether the
    /// request was to swap a gun in hand. Each fills its slot as well, or auto-pick would ask for a third gun for two
    /// slots, and that one would swap a gun away onto the floor. A request left unanswered stops counting after a while;
    /// a granted gun counts until it is in hand, however long the hands stay busy.
    /// </summary>
    private readonly Dictionary<int, (bool IsPrimary, float? AskedAt, bool IsSwap)> _weaponsOnTheWay = [];

    private const float UnansweredSeconds = 5f;

    private AutoPickQueue NearbyQueue => field ??= new(this);

    private AutoPickQueue DeathBoxQueue => field ??= new(this);

    /// <summary>Works through the queue of each open tab.</summary>
    public void AutoPickItems()
    {
        if (IsNearByOpen)
            NearbyQueue.Run();
        if (IsDeathBoxOpen)
            DeathBoxQueue.Run();
    }

    /// <param name="keepsWeaponsOnTheWay">The guns asked for go on filling their slots until they come.</param>
    public void ResetAutoPick(bool keepsWeaponsOnTheWay = false)
    {
        NearbyQueue.Reset();
        DeathBoxQueue.Reset();
        _reservedPrimaries.Clear();
        _reservedSecondaries.Clear();
        if (!keepsWeaponsOnTheWay)
            _weaponsOnTheWay.Clear();
    }

    /// <summary>Reserves a free slot for the gun of a row. A row gets one only once.</summary>
    public bool IsWeaponAutoPickup(int weaponId, int key) =>
        Armoury.GetCategoryOfWeapon(weaponId) switch
        {
            WeaponCategory.Primary or WeaponCategory.PremiumPrimary => Arms.PrimaryGuns.Count
                + _reservedPrimaries.Count
                + OnTheWay(isPrimary: true)
                < WeaponSet.MostPrimaries
                && _reservedPrimaries.Add(key),
            WeaponCategory.Secondary or WeaponCategory.PremiumSecondary => Arms.SecondaryGuns.Count
                + _reservedSecondaries.Count
                + OnTheWay(isPrimary: false)
                < WeaponSet.MostSecondaries
                && _reservedSecondaries.Add(key),
            _ => false,
        };

    public void RemovedWeaponAutoPick(int key)
    {
        _reservedPrimaries.Remove(key);
        _reservedSecondaries.Remove(key);
    }

    /// <summary>A gun of this row has been asked for.</summary>
    private void NoteWeaponAskedFor(DetectedItemData item)
    {
        var category = Armoury.GetCategoryOfWeapon(item.itemData.value);
        if (category.IsPrimary || category.IsSecondary)
            _weaponsOnTheWay[item.itemDisableId] = (category.IsPrimary, Clock.Time, IsSlotFull(category.IsPrimary));
    }

    /// <summary>
    /// Whether this gun, asked for while its slot had room, would now swap away a gun in hand: an answer that came after
    /// its request had lapsed, or a gun tapped while another was on its way, finds the slot filled.
    /// </summary>
    private bool WouldSwapUnasked(int key) =>
        _weaponsOnTheWay.TryGetValue(key, out var gun) && !gun.IsSwap && IsSlotFull(gun.IsPrimary);

    private static bool IsSlotFull(bool isPrimary) =>
        isPrimary
            ? Arms.PrimaryGuns.Count >= WeaponSet.MostPrimaries
            : Arms.SecondaryGuns.Count >= WeaponSet.MostSecondaries;

    /// <summary>The gun of this row has been granted, and waits for free hands.</summary>
    private void NoteWeaponGranted(int key)
    {
        if (_weaponsOnTheWay.TryGetValue(key, out var gun))
            _weaponsOnTheWay[key] = gun with { AskedAt = null };
    }

    /// <summary>The gun of this row is in hand, or will not come.</summary>
    private void NoteWeaponArrived(int key) => _weaponsOnTheWay.Remove(key);

    private int OnTheWay(bool isPrimary)
    {
        var count = 0;
        foreach (var (kind, askedAt, _) in _weaponsOnTheWay.Values)
            if (kind == isPrimary && (askedAt is not { } asked || Clock.Time - asked < UnansweredSeconds))
                count++;
        return count;
    }

    public bool HaveAmmoCatagoryWeapon(AmmoCategory category) =>
        Arms
            .PrimaryGuns.Concat(Arms.SecondaryGuns)
            .Select(gun => Armoury.GetAmmoCategoryOfWeapon(gun.weaponId))
            .Any(used => (used == AmmoCategory.MinigunRifle ? AmmoCategory.Minigun : used) == category);

    public bool IsAmmoAutoPick(AmmoCategory category, int rounds) =>
        AmmoManager.Instance.GetAmmoOfCategory(category) + rounds <= PickupLimit.Of(category)?.Value;

    public bool GetIsNonLauncherAutoPick(int weaponId) =>
        Armoury.GetCategoryOfWeapon(weaponId) switch
        {
            WeaponCategory.PrimaryNonLauncher => Arms.primaryNonLauncher.IsNone,
            WeaponCategory.SecondaryNonLauncher => Arms.secondaryNonLauncher.IsNone,
            _ => false,
        };

    internal void QueueAutoPick(DetectedItemData item)
    {
        (item.isDeathBox ? DeathBoxQueue : NearbyQueue).Add(item.itemDisableId);
        AutoPickItems();
    }

    /// <summary>Asks for a queued row, if it is still listed.</summary>
    internal void PickQueued(int key)
    {
        if (RowOf(key) is not { } row)
            return;

        // Should the pickup not start, the row is the player's to click, or the next refresh's to queue again.
        row.itemPickButton.Interactable = true;
        RemovedWeaponAutoPick(key);
        Pick(key);
    }
}
