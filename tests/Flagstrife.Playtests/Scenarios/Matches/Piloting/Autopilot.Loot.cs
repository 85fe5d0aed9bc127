/*
 * Sends the pilot to one wanted item at a time and stands on it until it is taken or time runs
 * out. Loot is called each frame that fighting and healing leave free, and returns true while it
 * has a target, which holds back the later activities. ChooseLoot picks the target in _loot and
 * sets its deadline, and IsWanted judges items both at the choice and again before the key is
 * pressed.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Playtests.Scenarios.Matches.Piloting;

// Walking to what is worth having. The game's auto-pick takes most of it.
public sealed partial class Autopilot
{
    private const float LootRange = 40f;

    /// <summary>Metres to go for a gun or its rounds while there is nothing to shoot with.</summary>
    private const float UnarmedLootRange = 300f;
    private const float PickReach = 0.9f;
    private const float PickSeconds = 2f;
    private const int EnoughRounds = 150;
    private const int EnoughMedkits = 3;

    private readonly HashSet<ItemInteraction> _visited = [];
    private ItemInteraction? _loot;
    private float _giveUpLootAt;
    private float _nextLootSearch;

    private static IEnumerable<ItemInteraction> Items =>
        (ItemManager.Instance.OrNull()?.items ?? []).Concat(FlagstrifeWeaponSetter.Instance.OrNull()?.wepons ?? []);

    private bool Loot()
    {
        // Zeroing the search time lets a new target be chosen in this same frame.
        if (_loot is not null && (!_loot.Exists() || _loot.huKhuligayelichu || Clock.Time > _giveUpLootAt))
            (_loot, _nextLootSearch) = (null, 0f);
        if (_loot is null && Clock.Time >= _nextLootSearch)
            ChooseLoot();
        if (_loot is null)
            return false;

        var way = _loot.myPosition - Here;
        if (way.Flat.Length() > PickReach || MathF.Abs(way.Y) > 1.6f)
        {
            WalkTo(_loot.myPosition);
            return true;
        }
        // Arrival cuts the deadline to two seconds, and Min stops later frames from pushing it
        // back. Arriving at 100 s with a deadline of 110 s makes it 102 s, so the key is tapped
        // only after 101.5 s, leaving auto-pick the time before.
        _giveUpLootAt = MathF.Min(_giveUpLootAt, Clock.Time + PickSeconds);
        if (_giveUpLootAt - Clock.Time < PickSeconds / 4f && IsWanted(DataOf(_loot)))
            _hands.Tap(GameAction.Use);
        return true;
    }

    private void ChooseLoot()
    {
        // A search that finds nothing is not repeated for a second.
        _nextLootSearch = Clock.Time + 1f;
        var isArmed = HasLoadedGun;
        var range = isArmed ? LootRange : UnarmedLootRange;
        // Height counts five times over: an item 10 m off and 3 m up scores 25 and loses to one 20
        // m off on the level. Without a loaded gun, only weapons and rounds qualify.
        _loot = Items
            .Where(item => !item.huKhuligayelichu && Vector3.DistanceSquared(item.myPosition, Here) < range * range)
            .Where(item => !_visited.Contains(item) && IsWanted(DataOf(item)) && IsInPlayArea(item.myPosition))
            .Where(item => isArmed || DataOf(item).giftItems is GiftItems.Weapon or GiftItems.Ammo)
            .MinBy(item => (item.myPosition - Here).Flat.Length() + MathF.Abs(item.myPosition.Y - Here.Y) * 5f);
        if (_loot is null)
            return;
        // The arena's tables fill again, so only the items of a map are crossed off.
        if (!FlagstrifeWeaponSetter.Instance.Exists())
            _visited.Add(_loot);
        // Allows a second for every 3 m on top of 12, so an item 30 m away gets 22 s.
        _giveUpLootAt = Clock.Time + 12f + Vector3.Distance(_loot.myPosition, Here) / 3f;
    }

    /// <summary>An item that has never been near the player has not read its own row yet.</summary>
    private static ItemData DataOf(ItemInteraction item) =>
        item.playerWithinRange ? item.itemData : ItemDataHolder.Instance.GetItemData(item.itemId);

    /// <summary>
    /// Guns rated 1, such as pistols and shotguns, are passed over even by an unarmed player.
    /// Armour, helmets and bags must have a higher number than the one held.
    /// </summary>
    private static bool IsWanted(ItemData item)
    {
        var bag = UiReferences.ItemsBagStore;
        return item.giftItems switch
        {
            GiftItems.Weapon => Arms.PrimaryGuns.Count < WeaponSet.MostPrimaries && Rating(item.value) > 1,
            GiftItems.Ammo => UiReferences.ItemInteractionUi.HaveAmmoCatagoryWeapon(item.ammoCategory)
                && AmmoManager.Instance.GetAmmoOfCategory(item.ammoCategory) < EnoughRounds,
            GiftItems.Armour => item.value > bag.armourId,
            GiftItems.Helmet => item.value > bag.helmetId,
            GiftItems.StorageBags => item.value > bag.storageBagId,
            GiftItems.Injection => bag.pickedMedkit < EnoughMedkits,
            _ => false,
        };
    }
}
