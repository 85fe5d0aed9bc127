using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A map item is known by its index, and its point's kind says what the clients' dealing may put there: a helmet, an
/// armour or a kit point deals no gun. An honest server lets a player who took only such an item hold no weapon that
/// he did not find, so that one helmet does not unlock the catalogue's best rifle.
/// </summary>
public sealed class GearPointArmsTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(ItemPointKind.Helmet)]
    [InlineData(ItemPointKind.Armour)]
    [InlineData(ItemPointKind.HealthKit)]
    public void AnItemFromAPointThatDealsNoGunArmsNobody(ItemPointKind kind)
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        _rig.TakeMapItem(_rig.Bob, kind);

        _rig.HoldUnearned(eve, Sniper);
        _rig.Shoot(eve, ann, Head, then: 2f);

        Assert.Null(_rig.HealthOf(ann));
    }
}
