using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Server.Matches;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A vehicle's wreck and a shell are seen by every client, so any client may tell of their blast in the name of the
/// player who caused it. An honest server believes such a report from another's client only of a blast that the server
/// knows of: a wreck or a shot that it saw, near the victim, moments before. Else one client deals damage in another's
/// name, with no weapon at all.
/// </summary>
public sealed class ThirdPartyBlastTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void NoClientBlastsAPlayerInAnothersNameWhereNothingWasWrecked()
    {
        var ann = _rig[_rig.Ann];
        var bot = _rig.Bots.First(bot => ViewIds.CreatorOf(bot) == _rig.Ann.Actor);
        var wreck = MatchCatalogues.Vehicles[(int)VehicleType.Car].damageSource;
        _rig.Run(HeadStartSeconds);

        // Ann fires a rifle at nobody, honestly; no vehicle has been hit. Eve tells of a car's wreck that Ann set off.
        _rig.Hold(ann, Rifle);
        _rig.Shoot(ann, -1);
        Send(_rig.Bob, ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, bot, wreck, 1000f);
        _rig.Run();

        Assert.Null(_rig.HealthOf(bot));
    }
}
