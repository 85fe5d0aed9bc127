using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A pickup names a map item by its index, or a row of a drop by its id; the server knows where each lies and where
/// the asker last was. An honest server grants only what lies within a hand's reach of the asker, and no index that
/// the map does not have.
/// </summary>
public sealed class FarPickupTests : IDisposable
{
    /// <summary>Far more than any pickup's reach, and than the room that an old pose leaves.</summary>
    private const float Far = 150f;

    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    private int Eve => _rig[_rig.Bob];

    [Fact]
    public void NoMapItemIsTakenFromAfarAndNoneThatTheMapLacks()
    {
        var eve = _rig.Match.Roster.Find(Eve)!.Position;
        var far = PlacesOfMapItems()
            .Index()
            .Where(item => Vector3.Distance(item.Item, eve) > Far)
            .Select(item => (short)item.Index)
            .Take(40)
            .ToList();
        Assert.Equal(40, far.Count);

        var granted = far.Count(index => Ask(_rig.Bob, index));
        var lacking = Ask(_rig.Bob, (short)(PlacesOfMapItems().Count + 5));

        Assert.Equal((0, false), (granted, lacking));
    }

    [Fact]
    public void NoDeathBoxIsLootedFromAfar()
    {
        // Ann has found a rifle, so that her box may hold it.
        _rig.Hold(_rig[_rig.Ann], Rifle);
        var box = new DroppedItemData
        {
            i = $"{_rig[_rig.Ann]}1000",
            w = { [new(Rifle, 2)] = 0 },
            p = _rig.Match.Roster.Find(_rig[_rig.Ann])!.Position,
            t = DroppedItemType.PlayerDeath,
        };
        Send(_rig.Ann, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem, box);
        _rig.Move(Eve, box.p + new Vector3(1000f, 0f, 0f));

        Assert.False(AskForRow(_rig.Bob, box.i, Rifle));
    }

    [Fact]
    public void NoAirDropIsLootedFromAfar()
    {
        _rig.Run(365f);
        var spawn = Heard(_rig.Bob, RpcScript.AirDropManagerNet, AirDropManagerCall.Spawn).Single();
        var (ground, id) = (spawn.Arg<Vector3>(2), spawn.Arg<string>(5));
        _rig.Move(Eve, ground + new Vector3(0f, 0f, 1500f));
        Assert.True(Vector3.Distance(_rig.Match.Roster.Find(Eve)!.Position, ground) > Far);

        var loadouts = MatchCatalogues.Loadouts.airDropItemSets;
        var loadout = loadouts[AirDropRules.LoadoutOf(id, loadouts.Count)];
        Assert.False(AskForRow(_rig.Bob, id, loadout.primaryWeapons[0]));
    }

    /// <summary>Each item's place, by its index on the wire: each point, then the rounds laid beside it.</summary>
    private List<Vector3> PlacesOfMapItems() =>
        [.. _rig.Map.Items.SelectMany(point => point.Ammunition.Prepend(point.Position))];

    /// <summary>Runs long enough for any pose that was on its way.</summary>
    private bool Ask(RigClient client, short index)
    {
        AskForMapItem(client, index);
        _rig.Run(1f);
        return LastAnswer(client, RpcScript.ItemManagerNet, MapItemCall.ValidationResult)!.Value;
    }

    /// <inheritdoc cref="Ask"/>
    private bool AskForRow(RigClient client, string pickupId, int weapon)
    {
        AskForDropRow(client, pickupId, DropRowKind.Weapon, weapon);
        _rig.Run(1f);
        return LastAnswer(client, RpcScript.DroppedItemManagerNet, DropCall.ValidationResult)!.Value;
    }
}
