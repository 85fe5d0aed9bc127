/*
 * Plays a battle-royale match with squads of two and checks what the master believes about Ann's
 * drone. Ann's and Bob's clients send raw spawn, life-state, health and blast calls, the rig runs
 * so that they are handled, and only then do the assertions look. They read two results: the calls
 * that a client heard back, and the match's seating, which tells who drives the drone. Each test
 * has Ann's client spawn the drone before it relies on anything else said of it.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Matches;

/// <summary>
/// The match's drones: made under their client's own id, hurt by anyone as far as the referee believes, blown up only
/// by the master.
/// </summary>
public sealed class DroneLedgerTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();

    /// <summary>
    /// The player's id in the match, looked up from the client; `_rig.Ann` is the client itself,
    /// whose actor number builds the drone's id.
    /// </summary>
    private int Ann => _rig[_rig.Ann];
    private int Server => _rig.Room.MasterActor;

    /// <summary>Ann's first drone.</summary>
    private int Drone => _rig.Ann.Actor * 1000 + 901;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OnlyItsOwnClientMakesADroneAndTellsThatItFliesWhichSeatsItsPilot()
    {
        // Bob may not make a drone under an id of Ann's, nor say how hers stands.
        Spawn(_rig.Bob, Drone);
        _rig.Run();
        Assert.Empty(Spawns(_rig.Ann));
        // The same id that Bob was just refused still works for Ann, so a refused spawn must not
        // reserve it.
        Spawn(_rig.Ann, Drone);
        _rig.Run();
        Assert.Equal([Drone], Spawns(_rig.Bob).Select(call => call.Arg<int>(0)));

        // The drone exists by now, so the empty seat below comes from who is speaking and not from
        // an unknown id.
        MatchRig.Send(_rig.Bob, Drone, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)DroneLifeState.Flying);
        _rig.Run();
        Assert.Null(_rig.Match.Seating.DriverOf(Drone));

        MatchRig.Send(_rig.Ann, Drone, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)DroneLifeState.Flying);
        _rig.Run();
        Assert.Equal(Ann, _rig.Match.Seating.DriverOf(Drone));
        Assert.True(_rig.Match.Seating.DroveWithin(Ann, 0));

        MatchRig.Send(_rig.Ann, Drone, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)DroneLifeState.InPocket);
        _rig.Run();
        Assert.Null(_rig.Match.Seating.DriverOf(Drone));
    }

    [Fact]
    public void HitsFromAnyoneTakeOffTheirDamageAndZeroBlowsItUpOnceForEveryone()
    {
        Spawn(_rig.Ann, Drone);
        MatchRig.Send(_rig.Ann, Drone, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)DroneLifeState.Flying);
        _rig.Run();

        var bob = _rig[_rig.Bob];
        _rig.Move(bob, Launched);
        _rig.Hold(bob, MatchRig.Rifle);
        // Of these three reports just the first counts: a negative hit must not heal, and a zero
        // from someone other than the drone's client must not destroy it. Healths therefore holds
        // one value, 4000 less the rifle's damage.
        Hit(_rig.Bob, RifleDamage);
        Hit(_rig.Bob, -500f);
        Hit(_rig.Bob, 0f);
        _rig.Run();
        Assert.Equal([4000f - RifleDamage], Healths());

        // A zero from its own client destroys it however healthy it is; its repeats and later hits change nothing.
        Hit(_rig.Ann, 0f);
        Hit(_rig.Ann, 0f);
        Hit(_rig.Bob, 50f);
        _rig.Run();
        Assert.Equal([4000f - RifleDamage, 0f], Healths());
        Assert.Single(Heard(_rig.Bob, DroneCall.Blast));
        Assert.Single(Heard(_rig.Ann, DroneCall.Blast));
        Assert.Null(_rig.Match.Seating.DriverOf(Drone));

        // Nor can its client bring it back to life.
        MatchRig.Send(_rig.Ann, Drone, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)DroneLifeState.Flying);
        _rig.Run();
        Assert.Null(_rig.Match.Seating.DriverOf(Drone));
    }

    [Fact]
    public void AClientsBlastIsNeverPassedOn()
    {
        Spawn(_rig.Ann, Drone);
        _rig.Run();
        MatchRig.Send(_rig.Ann, Drone, RpcScript.DroneControllerNet, DroneCall.Blast);
        _rig.Run();
        // Heard keeps only calls sent by the master, so an empty list means that Ann's word alone
        // made the master announce no blast.
        Assert.Empty(Heard(_rig.Bob, DroneCall.Blast));
    }

    private static void Spawn(RigClient from, int viewId) =>
        MatchRig.Send(
            from,
            ViewIds.DroneManager,
            RpcScript.DroneManagerNet,
            DroneManagerCall.Spawn,
            viewId,
            Launched,
            Quaternion.Identity
        );

    private static readonly Vector3 Launched = new(10f, 5f, 10f);

    /// <summary>
    /// Read from the weapon catalogue, so the expected health follows the rifle when its damage is
    /// changed.
    /// </summary>
    private static readonly float RifleDamage = Flagstrife
        .Server.Matches.MatchCatalogues.Weapon(MatchRig.Rifle)!
        .defaultParameters.damage;

    private void Hit(RigClient from, float damage) =>
        MatchRig.Send(from, Drone, RpcScript.DroneControllerNet, DroneCall.Health, damage);

    private static List<RemoteCall> Spawns(RigClient client) =>
        [.. MatchRig.Heard(client, RpcScript.DroneManagerNet, DroneManagerCall.Spawn)];

    /// <summary>
    /// Filters by view id and by the master as sender, which leaves the match's own verdicts on
    /// this drone and drops what clients said themselves.
    /// </summary>
    private List<RemoteCall> Heard(RigClient client, byte method) =>
        [
            .. MatchRig
                .Heard(client, RpcScript.DroneControllerNet, method)
                .Where(call => call.ViewId == Drone && call.Sender == Server),
        ];

    private List<float> Healths() => [.. Heard(_rig.Bob, DroneCall.Health).Select(call => call.Arg<float>(0))];
}
