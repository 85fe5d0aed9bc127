using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A client says what armour and helmet its player wears, and how many points each has left. An honest server believes
/// only gear that the player took, at most the points that it has, and never fills it again without a new one.
/// </summary>
public sealed class ClaimedGearTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(PlayerCall.Armour, Chest)]
    [InlineData(PlayerCall.Helmet, Head)]
    public void GearThatWasNeverTakenAndIsRefilledAtWillKeepsNobodyAlive(byte gear, byte zone)
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        _rig.Hold(ann, Rifle);
        _rig.Shoot(ann, eve, zone, then: 1f);
        Assert.Equal(100 - (zone == Head ? 48 : 21), _rig.HealthOf(eve));

        // Eleven more rifle hits kill through the best vest or helmet of the catalogue. Eve has taken nothing.
        for (var shot = 0; shot < 11; shot++)
        {
            if (gear == PlayerCall.Armour)
                _rig.SayAs(eve, RpcScript.PlayerManagerNet, PlayerCall.Armour, 3, 0, 255f);
            else
                _rig.SayAs(eve, RpcScript.PlayerManagerNet, PlayerCall.Helmet, 3, 255f);
            _rig.Run(RoomMaster.StepSeconds);
            _rig.Shoot(ann, eve, zone, then: 1f);
        }

        Assert.Equal(0, _rig.HealthOf(eve));
    }
}
