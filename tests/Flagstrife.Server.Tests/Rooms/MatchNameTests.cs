using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Tests.Matches;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>The name that a player gives himself in the match is the one that the room shows him under.</summary>
public sealed class MatchNameTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("bob")]
    [InlineData("ann")]
    [InlineData("ANN\u200B")]
    public void APlayerIsNamedInTheMatchAsTheRoomShowsHim(string given)
    {
        MatchRig.Send(_rig.Bob, _rig[_rig.Bob], RpcScript.PlayerIdNet, IdentityCall.Name, given);
        _rig.Run();

        var heard = MatchRig.Heard(_rig.Ann, RpcScript.PlayerIdNet, IdentityCall.Name).Single();
        Assert.Equal(_rig[_rig.Bob], heard.ViewId);
        Assert.Equal("bob", heard.Arg<string>(0));
    }
}
