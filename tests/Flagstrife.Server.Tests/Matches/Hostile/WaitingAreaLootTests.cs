using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// In the waiting area nobody may take the map's items: nothing found there goes into the match. An honest server
/// grants no map item before the match has begun, so that nobody empties the map while the others wait.
/// </summary>
public sealed class WaitingAreaLootTests : IDisposable
{
    private readonly MatchRig _rig = new(GameMode.BattleRoyaleTeam);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void NoMapItemIsTakenBeforeTheMatchBegins()
    {
        var early = new List<bool>();
        _rig.Start(rig =>
        {
            for (short index = 0; index < 40; index++)
                early.Add(Ask(rig.Bob, index));
        });

        Assert.Equal((0, true), (early.Count(granted => granted), Ask(_rig.Ann, 0)));
    }

    /// <summary>The client's person stands at the item, so that only the stage of the match can refuse it.</summary>
    private bool Ask(RigClient client, short index)
    {
        _rig.Move(_rig[client], _rig.MapItemPlaces[index]);
        AskForMapItem(client, index);
        _rig.Run();
        return LastAnswer(client, RpcScript.ItemManagerNet, MapItemCall.ValidationResult) ?? false;
    }
}
