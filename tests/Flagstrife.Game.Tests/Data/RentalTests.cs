/*
 * Checks how rentals are given, extended and ended. The rental manager looks for expired items on
 * a timer and acts only once network time is trusted, so the constructor trusts the time and the
 * tests step the clock by a cycle to let a check happen. An item given with -1 days has already
 * expired and is removed by the next check. Rentals are read from the record, so a Relaunch also
 * proves that they were stored.
 */
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Tests.Data;

public sealed class RentalTests : SavedGameTest
{
    /// <summary>
    /// Long enough for the timer to make at least one check.
    /// </summary>
    private const float CycleSeconds = 10f;

    private static ItemsRentTimeManager Rentals => ItemsRentTimeManager.Instance!;

    public RentalTests() => InternetTimeFetcher.Trust(Now);

    [Fact]
    public void Nothing_expires_by_the_devices_clock()
    {
        Rentals.GiveRentItem(RewardItem.Cloth, 1, -1f);
        // The relaunch takes away the trust that the constructor gave, so the expired item must
        // outlast a full cycle until Trust is called again.
        Relaunch();
        StepSeconds(CycleSeconds);
        Assert.Single(Record.rentableClothes);

        InternetTimeFetcher.Trust(Now);
        StepSeconds(CycleSeconds);
        Assert.Empty(Record.rentableClothes);
    }

    [Theory]
    [InlineData(true, "Ranger's Rent time has expired.")]
    [InlineData(false, "'s Rent time has expired.")]
    public void A_weapons_rental_is_reminded_of_whether_or_not_the_catalogue_knows_the_weapon(bool known, string body)
    {
        if (known)
            WeaponUpgradeDataHolder.Instance.weaponUpgradeDataList.Add(new() { name = "Ranger", weaponId = 241 });

        // The notification id is 2000 plus the weapon id, so 241 gives 2241. A weapon missing from
        // the catalogue still gets its reminder, with nothing in front of the 's.
        var reminder = RentReminder.ForWeapon(241);

        Assert.Equal(new RentReminder(2241, "Grab gun permanently!", body, "weaponrent"), reminder);
    }

    [Fact]
    public void Renting_again_extends_from_the_stored_end()
    {
        var start = Now;
        Rentals.GiveRentItem(RewardItem.Graffiti, 2, 1f);
        // The clock moves between the two rentals, so an extension counted from the present would
        // end about 7.5 days from now and not at 1 + 7.5 = 8.5 days from the start.
        StepSeconds(1f);
        Rentals.GiveRentItem(RewardItem.Graffiti, 2, 7.5f);
        Relaunch();

        Assert.Equal(start.AddDays(8.5), Record.rentableGraffiti[2]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_expired_item_is_taken_off_only_if_it_is_the_one_in_use(int inUse)
    {
        // Each kind is given an expired item 1 and a live item 2, in both key forms, because some
        // kinds are keyed by an id and others by an owner and skin such as "3:1".
        foreach (var kind in RentalKinds.All)
        {
            Rentals.GiveRentItem(kind, 1, -1f);
            Rentals.GiveRentItem(kind, "3:1", -1f);
            Rentals.GiveRentItem(kind, 2, 1f);
            Rentals.GiveRentItem(kind, "3:2", 1f);
        }
        Record.equipedParachuteSkinId =
            Record.equipedLootBoxId =
            Record.equippedCarSkin[3] =
            Record.equippedBackPackSkin[3] =
                inUse;
        Record.equippedClothIds = [inUse];

        StepSeconds(CycleSeconds);

        // ItemRentals is null for the kinds keyed by skin, hence the fallback. One entry must be
        // left in each, so the expired rental is gone and the form that does not fit the kind
        // stored nothing.
        Assert.All(
            RentalKinds.All,
            kind => Assert.Equal(1, Record.ItemRentals(kind)?.Count ?? Record.SkinRentals(kind)!.Count)
        );
        // An expired item in use falls back to the default: parachute 9, zero for the lootbox and
        // skins, and no cloth. With 2 in use everything stays on.
        Assert.Equal(
            inUse == 1 ? (9, 0, 0, 0, 0) : (2, 2, 2, 2, 1),
            (
                Record.equipedParachuteSkinId,
                Record.equipedLootBoxId,
                Record.equippedCarSkin[3],
                Record.equippedBackPackSkin[3],
                Record.equippedClothIds.Count
            )
        );
    }

    [Fact]
    public void Nothing_expires_while_the_timer_is_stopped()
    {
        StepSeconds(1f);
        // The timer runs by itself in the other tests, so this starts it once more; a single
        // StopTimer must still end all checking.
        Rentals.StartTimer();
        Rentals.StopTimer();
        Rentals.GiveRentItem(RewardItem.Lootbox, 1, -1f);
        StepSeconds(CycleSeconds);
        Assert.Single(Record.rentableLootbox);

        // Expiry was only put off, so the first cycle after the restart removes the item.
        Rentals.StartTimer();
        StepSeconds(CycleSeconds);
        Assert.Empty(Record.rentableLootbox);
    }
}
