using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A client tells of its player's healing as a negative hit. In the battle royale a player heals only with a kit that
/// he took, or a couple of points a second in a healing area: an honest server believes no more than that.
/// </summary>
public sealed class UnearnedHealingTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void APlayerWhoTookNoKitDoesNotHealAtWill()
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        _rig.Hold(ann, Rifle);
        for (var shot = 0; shot < 3; shot++)
            _rig.Shoot(ann, eve, then: 1f);
        Assert.Equal(100 - (3 * 21), _rig.HealthOf(eve));

        // Eve has taken no item at all; a healing area gives 2 points a second.
        _rig.SayAs(eve, RpcScript.PlayerHealthNet, HealthCall.Health, -500f);
        _rig.Run(1f);
        for (var second = 0; second < 10; second++)
        {
            _rig.SayAs(eve, RpcScript.PlayerHealthNet, HealthCall.Health, -25f);
            _rig.Run(1f);
        }

        Assert.InRange(_rig.HealthOf(eve)!.Value, 37, 37 + (11 * 2));
    }
}
