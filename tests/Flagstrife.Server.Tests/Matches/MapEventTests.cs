/*
 * Runs the events and fixtures of a battle royale map and checks what they do to players:
 * tornadoes, pit holes, turrets, gates, breakable objects and healing areas. A test usually moves
 * a player to the right place, lets match time pass through the rig or RunUntil, then reads his
 * health or the calls that Ann's client heard. Heard and HealthsOf filter that log, which is not
 * cleared within a test, so their counts run from its start. TurretInSight finds the place where
 * both turret tests put their victim.
 */
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Server.Tests.Matches;

public sealed class MapEventTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has a match of its own that starts at time
    /// zero.
    /// </summary>
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();

    private int Ann => _rig[_rig.Ann];

    private int Bob => _rig[_rig.Bob];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TwoTornadoesRunAndEachCatchHurtsOnceInAWhile()
    {
        RunUntil(() => Heard(ViewIds.Tornado, Procedure.ReceiveStartTornadoEffect).Any(), 400f);
        // The tornado moves, so its latest update gives the place to stand in.
        var centre = _rig.Ann.Updates.Last(update => update.ViewId == ViewIds.Tornado).Values.Get<Vector3>(0);
        // The rig gives no health for a player whom nothing has hurt yet, which counts as full.
        var before = _rig.HealthOf(Ann) ?? MatchNumbers.FullHealth;
        _rig.Move(Ann, centre);
        _rig.Run(0.3f);
        var caught = _rig.HealthOf(Ann)!.Value;
        Assert.InRange(before - caught, WorldEventPlan.TornadoHurt, WorldEventPlan.TornadoHurt + 3);
        // Ann is not moved away, so a second catch within these two seconds would cost her at
        // least TornadoHurt again; a smaller loss is allowed.
        _rig.Run(2f);
        Assert.True(caught - _rig.HealthOf(Ann)!.Value < WorldEventPlan.TornadoHurt, "caught again at once");

        _rig.Move(Ann, _rig.Map.Zone.Centre);
        RunUntil(() => Heard(ViewIds.Tornado, Procedure.ReceiveStartTornadoEffect).Count() == 2, 300f);
        // At the moment the second tornado starts, one stop has been heard, so the first had ended
        // before it.
        Assert.Single(Heard(ViewIds.Tornado, Procedure.ReceiveStopTornadoEffect));
        // The long wait shows that the second one stops too and that no third follows.
        _rig.Run(600f);
        Assert.Equal(2, Heard(ViewIds.Tornado, Procedure.ReceiveStopTornadoEffect).Count());
        Assert.Equal(2, Heard(ViewIds.Tornado, Procedure.ReceiveStartTornadoEffect).Count());
    }

    [Fact]
    public void APitHoleRunGoesThroughEveryStateToItsStop()
    {
        RunUntil(() => Heard(ViewIds.PitHole, Procedure.ReceiveStartPitHoleEvent).Any(), 300f);
        var target = Heard(ViewIds.PitHole, Procedure.ReceiveStartPitHoleEvent).Single().Arg<int>(0);
        // The call carries an index into the map's pit holes.
        Assert.InRange(target, 0, _rig.Map.PitHoles.Count - 1);
        RunUntil(
            () => Heard(ViewIds.PitHole, Procedure.ReceiveStopPitHoleEvent).Any(),
            PitHoleTimeline.RunSeconds + 5f
        );
        // The sequences are compared in order, so a state that is skipped, repeated or told out of
        // turn fails the test.
        Assert.Equal(
            Enumerable.Range(1, 8),
            Heard(ViewIds.PitHole, Procedure.ReceivePitHoleEventState).Select(call => call.Arg<int>(0))
        );
    }

    [Fact]
    public void ATurretKillsAPlayerInSightWithOneShotUntilItIsWrecked()
    {
        var (turret, spot) = TurretInSight();
        _rig.Move(Ann, spot);
        _rig.Run(5f);
        // The third value of the turret's updates is the player it aims at.
        Assert.Contains(
            _rig.Ann.Updates,
            update => update.ViewId == turret && update.Values.TryGet(2, out int target) && target == Ann
        );
        // Its shot is more than a whole health: one hit, and he is dead. Its health names the turret, for his HUD.
        var shot = Assert.Single(HealthsOf(Ann), call => call.Arg<byte>(0) < MatchNumbers.FullHealth);
        Assert.Equal((0, turret), (shot.Arg<byte>(0), shot.Arg<int>(1)));

        // Shells of a tank that Bob drives wreck it. A new turret stands one that would have wrecked a weaker one.
        ViewIds.IsMapObject(turret, out _, out var index);
        // Ann's turret is found again by the index within its view id.
        _rig.Move(Bob, _rig.Map.Turrets[index].Position + Vector3.UnitY * 300f);
        // Bob is seated directly, without a driver's request, since only the shells matter here.
        _rig.Match.Seating.Sit(MatchRig.FirstVehicle(_rig.Map, VehiclePointKind.Tank), Bob, asDriver: true);
        for (var left = WorldEventPlan.TurretHealth; left > 0f; )
        {
            // The client tells the health that is left, not the damage: five shells of 2000 take
            // the turret from 10000 to 0.
            left -= 2000f;
            MatchRig.Send(_rig.Bob, turret, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth, left, Bob);
            // A shell every 4 s, as the fire button allows.
            _rig.Run(4f);
        }
        _rig.Match.Seating.Stand(Bob);
        Assert.Equal(
            [8000f, 6000f, 4000f, 2000f, 0f],
            Heard(turret, Procedure.ReceiveHealth).Select(call => call.Arg<float>(0))
        );
        _rig.Run(1f);
        // Bob stands where Ann was shot, for as long as she did, so only the wrecking of the
        // turret can explain that he is unhurt.
        _rig.Move(Bob, spot);
        _rig.Run(5f);
        Assert.DoesNotContain(HealthsOf(Bob), call => call.Arg<byte>(0) < MatchNumbers.FullHealth);
    }

    [Fact]
    public void ATurretsFatalShotIsToldOnceByTheHealthThatNamesTheTurret()
    {
        var (turret, spot) = TurretInSight();
        _rig.Move(Ann, spot);
        // Stops within a second of the death, as RunUntil looks once a second.
        RunUntil(() => _rig.HealthOf(Ann) == 0, 30f);
        var fatal = HealthsOf(Ann).Last();
        Assert.Equal((0, turret), (fatal.Arg<byte>(0), fatal.Arg<int>(1)));
        // That health tells the victim's client what dealt the blow, and so what killed him. Another word of the same
        // blow would be taken as a second hit.
        Assert.DoesNotContain(
            MatchRig.Heard(_rig.Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage),
            call => call.Arg<int>(0) == Ann
        );
    }

    [Fact]
    public void GatesOpenAndObjectsShatterOnceForAllAndLateComersHearIt()
    {
        var gate = ViewIds.ForMapObject(MapObjectKind.Gate, 0);
        var crate = ViewIds.ForMapObject(MapObjectKind.Destructible, 1);
        // Standing next to the gate is all that Ann does to open it.
        _rig.Move(Ann, _rig.Map.Gates[0].Position + Vector3.UnitX);
        _rig.Run(0.5f);
        // Nothing of Bob's could have broken it before he fired.
        MatchRig.Send(_rig.Bob, crate, RpcScript.NetworkView, (byte)Procedure.ShatterObject);
        _rig.Run(0.5f);
        Assert.Empty(Heard(null, Procedure.ShatterObject));
        // Now Bob is near the object and has fired, so his word for it is believed.
        _rig.Move(_rig[_rig.Bob], _rig.Map.Destructibles[1].Position + Vector3.UnitX * 5f);
        _rig.SayAs(_rig[_rig.Bob], RpcScript.WeaponManagerNet, WeaponCall.Fire);
        _rig.Run();
        MatchRig.Send(_rig.Bob, crate, RpcScript.NetworkView, (byte)Procedure.ShatterObject);
        MatchRig.Send(_rig.Bob, crate, RpcScript.NetworkView, (byte)Procedure.ShatterObject);
        MatchRig.Send(
            _rig.Bob,
            ViewIds.ForMapObject(MapObjectKind.Destructible, 200),
            RpcScript.NetworkView,
            (byte)Procedure.ShatterObject
        );
        _rig.Run(0.5f);
        Assert.Single(Heard(gate, Procedure.OpenGate));
        // Four reports were sent in all, but the match told of one: the early one, the repeat and
        // the one for object 200 were not passed on.
        Assert.Equal([crate], Heard(null, Procedure.ShatterObject).Select(call => call.ViewId));

        // Ann never left, but this call makes the match tell her its state again. Her log still
        // holds the first telling, so each count goes from one to two.
        MatchRig.Send(
            _rig.Ann,
            ViewIds.NetPlayerInstantiation,
            RpcScript.NetPlayerInstantiation,
            RejoinCall.Rejoined,
            _rig.Ann.Actor
        );
        _rig.Run(0.5f);
        Assert.Equal(2, Heard(gate, Procedure.OpenGate).Count());
        Assert.Equal(2, Heard(crate, Procedure.ShatterObject).Count());
    }

    [Fact]
    public void APlayerInAHealingAreaHealsToFullAndNoFurther()
    {
        // A positive number is a hit: 100 - 10 = 90.
        _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.Health, 10f);
        _rig.Run(0.5f);
        Assert.Equal(90, _rig.HealthOf(Ann));
        _rig.Move(Ann, _rig.Map.HealingAreas[0].Centre);
        _rig.Run(3.1f);
        // At 2 points a second, three seconds give about 6, so 96 with two points of leeway either
        // way.
        Assert.InRange(_rig.HealthOf(Ann)!.Value, 94, 98);
        // Nine seconds in all would give about 18 points, but only 10 were missing, so this shows
        // the cap.
        _rig.Run(6f);
        Assert.Equal(MatchNumbers.FullHealth, _rig.HealthOf(Ann));
    }

    /// <summary>The view id of a turret, and a place in front of it that it can see.</summary>
    private (int Turret, Vector3 Spot) TurretInSight()
    {
        // Takes the first turret with a clear line from 1.7 above its foot to 1.2 above the place,
        // and throws if the map has none.
        var (index, spot) = Enumerable
            .Range(0, _rig.Map.Turrets.Count)
            .Select(i => (i, _rig.Map.Turrets[i]))
            .Select(pair => (pair.i, Place: InFront(pair.Item2.Position, pair.Item2.Yaw)))
            .First(pair =>
                _rig.Map.IsLineClear(
                    _rig.Map.Turrets[pair.i].Position + Vector3.UnitY * 1.7f,
                    pair.Place + Vector3.UnitY * 1.2f
                )
            );
        return (ViewIds.ForMapObject(MapObjectKind.Turret, index), spot);
    }

    /// <summary>
    /// The yaw is in degrees and the place lies 12 units ahead: yaw 0 gives (0, 0, 12) from the
    /// foot, yaw 90 gives (12, 0, 0).
    /// </summary>
    private static Vector3 InFront(Vector3 foot, float yaw) =>
        foot + new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f)) * 12f;

    private IEnumerable<RemoteCall> HealthsOf(int player) =>
        MatchRig.Heard(_rig.Ann, RpcScript.PlayerHealthNet, HealthCall.Health).Where(call => call.ViewId == player);

    /// <summary>
    /// A null view id matches every view, which shows that no object at all was told of.
    /// </summary>
    private IEnumerable<RemoteCall> Heard(int? viewId, Procedure procedure) =>
        MatchRig
            .Heard(_rig.Ann, RpcScript.NetworkView, (byte)procedure)
            .Where(call => viewId is null || call.ViewId == viewId);

    /// <summary>
    /// Tests the condition before each second of match time, so it runs nothing if that already
    /// holds. With a limit of 30 it runs at most 30 seconds, looks once more, then fails the test
    /// instead of looping for ever.
    /// </summary>
    private void RunUntil(Func<bool> done, float limit)
    {
        for (var waited = 0f; !done(); waited += 1f)
        {
            Assert.True(waited < limit, "waited too long");
            _rig.Run(1f);
        }
    }
}
