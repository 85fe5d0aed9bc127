using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// The server takes out of a player's drop what he could not have had. An honest server then shows the others the drop
/// that it keeps, so that nobody sees a sniper rifle lying in a box that the server will never hand out.
/// </summary>
public sealed class VettedDropShownTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OthersSeeADropWithoutWhatItsDropperNeverHad()
    {
        var eve = _rig[_rig.Bob];
        var box = new DroppedItemData
        {
            i = $"{eve}1000",
            w = { [new(Sniper, 0)] = 0 },
            p = _rig.Match.Roster.Find(eve)!.Position,
            t = DroppedItemType.PlayerDeath,
        };
        Send(_rig.Bob, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem, box);
        _rig.Run();

        var shown = Heard(_rig.Ann, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem)
            .Select(call => call.Arg<DroppedItemData>(0))
            .Where(drop => drop.i == box.i)
            .ToList();
        Assert.All(shown, drop => Assert.DoesNotContain(drop.w.Keys, weapon => weapon.weaponId == Sniper));
    }
}
