/*
 * Checks who gets the loot of a battle royale match: map items, rows of players' drops, and air
 * drop crates. Each test speaks as Ann or Bob through the rig, lets the match run, and judges by
 * the answers and calls that the clients heard. A drop must be announced before its rows are asked
 * for, because Announce notes its place in _places, and AskForRow walks the asker there.
 * LastRecord then shows what the match last told Bob of a drop's contents.
 */
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Wire;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Matches.Loot;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches;

public sealed class LootTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test meets items taken or
    /// drops laid by another.
    /// </summary>
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AMapItemGoesToOneAskerAndAReturnerLearnsWhatHeMissed()
    {
        // The array is filled from left to right, so Ann asks first and Bob finds item 12 already
        // gone.
        Assert.Equal([true, false], [AskForItem(_rig.Ann, 12), AskForItem(_rig.Bob, 12)]);

        // Bob misses two things while he is cut off: the taking of item 40 and a hit on his own
        // player.
        _rig.Bob.Net.Disconnect();
        Assert.True(AskForItem(_rig.Ann, 40));
        _rig.HoldUnearned(_rig[_rig.Ann], Rifle);
        _rig.Shoot(_rig[_rig.Ann], _rig[_rig.Bob]);
        // What he heard before the cut is cleared, so that the Single calls below count only what
        // he is told on his return.
        _rig.Bob.Calls.Clear();
        _rig.Bob.Net.ReconnectAndRejoin();
        _rig.Run(1f);
        Send(
            _rig.Bob,
            ViewIds.NetPlayerInstantiation,
            RpcScript.NetPlayerInstantiation,
            RejoinCall.Rejoined,
            _rig.Bob.Actor
        );
        _rig.Run();

        // The list holds item 12, taken before the cut, and item 40, taken during it, in one
        // string.
        Assert.Equal("12,40", Heard(_rig.Bob, RpcScript.ItemManagerNet, MapItemCall.UsedItems).Single().Arg<string>(0));
        var health = Heard(_rig.Bob, RpcScript.PlayerHealthNet, HealthCall.Health)
            .Single(call => call.ViewId == _rig[_rig.Bob]);
        // One rifle hit costs 21 points: 100 - 21 = 79.
        Assert.Equal(79, health.Arg<byte>(0));
    }

    [Fact]
    public void ADeathBoxIsEmptiedRowByRowAndOnlyItsDropperCanAnnounceIt()
    {
        // The gun found here is what lets Ann's box hold one.
        _rig.TakeMapItem(_rig.Ann, ItemPointKind.Weapon);
        // A drop lists its ammo by category, but a row is asked for by item id, so both halves of
        // the pair are needed.
        var (ammoItem, category) = LootCatalogue.ReadAmmoCategories().First();
        var box = new DroppedItemData
        {
            i = $"{_rig[_rig.Ann]}1000",
            w = { [new(Rifle, 2)] = 0 },
            a = { [(byte)category] = 30 },
        };
        // The box's id begins with Ann's player, so Bob's word for it lays nothing, and the row he
        // asks for is refused.
        Announce(_rig.Bob, box);
        Assert.False(AskForRow(_rig.Bob, box.i, DropRowKind.Weapon, Rifle));

        Announce(_rig.Ann, box);
        Assert.True(AskForRow(_rig.Bob, box.i, DropRowKind.Weapon, Rifle));
        // Announcing the same box again must not refill it: the rifle that Bob took stays gone,
        // while the ammo row is still there to take.
        Announce(_rig.Ann, box);
        Assert.False(AskForRow(_rig.Ann, box.i, DropRowKind.Weapon, Rifle));
        Assert.True(AskForRow(_rig.Ann, box.i, DropRowKind.Ammo, ammoItem));
        Assert.True(LastRecord().IsEmpty);
        // Single proves that the box was told as picked only once, although two rows were taken
        // and it was announced more than once.
        Assert.Equal(box.i, Heard(_rig.Bob, RpcScript.DroppedItemManagerNet, DropCall.Picked).Single().Arg<string>(0));
    }

    [Fact]
    public void AClientThatAsksAgainAfterACutHearsTheSameAnswerAndTakesNothingMore()
    {
        Assert.True(AskForItem(_rig.Ann, 5));
        // Ann's repeated request is answered as the first was, while Bob is still refused.
        Assert.Equal([true, false], [AskForItem(_rig.Ann, 5), AskForItem(_rig.Bob, 5)]);
        // Bob hears of the item's use once, so the repeated request was not passed on as a second
        // taking.
        Assert.Single(Heard(_rig.Bob, RpcScript.ItemManagerNet, MapItemCall.UsedItem));

        // A gun found for each that his drop holds.
        _rig.TakeMapItem(_rig.Bob, ItemPointKind.Weapon);
        _rig.TakeMapItem(_rig.Bob, ItemPointKind.Weapon);
        var box = new DroppedItemData
        {
            i = $"{_rig[_rig.Bob]}1000",
            w = { [new(Rifle, 0)] = 0, [new(Sniper, 0)] = 0 },
        };
        Announce(_rig.Bob, box);
        Assert.True(AskForRow(_rig.Ann, box.i, DropRowKind.Weapon, Rifle));
        Assert.Equal(
            [true, false],
            [
                AskForRow(_rig.Ann, box.i, DropRowKind.Weapon, Rifle),
                AskForRow(_rig.Bob, box.i, DropRowKind.Weapon, Rifle),
            ]
        );
        // Had the repeated request taken another row, the sniper rifle would not be the one weapon
        // left.
        Assert.Equal([new WeaponInstance(Sniper, 0)], LastRecord().w.Keys);
    }

    [Fact]
    public void ADropAfterAnExpiredOneHoldsOnlyItsOwnRows()
    {
        // A gun found for each that her drops hold.
        for (var gun = 0; gun < 3; gun++)
            _rig.TakeMapItem(_rig.Ann, ItemPointKind.Weapon);
        // Each part filled here is one that could leak into the second drop, which has no ammo and
        // holds its rifle with a 0 where this one has a 2.
        var (ammoItem, category) = LootCatalogue.ReadAmmoCategories().First();
        var first = new DroppedItemData
        {
            i = $"{_rig[_rig.Ann]}1000",
            w = { [new(Rifle, 2)] = 0 },
            a = { [(byte)category] = 30 },
            pl = { [1] = 3 },
        };
        Announce(_rig.Ann, first);
        // One second past a drop's lifetime, the others are told that it is gone, as if it had
        // been picked.
        _rig.Run(MatchNumbers.BattleRoyaleDropSeconds + 1f);
        Assert.Equal(first.i, Heard(_rig.Bob, RpcScript.DroppedItemManagerNet, DropCall.Picked).Last().Arg<string>(0));

        // The ledger keeps the second drop in the record that the first left.
        var second = new DroppedItemData
        {
            i = $"{_rig[_rig.Ann]}1001",
            w = { [new(Sniper, 0)] = 0, [new(Rifle, 0)] = 0 },
        };
        Announce(_rig.Ann, second);
        Assert.False(AskForRow(_rig.Bob, first.i, DropRowKind.Weapon, Rifle));
        Assert.False(AskForRow(_rig.Bob, second.i, DropRowKind.Ammo, ammoItem));
        Assert.True(AskForRow(_rig.Bob, second.i, DropRowKind.Weapon, Sniper));
        var shown = LastRecord();
        // Bob took the sniper rifle, so the record keeps the second drop's id and its other rifle,
        // with nothing from the first.
        Assert.Equal((second.i, 0, 0), (shown.i, shown.a.Count, shown.pl.Count));
        Assert.Equal([new WeaponInstance(Rifle, 0)], shown.w.Keys);
    }

    [Fact]
    public void ADropAfterARefusedOneHoldsNoneOfItsRows()
    {
        _rig.TakeMapItem(_rig.Ann, ItemPointKind.Weapon);
        var (ammoItem, category) = LootCatalogue.ReadAmmoCategories().First();
        // Bob's drop announced by Ann is read into a free record of the ledger before it is refused.
        var forged = new DroppedItemData
        {
            i = $"{_rig[_rig.Bob]}1000",
            w = { [new(Rifle, 2)] = 0 },
            a = { [(byte)category] = 30 },
            pl = { [1] = 3 },
            pi = { [7] = 2 },
        };
        Announce(_rig.Ann, forged);
        var own = new DroppedItemData { i = $"{_rig[_rig.Ann]}1000", w = { [new(Sniper, 0)] = 0 } };
        Announce(_rig.Ann, own);

        // Neither id gives out the forged rows: the refused box does not exist, and Ann's own box
        // holds only the sniper rifle.
        Assert.False(AskForRow(_rig.Bob, forged.i, DropRowKind.Weapon, Rifle));
        Assert.False(AskForRow(_rig.Bob, own.i, DropRowKind.Weapon, Rifle));
        Assert.False(AskForRow(_rig.Bob, own.i, DropRowKind.Ammo, ammoItem));
        Assert.True(AskForRow(_rig.Bob, own.i, DropRowKind.Weapon, Sniper));
        var shown = LastRecord();
        Assert.Equal((own.i, 0, 0, 0), (shown.i, shown.a.Count, shown.pl.Count, shown.pi.Count));
        // Taking that one row empties the record, which it could not do if any forged row had
        // stayed behind.
        Assert.True(shown.IsEmpty);
    }

    [Fact]
    public void ACrateHoldsItsLoadoutAndKeepsItsFirstOpener()
    {
        // By this time exactly one crate has been announced, as Single requires on the next line.
        _rig.Run(365f);
        var spawn = Heard(_rig.Bob, RpcScript.AirDropManagerNet, AirDropManagerCall.Spawn).Single();
        var id = spawn.Arg<string>(5);
        // A crate is not laid through Announce, so its place is noted by hand for AskForRow.
        _places[id] = spawn.Arg<Vector3>(2);
        // The order matters: Bob asks first, and Ann's later request must not replace him as the
        // opener.
        foreach (var client in (RigClient[])[_rig.Bob, _rig.Ann])
        {
            _rig.Move(_rig[client], _places[id]);
            Send(
                client,
                ViewIds.DroppedItemManager,
                RpcScript.DroppedItemManagerNet,
                DropCall.CrateOpenerRequest,
                int.Parse(id),
                (byte)client.Actor
            );
            _rig.Run();
        }
        Assert.Equal(
            _rig.Bob.Actor,
            Heard(_rig.Ann, RpcScript.DroppedItemManagerNet, DropCall.CrateOpener).Last().Arg<byte>(1)
        );

        var loadouts = MatchCatalogues.Loadouts.airDropItemSets;
        // The loadout follows from the crate's id and the number of loadouts, so the test can work
        // out the contents that the match chose.
        var loadout = loadouts[AirDropRules.LoadoutOf(id, loadouts.Count)];
        Assert.True(AskForRow(_rig.Bob, id, DropRowKind.Weapon, loadout.primaryWeapons[0]));
        Assert.Equal(loadout.primaryWeapons.Count - 1, LastRecord().w.Count);
        // The crate holds three items more than its loadout lists, and taking a weapon leaves them
        // all in place.
        Assert.Equal(loadout.itemids.Count + 3, LastRecord().pi.Values.Sum(count => count));
        Assert.All(
            Enumerable.Range(0, loadouts.Count),
            index => Assert.False(CrateContents.Of($"{index}", default).IsEmpty)
        );
    }

    /// <summary>
    /// Reads from Bob's calls, so it throws if he has heard of no drop yet.
    /// </summary>
    private DroppedItemData LastRecord() =>
        Heard(_rig.Bob, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem).Last().Arg<DroppedItemData>(0);

    /// <summary>Where each drop lies: at its dropper's feet, as a client puts it.</summary>
    private readonly Dictionary<string, Vector3> _places = [];

    private void Announce(RigClient client, DroppedItemData drop)
    {
        // The place is written into the caller's object, so a box announced a second time keeps
        // its first place, even if another client announces it.
        if (drop.p == default)
            drop.p = _rig.Match.Roster.Find(_rig[client])!.Position;
        // TryAdd keeps the first place noted for an id.
        _places.TryAdd(drop.i, drop.p);
        Send(client, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem, drop);
        _rig.Run();
    }

    /// <summary>The client's person walks to the item first, as no client offers one out of reach.</summary>
    private bool AskForItem(RigClient client, short index)
    {
        _rig.Move(_rig[client], _rig.MapItemPlaces[index]);
        AskForMapItem(client, index);
        _rig.Run();
        // Without an answer this throws, so silence is not mistaken for a refusal.
        return LastAnswer(client, RpcScript.ItemManagerNet, MapItemCall.ValidationResult)!.Value;
    }

    private bool AskForRow(RigClient client, string pickupId, DropRowKind kind, int itemId)
    {
        // For an id without a noted place, the asker stays where he stands.
        if (_places.TryGetValue(pickupId, out var place))
            _rig.Move(_rig[client], place);
        AskForDropRow(client, pickupId, kind, itemId);
        _rig.Run();
        return LastAnswer(client, RpcScript.DroppedItemManagerNet, DropCall.ValidationResult)!.Value;
    }
}
