using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// Which weapons a player may hold: bare hands, a bot's loadout, and what its client has been given. A client's grant
/// counts for every player it drives, since a request names the client alone. A map item is known by its index only, so
/// a client that has won one may hold any weapon that the map deals. In modes where players arm themselves without
/// asking, nothing is refused.
/// </summary>
internal sealed class Holdings(ModeRules rules)
{
    /// <summary>The weapon that each item of the catalogue is, by item id.</summary>
    private static readonly Dictionary<int, int> WeaponItems = MatchCatalogues
        .Items.Where(item => item.itemData.giftItems is GiftItems.Weapon or GiftItems.NonLauncher)
        .ToDictionary(item => item.itemId, item => item.itemData.value);

    private static readonly HashSet<int> MapWeapons = [.. WeaponItems.Values];

    /// <summary>Room for the weapons that one client is commonly given in a match.</summary>
    private const int WeaponsGiven = 8;

    private readonly Dictionary<int, HashSet<int>> _given = [];
    private readonly HashSet<int> _mapLooters = [];

    public bool MayHold(Combatant player, WeaponUpgradeData weapon) =>
        !rules.KnowsEveryWeaponSource
        || weapon.weaponId == MatchNumbers.BareHandsId
        // A kit or a thrown weapon does no harm by a hit, and a blast is judged apart.
        || weapon.weaponType is not (WeaponType.Melee or WeaponType.Range)
        || weapon.kind == WeaponKind.Thrown
        || player.Loadout.Contains(weapon.weaponId)
        || _given.GetValueOrDefault(player.Host.ActorNumber)?.Contains(weapon.weaponId) == true
        || (_mapLooters.Contains(player.Host.ActorNumber) && MapWeapons.Contains(weapon.weaponId));

    public void OnMapItem(int actor) => _mapLooters.Add(actor);

    /// <summary>Makes the set of what a client is given when it arrives, rather than at its first pick in the match.</summary>
    public void OnJoined(int actor)
    {
        if (!_given.ContainsKey(actor))
            _given[actor] = new HashSet<int>(WeaponsGiven);
    }

    public void OnDropRow(int actor, DroppedItemValidationRequest row)
    {
        if (row.dropType == DropRowKind.Weapon)
            Give(actor, row.itemId);
        else if (row.dropType == DropRowKind.Item && WeaponItems.TryGetValue(row.itemId, out var weaponId))
            Give(actor, weaponId);
    }

    /// <summary>The weapons of a bot's loadout, or none for an unknown one.</summary>
    public static IReadOnlySet<int> LoadoutOf(int itemSet) =>
        MatchCatalogues.Loadouts.aiPlayerItemSets.ElementAtOrDefault(itemSet) is { } set
            ? set.primaryWeapons.Concat(set.secondaryWeapons).ToHashSet()
            : new HashSet<int>();

    private void Give(int actor, int weaponId)
    {
        if (!_given.TryGetValue(actor, out var weapons))
            _given[actor] = weapons = new(WeaponsGiven);
        weapons.Add(weaponId);
    }
}
