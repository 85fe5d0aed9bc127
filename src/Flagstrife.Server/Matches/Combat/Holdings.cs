using Flagstrife.Maps;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// Which weapons a player may hold: bare hands, a bot's loadout, and what its client has been given. A client's grant
/// counts for every player it drives, since a request names the client alone. A map item is known by its index only, so
/// a client that has won one from a point that may deal a gun may hold any weapon that the map deals. A weapon put into
/// a drop leaves its dropper's holdings until he takes one again. In modes where players arm themselves without
/// asking, nothing is refused. It also keeps each person's <see cref="Stock"/> of gear and medicines, and counts the
/// explosives taken and not yet thrown, as in the battle royale nobody throws one that he did not find.
/// </summary>
internal sealed class Holdings(ModeRules rules)
{
    /// <summary>The weapon that each item of the catalogue is, by item id.</summary>
    private static readonly Dictionary<int, int> WeaponItems = MatchCatalogues
        .Items.Where(item => item.itemData.giftItems is GiftItems.Weapon or GiftItems.NonLauncher)
        .ToDictionary(item => item.itemId, item => item.itemData.value);

    private static readonly HashSet<int> MapWeapons = [.. WeaponItems.Values];

    /// <summary>What each item of the catalogue is, by item id.</summary>
    private static readonly Dictionary<int, ItemData> ItemKinds = MatchCatalogues.Items.ToDictionary(
        item => item.itemId,
        item => item.itemData
    );

    /// <summary>Room for the weapons that one client is commonly given in a match.</summary>
    private const int WeaponsGiven = 8;

    /// <summary>How many of each weapon a client has been given and not dropped, by actor.</summary>
    private readonly Dictionary<int, Dictionary<int, int>> _given = [];
    private readonly HashSet<int> _mapLooters = [];

    /// <summary>How many guns a client may have taken from the map and not yet dropped, by actor.</summary>
    private readonly Dictionary<int, int> _mapGuns = [];

    /// <summary>The weapons of bots' loadouts that lie in a drop of this life, by player id.</summary>
    private readonly HashSet<(int Player, int Weapon)> _loadoutDropped = [];
    private readonly Dictionary<int, Stock> _stocks = [];

    /// <summary>
    /// The explosives taken and not yet thrown, by kind: by client, as a request names the client alone, and by bot for
    /// its loadout's. <see cref="GiftItems.None"/> counts those from map points, which may be of any kind.
    /// </summary>
    private readonly Dictionary<int, Dictionary<GiftItems, int>> _explosives = [];

    private readonly Dictionary<int, Dictionary<GiftItems, int>> _loadoutExplosives = [];

    /// <summary>The explosive that each thrown weapon is, by weapon id, as the clients' common tuning numbers them.</summary>
    private static readonly Dictionary<int, GiftItems> ExplosiveKinds = new()
    {
        [41] = GiftItems.Grenade,
        [42] = GiftItems.Soundwave,
        [43] = GiftItems.Smokebomb,
        [44] = GiftItems.Flashbomb,
    };

    /// <inheritdoc cref="ModeRules.KnowsEveryItemSource"/>
    public bool KnowsEverySource => rules.KnowsEveryItemSource;

    public bool MayHold(Combatant player, WeaponUpgradeData weapon) =>
        !rules.KnowsEveryWeaponSource
        || weapon.weaponId == MatchNumbers.BareHandsId
        // A kit or a thrown weapon does no harm by a hit, and a blast is judged apart.
        || weapon.weaponType is not (WeaponType.Melee or WeaponType.Range)
        || weapon.kind == WeaponKind.Thrown
        || player.Loadout.Contains(weapon.weaponId)
        || _given.GetValueOrDefault(player.Host.ActorNumber)?.GetValueOrDefault(weapon.weaponId) > 0
        || (_mapLooters.Contains(player.Host.ActorNumber) && MapWeapons.Contains(weapon.weaponId));

    /// <param name="kind">The kind of the item's point; null for rounds laid beside a gun.</param>
    public void OnMapItem(Combatant taker, ItemPointKind? kind)
    {
        if (kind is ItemPointKind.Explosive)
            AddExplosives(taker, GiftItems.None, 1);
        // Only these points may deal a gun: a helmet, an armour, a kit or rounds arm nobody.
        if (kind is ItemPointKind.Weapon or ItemPointKind.Cloth or ItemPointKind.NonLauncher)
        {
            _mapLooters.Add(taker.Host.ActorNumber);
            _mapGuns[taker.Host.ActorNumber] = _mapGuns.GetValueOrDefault(taker.Host.ActorNumber) + 1;
        }
        var stock = StockOf(taker);
        // What the clients' dealing may put on each kind of point.
        if (kind is ItemPointKind.Armour)
            stock.Of(GiftItems.Armour).Take(float.PositiveInfinity);
        if (kind is ItemPointKind.Helmet or ItemPointKind.Cloth)
            stock.Of(GiftItems.Helmet).Take(float.PositiveInfinity);
        if (kind is ItemPointKind.HealthKit or ItemPointKind.NonLauncher or ItemPointKind.Cloth)
            stock.AddMedicine(GiftItems.None, 1);
    }

    /// <summary>Makes the set of what a client is given when it arrives, rather than at its first pick in the match.</summary>
    public void OnJoined(int actor)
    {
        if (!_given.ContainsKey(actor))
            _given[actor] = new Dictionary<int, int>(WeaponsGiven);
    }

    /// <param name="count">How many of the item the row held.</param>
    public void OnDropRow(Combatant taker, DroppedItemValidationRequest row, int count)
    {
        if (row.dropType == DropRowKind.Weapon)
            Give(taker.Host.ActorNumber, row.itemId);
        if (row.dropType != DropRowKind.Item || !ItemKinds.TryGetValue(row.itemId, out var item))
            return;
        if (WeaponItems.TryGetValue(row.itemId, out var weaponId))
            Give(taker.Host.ActorNumber, weaponId);
        else if (IsExplosive(item.giftItems))
            AddExplosives(taker, item.giftItems, count);
        else if (GearHealth(item.giftItems, item.value) is { } points)
        {
            for (var piece = 0; piece < count; piece++)
                StockOf(taker).Of(item.giftItems).Take(points);
        }
        else if (Medicines.HealthOf(item.giftItems) > 0)
            StockOf(taker).AddMedicine(item.giftItems, count);
    }

    /// <summary>
    /// Takes out of a player's own drop what he could not have had: weapons that he may not hold, or that he has
    /// already dropped since he took them, and gear and medicines beyond his stock, which the drop then holds instead
    /// of him.
    /// </summary>
    /// <param name="dropper">Null when the drop names no player of the match.</param>
    public void Vet(Combatant? dropper, DroppedItemData drop)
    {
        if (rules.KnowsEveryWeaponSource)
        {
            foreach (var weapon in drop.w.Keys)
            {
                if (
                    dropper is not null
                    && MatchCatalogues.Weapon(weapon.weaponId) is { } held
                    && MayHold(dropper, held)
                    && DropsOne(dropper, held)
                )
                    continue;
                (_, _, _) = (drop.w.Remove(weapon), drop.dwa.Remove(weapon), drop.c.Remove(weapon));
            }
        }
        if (!rules.KnowsEveryItemSource)
            return;
        foreach (var (itemId, count) in drop.pi.ToList())
        {
            var kept = ItemKinds.TryGetValue(itemId, out var item) ? Kept(dropper, item, count) : count;
            if (kept == 0)
                drop.pi.Remove(itemId);
            else
                drop.pi[itemId] = (byte)kept;
        }
    }

    /// <summary>The points that gear which a player puts on may have, or null when he took none to put on.</summary>
    public float? PutOn(Combatant wearer, GiftItems kind) => StockOf(wearer).Of(kind).PutOn();

    /// <inheritdoc cref="Stock.UseMedicine"/>
    public int? UseMedicine(Combatant player, float share) => StockOf(player).UseMedicine(share);

    /// <summary>A new life starts with nothing.</summary>
    public void OnRespawned(Combatant player)
    {
        _stocks.GetValueOrDefault(player.Id)?.Clear();
        _loadoutDropped.RemoveWhere(dropped => dropped.Player == player.Id);
        _loadoutExplosives.GetValueOrDefault(player.Id)?.Clear();
        if (!player.IsBot)
            _explosives.GetValueOrDefault(player.Host.ActorNumber)?.Clear();
    }

    /// <summary>
    /// Whether a throw of this weapon is believed, which uses up one of the explosives that the thrower took: one of
    /// its kind, else one from a map point. A harmless throw that no item deals needs none, and what is no thrown
    /// explosive only what the thrower may hold.
    /// </summary>
    public bool Throw(Combatant thrower, WeaponUpgradeData weapon)
    {
        if (!rules.KnowsEveryWeaponSource)
            return true;
        if (weapon.kind != WeaponKind.Thrown)
            return MayHold(thrower, weapon);
        if (!ExplosiveKinds.ContainsKey(weapon.weaponId) && StrikeReferee.HardestOf(weapon) <= 0f)
            return true;
        return UseExplosive(thrower, ExplosiveKinds.TryGetValue(weapon.weaponId, out var kind) ? kind : null);
    }

    /// <summary>
    /// Takes one of the kind from the bot's loadout, else from what its client took: one of that kind, else one of
    /// unknown kind. A null kind stands for another, and takes one of any kind.
    /// </summary>
    private bool UseExplosive(Combatant player, GiftItems? kind) =>
        UseExplosive(LoadoutExplosivesOf(player), kind) || UseExplosive(ExplosivesOf(player.Host.ActorNumber), kind);

    private static bool UseExplosive(Dictionary<GiftItems, int> held, GiftItems? wanted)
    {
        var kind =
            wanted ?? held.Where(explosive => explosive.Value > 0).Select(explosive => explosive.Key).FirstOrDefault();
        if (held.GetValueOrDefault(kind) <= 0)
            kind = GiftItems.None;
        if (held.GetValueOrDefault(kind) <= 0)
            return false;
        held[kind]--;
        return true;
    }

    /// <summary>What an armour or helmet of this id has when new; null for another kind or an unknown id.</summary>
    public static float? GearHealth(GiftItems kind, int gearId) =>
        kind switch
        {
            GiftItems.Armour => MatchCatalogues.ArmourHealth.TryGetValue(gearId, out var points) ? points : null,
            GiftItems.Helmet => MatchCatalogues.HelmetHealth.TryGetValue(gearId, out var points) ? points : null,
            _ => null,
        };

    /// <summary>The weapons of a bot's loadout, or none for an unknown one.</summary>
    public static IReadOnlySet<int> LoadoutOf(int itemSet) =>
        MatchCatalogues.Loadouts.aiPlayerItemSets.ElementAtOrDefault(itemSet) is { } set
            ? set.primaryWeapons.Concat(set.secondaryWeapons).ToHashSet()
            : new HashSet<int>();

    /// <summary>How many of the gear or medicine in a drop its dropper had; all of any other item.</summary>
    private int Kept(Combatant? dropper, ItemData item, int count)
    {
        if (IsExplosive(item.giftItems) && rules.KnowsEveryWeaponSource)
        {
            // What the dropper puts into a drop, he can no longer throw.
            var explosives = 0;
            while (dropper is not null && explosives < count && UseExplosive(dropper, item.giftItems))
                explosives++;
            return explosives;
        }
        var gearHealth = GearHealth(item.giftItems, item.value);
        if (gearHealth is null && Medicines.HealthOf(item.giftItems) == 0)
            return count;
        if (dropper is null)
            return 0;
        if (gearHealth is not { } points)
            return StockOf(dropper).DropMedicine(item.giftItems, count);
        var kept = 0;
        while (kept < count && StockOf(dropper).Of(item.giftItems).Drop(points))
            kept++;
        return kept;
    }

    /// <summary>A bot's stock is what its loadout gives it, which its death box holds.</summary>
    private Stock StockOf(Combatant player)
    {
        if (_stocks.TryGetValue(player.Id, out var stock))
            return stock;
        _stocks[player.Id] = stock = new();
        if (MatchCatalogues.Loadouts.aiPlayerItemSets.ElementAtOrDefault(player.ItemSet) is not { } set)
            return stock;
        foreach (var itemId in set.itemids)
        {
            if (ItemKinds.TryGetValue(itemId, out var item) && Medicines.HealthOf(item.giftItems) > 0)
                stock.AddMedicine(item.giftItems, 1);
        }
        TakeLoadoutGear(GiftItems.Armour, set.armour);
        TakeLoadoutGear(GiftItems.Helmet, set.helmet);
        return stock;

        // "id" or "id:skin"; empty for none.
        void TakeLoadoutGear(GiftItems kind, string text)
        {
            if (int.TryParse(text.Split(':')[0], out var gearId) && GearHealth(kind, gearId) is { } points)
                stock.Of(kind).Take(points);
        }
    }

    private static bool IsExplosive(GiftItems kind) =>
        kind is GiftItems.Grenade or GiftItems.Flashbomb or GiftItems.Smokebomb or GiftItems.Soundwave;

    private void AddExplosives(Combatant taker, GiftItems kind, int count)
    {
        var held = ExplosivesOf(taker.Host.ActorNumber);
        held[kind] = held.GetValueOrDefault(kind) + count;
    }

    private Dictionary<GiftItems, int> ExplosivesOf(int actor)
    {
        if (!_explosives.TryGetValue(actor, out var held))
            _explosives[actor] = held = [];
        return held;
    }

    private Dictionary<GiftItems, int> LoadoutExplosivesOf(Combatant player)
    {
        if (_loadoutExplosives.TryGetValue(player.Id, out var held))
            return held;
        _loadoutExplosives[player.Id] = held = [];
        if (MatchCatalogues.Loadouts.aiPlayerItemSets.ElementAtOrDefault(player.ItemSet) is not { } set)
            return held;
        foreach (var itemId in set.itemids)
        {
            if (ItemKinds.TryGetValue(itemId, out var item) && IsExplosive(item.giftItems))
                held[item.giftItems] = held.GetValueOrDefault(item.giftItems) + 1;
        }
        return held;
    }

    private void Give(int actor, int weaponId)
    {
        if (!_given.TryGetValue(actor, out var weapons))
            _given[actor] = weapons = new(WeaponsGiven);
        weapons[weaponId] = weapons.GetValueOrDefault(weaponId) + 1;
    }

    /// <summary>
    /// Strikes one weapon that a player may hold off his holdings as it goes into his drop: one that he was given, else
    /// one of the guns that he took from the map. False when he has dropped all that he took.
    /// </summary>
    private bool DropsOne(Combatant dropper, WeaponUpgradeData weapon)
    {
        // Bare hands, kits and thrown weapons are not counted, and a bot drops its loadout once a life.
        if (
            weapon.weaponId == MatchNumbers.BareHandsId
            || weapon.weaponType is not (WeaponType.Melee or WeaponType.Range)
            || weapon.kind == WeaponKind.Thrown
            || (dropper.Loadout.Contains(weapon.weaponId) && _loadoutDropped.Add((dropper.Id, weapon.weaponId)))
        )
            return true;
        var actor = dropper.Host.ActorNumber;
        if (_given.GetValueOrDefault(actor) is { } given && given.GetValueOrDefault(weapon.weaponId) > 0)
        {
            given[weapon.weaponId]--;
            return true;
        }
        if (_mapGuns.GetValueOrDefault(actor) == 0 || !MapWeapons.Contains(weapon.weaponId))
            return false;
        _mapGuns[actor]--;
        return true;
    }
}
