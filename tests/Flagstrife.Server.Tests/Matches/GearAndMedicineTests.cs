/*
 * Checks that armour, helmets and healing are backed by items which the player really took. Most
 * tests follow one path: a bot's box or a map item supplies the goods, the client asks for a row
 * and gets a yes or no, and then it reports points that the match accepts, cuts down or ignores.
 * Results come from the match's own roster, from the health that the rig reports and from the
 * answers to pickups. The helpers at the end run the rig after sending, so their effect can be
 * read at once.
 */
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches;

/// <summary>Gear and medicines count for what a player took, and a drop holds only what its dropper had.</summary>
public sealed class GearAndMedicineTests : IDisposable
{
    /// <summary>The first bot loadout's vest, helmet and first-aid kit, as loot.</summary>
    private const ushort Vest = 47,
        BetterVest = 48,
        Helmet = 133,
        Kit = 22;

    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    private int Ann => _rig[_rig.Ann];
    private int Bob => _rig[_rig.Bob];

    [Fact]
    public void GearFromABotsBoxHasItsCataloguesPointsAndIsNotFilledAgain()
    {
        var box = BotBox();
        Assert.True(AskForRow(_rig.Bob, box, Vest));
        Assert.True(AskForRow(_rig.Bob, box, Helmet));
        // Bob claims 255 points for each piece, yet gets what the catalogue gives these two: 25
        // for the vest and 20 for the helmet.
        _rig.SayAs(Bob, RpcScript.PlayerManagerNet, PlayerCall.Armour, 0, 0, 255f);
        _rig.SayAs(Bob, RpcScript.PlayerManagerNet, PlayerCall.Helmet, 0, 255f);
        _rig.Run();
        Assert.Equal((25f, 20f), (Vitals(Bob).Armour, Vitals(Bob).Helmet));

        _rig.Hold(Ann, Rifle);
        _rig.Shoot(Ann, Bob, then: 1f);
        // After a hit that cost the vest 21 points, Bob reports it as full again; it has to stay
        // at 25 - 21 = 4.
        _rig.SayAs(Bob, RpcScript.PlayerManagerNet, PlayerCall.Armour, 0, 0, 25f);
        _rig.Run();
        Assert.Equal(4f, Vitals(Bob).Armour);

        // Put down and taken back, the vest is his again, with no more than it had when new.
        _rig.SayAs(Bob, RpcScript.PlayerManagerNet, PlayerCall.Armour, -1, -1, 0f);
        var own = Announce(_rig.Bob, new DroppedItemData { i = $"{Bob}1000", pi = { [Vest] = 1 } });
        Assert.True(AskForRow(_rig.Bob, own, Vest));
        _rig.SayAs(Bob, RpcScript.PlayerManagerNet, PlayerCall.Armour, 0, 0, 25f);
        _rig.Run();
        Assert.Equal(25f, Vitals(Bob).Armour);
    }

    [Fact]
    public void ADropHoldsNoGearOrMedicineThatItsDropperNeverHad()
    {
        var box = BotBox();
        Assert.True(AskForRow(_rig.Bob, box, Vest));
        _rig.SayAs(Bob, RpcScript.PlayerManagerNet, PlayerCall.Armour, 0, 0, 25f);
        _rig.Run();

        // He wears the weakest vest, and has taken no kit.
        var forged = Announce(_rig.Bob, new DroppedItemData { i = $"{Bob}1000", pi = { [Kit] = 3, [BetterVest] = 1 } });
        // Ann asks, not Bob, because the harm of a forged drop would be goods passed to someone
        // else. Both rows must be refused, although Bob does own a vest of another kind.
        Assert.Equal((false, false), (AskForRow(_rig.Ann, forged, Kit), AskForRow(_rig.Ann, forged, BetterVest)));
    }

    [Fact]
    public void AKitHealsItsShareOnceAndKitsNoFasterThanOneIsUsed()
    {
        _rig.Hold(Ann, Rifle);
        _rig.Shoot(Ann, Bob, times: 4, then: 1f);
        // Pins the health from which the sums below start.
        Assert.Equal(16, _rig.HealthOf(Bob));

        Assert.True(AskForRow(_rig.Bob, BotBox(), Kit));
        // The report claims 500 points, but the kit is worth MedKitHealth. The 50 points claimed
        // next find no kit left and add nothing.
        Heal(500f);
        Assert.Equal(16 + Medicines.MedKitHealth, _rig.HealthOf(Bob));
        Heal(50f);
        Assert.Equal(16 + Medicines.MedKitHealth, _rig.HealthOf(Bob));

        // Three kits from the map: two reports that a stall held back count, and the third comes too soon.
        for (var kit = 0; kit < 3; kit++)
            _rig.TakeMapItem(_rig.Bob, ItemPointKind.HealthKit);
        // Two intervals of waiting make room for two uses, so of three reports sent together two
        // count: 2 x 5 = 10 points.
        _rig.Run(MatchCatalogues.QuickestMedicineSeconds * 2f);
        foreach (var report in (float[])[5f, 5f, 5f])
            _rig.SayAs(Bob, RpcScript.PlayerHealthNet, HealthCall.Health, -report);
        _rig.Run();
        Assert.Equal(16 + Medicines.MedKitHealth + 10, _rig.HealthOf(Bob));
        // One more interval allows one more use, bringing the total to 15. The report refused
        // above must therefore not have used up the third kit.
        _rig.Run(MatchCatalogues.QuickestMedicineSeconds);
        Heal(5f);
        Assert.Equal(16 + Medicines.MedKitHealth + 15, _rig.HealthOf(Bob));
    }

    [Fact]
    public void InTheClassicModesTooAHealNeedsAKit()
    {
        // A match of its own in a classic mode; the shared rig plays battle royale.
        using var rig = new MatchRig(GameMode.ClassicShortMode).Start();
        var (ann, bob) = (rig[rig.Ann], rig[rig.Bob]);
        rig.Hold(ann, Rifle);
        rig.Shoot(ann, bob, times: 2, then: 1f);
        var hurt = rig.HealthOf(bob);
        rig.SayAs(bob, RpcScript.PlayerHealthNet, HealthCall.Health, -50f);
        rig.Run();
        Assert.Equal(hurt, rig.HealthOf(bob));

        // The report refused a moment ago is now repeated word for word, so the kit alone explains
        // the change.
        rig.TakeMapItem(rig.Bob, ItemPointKind.HealthKit);
        rig.SayAs(bob, RpcScript.PlayerHealthNet, HealthCall.Health, -50f);
        rig.Run();
        Assert.Equal(100, rig.HealthOf(bob));
    }

    [Fact]
    public void APickupThatComesJustBeforeThePoseOfItsPlaceIsGrantedAndOneThatStaysFarIsNot()
    {
        var places = _rig.MapItemPlaces;
        var near = (short)places.Count / 2;
        // Bob asks from 40 units away and reaches the item 0.1 seconds later. The request must
        // wait for that pose rather than be refused on arrival.
        _rig.Move(Bob, places[near] + new Vector3(40f, 0f, 0f));
        AskForMapItem(_rig.Bob, (short)near);
        // The pose that a respawn or a lost datagram held back arrives a moment later.
        _rig.Run(0.1f);
        _rig.Move(Bob, places[near]);
        _rig.Run(1f);
        // Picks an item more than 150 units from where Bob now stands. He does not move this time,
        // so the wait ends in a refusal.
        var far = (short)places.Index().First(item => Vector3.Distance(item.Item, places[near]) > 150f).Index;
        AskForMapItem(_rig.Bob, far);
        _rig.Run(1f);

        var answers = Heard(_rig.Bob, RpcScript.ItemManagerNet, MapItemCall.ValidationResult)
            .Select(answer => answer.Arg<bool>(1));
        // Comparing the whole sequence also proves that each request was answered once and in
        // order.
        Assert.Equal([true, false], answers);
    }

    private Server.Matches.Players.Combatant Vitals(int player) => _rig.Match.Roster.Find(player)!;

    /// <summary>
    /// Takes the points as a positive number and sends them negated, since a negative health report
    /// is a heal.
    /// </summary>
    private void Heal(float points)
    {
        _rig.SayAs(Bob, RpcScript.PlayerHealthNet, HealthCall.Health, -points);
        _rig.Run();
    }

    /// <summary>A bot of the first loadout dies where the people stand, and its client drops its box.</summary>
    private string BotBox()
    {
        // The box may list only what this bot carried, so its contents must match the first
        // loadout. Its id is fixed, so call this once per match.
        var bot = _rig.Bots[0];
        var box = new DroppedItemData
        {
            i = $"{bot}1000",
            t = DroppedItemType.PlayerDeath,
            pi =
            {
                [Vest] = 1,
                [Helmet] = 1,
                [Kit] = 1,
            },
        };
        return Announce(_rig.HostOf(bot), box);
    }

    /// <summary>At the feet of the people, who stand together.</summary>
    private string Announce(RigClient client, DroppedItemData drop)
    {
        // Overwrites any position given by the caller, so that distance never decides whether Ann
        // or Bob may take a row.
        drop.p = _rig.Match.Roster.Find(Bob)!.Position;
        Send(client, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem, drop);
        _rig.Run();
        return drop.i;
    }

    private bool AskForRow(RigClient client, string pickupId, ushort itemId)
    {
        AskForDropRow(client, pickupId, DropRowKind.Item, itemId);
        _rig.Run();
        // If no answer came, reading the value throws, so silence is not mistaken for a refusal.
        return LastAnswer(client, RpcScript.DroppedItemManagerNet, DropCall.ValidationResult)!.Value;
    }
}
