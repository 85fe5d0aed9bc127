/*
 * Drives a two-client match through the server and checks how it treats toy cars: whose spawn is
 * announced, which hits lower the health, and what follows when it reaches zero. A test sends
 * calls with Spawn and Hit, runs the rig so that the server handles them, then reads what Bob's
 * client heard from the master actor. Heard calls pile up during a test, so an expected list
 * covers everything since its start.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Matches;

/// <summary>The master's toy cars: who may announce one, what a hit does, and when it blows up.</summary>
public sealed class ToyCarLedgerTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();

    /// <summary>
    /// The id must lie in Ann's own block of view ids. If PerActor were 1000, for example, actor 2
    /// would own 2007 here, and the id after it would still be hers.
    /// </summary>
    private int AnnsToyCar => _rig.Ann.Actor * ViewIds.PerActor + 7;
    private int Server => _rig.Room.MasterActor;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_toy_car_is_announced_once_under_its_makers_own_id_and_one_at_a_time()
    {
        Spawn(_rig.Bob, AnnsToyCar);
        Spawn(_rig.Ann, AnnsToyCar);
        Spawn(_rig.Ann, AnnsToyCar);
        // This id is Ann's too, so what stops it is her first car still standing, not ownership.
        Spawn(_rig.Ann, AnnsToyCar + 1);
        _rig.Run();

        var heard = MatchRig
            .Heard(_rig.Bob, RpcScript.ToyCarManagerNet, ToyCarManagerCall.Spawn)
            .Where(call => call.Sender == Server)
            .Select(call => call.Arg<int>(0));
        Assert.Equal([AnnsToyCar], heard);
    }

    [Fact]
    public void Hits_count_once_each_and_zero_health_blows_it_up_once()
    {
        Spawn(_rig.Ann, AnnsToyCar);
        _rig.Run();

        // The same hit told by both clients counts once; the blast of a grenade that Bob threw counts as well.
        _rig.TakeMapItem(_rig.Bob, Flagstrife.Maps.ItemPointKind.Explosive);
        foreach (var person in new[] { _rig[_rig.Ann], _rig[_rig.Bob] })
        {
            _rig.Move(person, Launched);
            _rig.Hold(person, MatchRig.Rifle);
        }
        var shot = Flagstrife.Server.Matches.MatchCatalogues.Weapon(MatchRig.Rifle)!.defaultParameters.damage;
        Hit(_rig.Bob, shot);
        _rig.Run();
        Hit(_rig.Ann, shot);
        _rig.Run(1.5f);
        // The weapon must do at least 150, because Bob claims that much from its blast below.
        var grenade = Flagstrife
            .Server.Matches.MatchCatalogues.AllWeapons.First(weapon =>
                weapon.kind == Flagstrife.Protocol.Weapons.WeaponKind.Thrown && weapon.defaultParameters.damage >= 150f
            )
            .weaponId;
        MatchRig.Send(
            _rig.Bob,
            _rig[_rig.Bob],
            RpcScript.WeaponManagerNet,
            WeaponCall.ThrowExplosive,
            grenade,
            Launched,
            Vector3.UnitZ
        );
        _rig.Run();
        Hit(_rig.Bob, 150f);
        _rig.Run();
        // Ann's repeat of the shot adds no answer: 4000 less the shot, then 150 less again.
        Assert.Equal([4000f - shot, 3850f - shot], Answers(ToyCarCall.Health).Select(call => call.Arg<float>(0)));
        Assert.Empty(Answers(ToyCarCall.Exploded));

        // Damage 0 from its driver's client destroys it; from another's it is refused; what comes after changes nothing.
        Hit(_rig.Bob, 0f);
        Hit(_rig.Ann, 0f);
        _rig.Run();
        Assert.Equal(0f, Answers(ToyCarCall.Health).Last().Arg<float>(0));
        Assert.Single(Answers(ToyCarCall.Exploded));
        Assert.Null(_rig.Match.Seating.VehicleOf(_rig[_rig.Ann]));

        // Once it is lost its maker may send out another.
        Spawn(_rig.Ann, AnnsToyCar + 1);
        _rig.Run();
        // The count includes the first car's announcement, so two means that the new id was
        // accepted.
        Assert.Equal(
            2,
            MatchRig.Heard(_rig.Bob, RpcScript.ToyCarManagerNet, ToyCarManagerCall.Spawn).Count(c => c.Sender == Server)
        );
    }

    private static void Spawn(RigClient client, int viewId) =>
        MatchRig.Send(
            client,
            ViewIds.ToyCarManager,
            RpcScript.ToyCarManagerNet,
            ToyCarManagerCall.Spawn,
            viewId,
            Launched,
            Quaternion.Identity
        );

    private static readonly Vector3 Launched = new(10f, 2f, 10f);

    private void Hit(RigClient client, float damage) =>
        MatchRig.Send(client, AnnsToyCar, RpcScript.ToyCarControllerNet, ToyCarCall.Health, damage);

    /// <summary>
    /// Clients send Health under the same method that the master answers with, so the sender tells
    /// an answer from a claim. The list is a snapshot and must be read again after a later run.
    /// </summary>
    private List<RemoteCall> Answers(byte method) =>
        [
            .. MatchRig
                .Heard(_rig.Bob, RpcScript.ToyCarControllerNet, method)
                .Where(call => call.ViewId == AnnsToyCar && call.Sender == Server),
        ];
}
