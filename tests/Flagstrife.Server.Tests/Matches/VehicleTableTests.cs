/*
 * Checks how the server seats players in a map car, takes hits on it and empties it when it is
 * wrecked, and that vehicle calls are routed by kind. Tests put Ann and Bob beside the car, send
 * requests with Ask or MatchRig.Send, and run the rig before looking. Results are read from the
 * match's Seating and from the master's answers heard at Ann's client, which accumulate through a
 * test. The damage and health figures come from the catalogues, so the expected numbers move with
 * them.
 */
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Matches;

/// <summary>The match's table of the map's vehicles: who gets a seat, what a hit does, and who hears of it.</summary>
public sealed class VehicleTableTests : IDisposable
{
    private static readonly int Car = ViewIds.ForMapObject(MapObjectKind.Vehicle, 0);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a match, its seats and its heard
    /// calls are not shared between tests.
    /// </summary>
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();

    private int Ann => _rig[_rig.Ann];
    private int Bob => _rig[_rig.Bob];
    private int Server => _rig.Room.MasterActor;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OfTwoCloseRequestsForTheWheelOnlyTheFirstWinsAndTheOtherRides()
    {
        WalkToTheCar();
        Ask(_rig.Ann, Ann, CarCall.DriverSeatRequest, Ann);
        // Both requests are sent before the rig runs, so neither client has seen an answer when it
        // asks, and the order of sending decides.
        Ask(_rig.Bob, Bob, CarCall.DriverSeatRequest, Bob);
        _rig.Run();
        Assert.Equal([Ann], Answers(CarCall.CurrentDriver).Select(call => call.Arg<int>(0)));
        Assert.Equal(Ann, _rig.Match.Seating.DriverOf(Car));

        // A taken seat gives way to the first free one; a seat that the car lacks, or a player of another's, is refused.
        Ask(_rig.Bob, Bob, CarCall.PassengerSeatRequest, Ann, 0);
        Ask(_rig.Bob, Bob, CarCall.PassengerSeatRequest, Bob, 7);
        Ask(_rig.Bob, Bob, CarCall.PassengerSeatRequest, Bob, 0);
        _rig.Run();
        // The list spans both runs, so Bob was announced in a passenger seat exactly once, in seat
        // 0, and neither Ann's name nor seat 7 was ever answered.
        Assert.Equal(
            [(Bob, 0)],
            Answers(CarCall.CurrentPassenger).Select(call => (call.Arg<int>(0), call.Arg<int>(1)))
        );
        Assert.Equal(Car, _rig.Match.Seating.VehicleOf(Bob));
    }

    [Fact]
    public void APassengerTakesTheFreeWheelAndHisSeatIsFreedFirst()
    {
        WalkToTheCar();
        Ask(_rig.Bob, Bob, CarCall.PassengerSeatRequest, Bob, 1);
        _rig.Run();
        Ask(_rig.Bob, Bob, CarCall.DriverSeatRequest, Bob);
        _rig.Run();
        Assert.Equal([Bob], Answers(CarCall.CurrentDriver).Select(call => call.Arg<int>(0)));
        // The first number is the occupant and the second the seat. Bob enters seat 1, and -1 then
        // tells the clients that seat 1 is empty; without it they would still show him there.
        Assert.Equal(
            [(Bob, 1), (-1, 1)],
            Answers(CarCall.CurrentPassenger).Select(call => (call.Arg<int>(0), call.Arg<int>(1)))
        );
        Assert.Equal(Bob, _rig.Match.Seating.DriverOf(Car));
    }

    [Fact]
    public void OnlyTheDriversOwnClientLetsHimOutAndALeaverFreesHisSeats()
    {
        WalkToTheCar();
        Ask(_rig.Ann, Ann, CarCall.DriverSeatRequest, Ann);
        _rig.Run();
        // CurrentDriver travels both ways: from a client with Free it asks to empty the wheel, and
        // from the master it announces who holds it. Bob's call must leave Ann in place.
        Ask(_rig.Bob, Bob, CarCall.CurrentDriver, SeatTable.Free);
        _rig.Run();
        Assert.Equal(Ann, _rig.Match.Seating.DriverOf(Car));

        Ask(_rig.Ann, Ann, CarCall.CurrentDriver, SeatTable.Free);
        _rig.Run();
        Assert.Null(_rig.Match.Seating.DriverOf(Car));
        Assert.Equal(-1, Answers(CarCall.CurrentDriver).Last().Arg<int>(0));

        Ask(_rig.Bob, Bob, CarCall.PassengerSeatRequest, Bob, 1);
        _rig.Run();
        // A frozen client stands in for one that drops out without leaving its seat. The run has
        // to last long enough for the room to give up on him, which is what frees seat 1.
        _rig.Bob.IsFrozen = true;
        _rig.Run(20f);
        Assert.Null(_rig.Match.Seating.VehicleOf(Bob));
        // Read at Ann's client, which keeps running, so this also shows that those who stay are
        // told of the freed seat.
        Assert.Contains(Answers(CarCall.CurrentPassenger), call => (call.Arg<int>(0), call.Arg<int>(1)) == (-1, 1));
    }

    [Fact]
    public void HitsLowerTheHealthOnceEachUntilTheWreckThrowsEveryoneOut()
    {
        _rig.TakeMapItem(_rig.Bob, ItemPointKind.Explosive);
        WalkToTheCar();
        Ask(_rig.Ann, Ann, CarCall.DriverSeatRequest, Ann);
        Ask(_rig.Bob, Bob, CarCall.PassengerSeatRequest, Bob, 0);
        _rig.Hold(Bob, MatchRig.Rifle);

        // A player's hit counts from his own client alone; nobody's report of a bomb counts, as the match deals those.
        Ask(_rig.Ann, Ann, CarCall.Health, RifleDamage, Bob);
        Ask(_rig.Bob, Bob, CarCall.Health, RifleDamage, Bob);
        Ask(_rig.Ann, Ann, CarCall.Health, 150f, MatchNumbers.BombSource);
        Ask(_rig.Bob, Bob, CarCall.Health, 150f, MatchNumbers.BombSource);
        _rig.Run();
        // Of the four reports one is answered, and it carries Bob as the hitter beside the health
        // that is left.
        Assert.Equal([(FullHealth - RifleDamage, Bob)], Healths());

        // The rest goes in the blast of a grenade of his, each of the car's parts in reach telling of it.
        Throw(_rig.Bob, Bob);
        // Rounding up makes the last blast reach or pass zero. With 1000 left and 150 a blast, for
        // example, 1000 / 150 is 6.67, so seven are sent, 1050 in all, and the health must still
        // be told as exactly 0.
        for (var part = 0; part < MathF.Ceiling((FullHealth - RifleDamage) / GrenadeDamage); part++)
            Ask(_rig.Bob, Bob, CarCall.Health, GrenadeDamage, Bob);
        _rig.Run();
        // Kept so that the late hit below can be shown to add no answer.
        var told = Healths().Count;
        Assert.Equal((0f, Bob), Healths()[^1]);
        Assert.Null(_rig.Match.Seating.VehicleOf(Ann));
        Assert.Null(_rig.Match.Seating.VehicleOf(Bob));

        Ask(_rig.Bob, Bob, CarCall.Health, 10f, Bob);
        Ask(_rig.Ann, Ann, CarCall.DriverSeatRequest, Ann);
        _rig.Run();
        Assert.Equal(told, Healths().Count);
        // One answer put Ann at the wheel and one came as the wreck emptied it. A third would mean
        // that the wreck had let her back in.
        Assert.Equal(2, Answers(CarCall.CurrentDriver).Count);
    }

    [Fact]
    public void AWrecksBlastHurtsTheRidersThatItThrowsOutCreditedToTheLastHitter()
    {
        var bot = _rig.Bots[0];
        // The client that drives the bot found the grenade that it throws.
        _rig.TakeMapItem(_rig.HostOf(bot), ItemPointKind.Explosive);
        // The riders stand at the car to be offered seats, while the bot stands five units away
        // and takes none.
        foreach (var (player, offset) in new[] { (Ann, 0f), (Bob, 0f), (bot, 5f) })
            _rig.Move(player, Parked + Vector3.UnitX * offset);
        Ask(_rig.Ann, Ann, CarCall.DriverSeatRequest, Ann);
        Ask(_rig.Bob, Bob, CarCall.PassengerSeatRequest, Bob, 0);
        _rig.Run(MatchRig.HeadStartSeconds);

        // The bot's shot and his grenade wreck the car; nothing else of his went before. Its blast is reported by his
        // client.
        var host = ViewIds.CreatorOf(bot) == _rig.Ann.Actor ? _rig.Ann : _rig.Bob;
        var gun = (byte)Flagstrife.Server.Matches.Combat.Holdings.LoadoutOf(0).First();
        _rig.HoldUnearned(bot, gun);
        var shot = MatchCatalogues.Weapon(gun)!.defaultParameters.damage;
        MatchRig.Send(host, Car, RpcScript.RccCarNet, CarCall.Health, shot, bot);
        // Throw runs the rig, so the server has handled the shot and the throw before the blast
        // reports arrive.
        Throw(host, bot);
        for (var part = 0; part < MathF.Ceiling((FullHealth - shot) / GrenadeDamage); part++)
            MatchRig.Send(host, Car, RpcScript.RccCarNet, CarCall.Health, GrenadeDamage, bot);
        _rig.Run();
        Assert.Equal((0f, bot), Healths()[^1]);
        foreach (var rider in new[] { Ann, Bob })
            _rig.SayAs(bot, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, rider, CarSource, 40f);
        _rig.Run();
        // Each rider lost 40 once, from 100 to 60, so being thrown out of the wreck did not itself
        // cost health.
        Assert.Equal((60, 60), (_rig.HealthOf(Ann), _rig.HealthOf(Bob)));
    }

    [Fact]
    public void EveryKindsCallsReachTheTableAndItsRulesSendThemToTheMaster()
    {
        var routes = _rig.Server!.Routes;
        var sinkStates = MatchCatalogues.Vehicles.Select(kind => kind.sinkState).Distinct().ToArray();
        Assert.All(
            MatchCatalogues.Vehicles,
            kind =>
            {
                foreach (var method in kind.MasterCalls)
                {
                    Assert.True(routes.Hears(kind.script, method), $"{kind.name}: no route for {method}");
                    // With no rule the value is null, which fails here just as false does.
                    Assert.True(CallRules.Find(kind.script, method)?.IsForMaster, $"{kind.name}: no rule for {method}");
                }
                // Another kind's sink state is no call of this one: a tank's 10 is its shell, which its driver tells.
                foreach (var other in sinkStates.Where(method => method != kind.sinkState))
                {
                    Assert.False(routes.Hears(kind.script, other), $"{kind.name}: {other} is routed");
                    // Comparing with true accepts both a missing rule and one that is not meant
                    // for the master.
                    Assert.NotEqual(true, CallRules.Find(kind.script, other)?.IsForMaster);
                }
            }
        );
        // Kinds are matched by name, so renaming one on the map's side or the catalogue's alone
        // fails here.
        Assert.All(
            Enum.GetNames<VehiclePointKind>(),
            point => Assert.Contains(MatchCatalogues.Vehicles, kind => kind.kind.ToString() == point)
        );

        // A call in the script of a kind that the vehicle is not is silence.
        MatchRig.Send(_rig.Ann, Car, RpcScript.RccTankNet, TankCall.DriverSeatRequest, Ann);
        _rig.Run();
        Assert.Empty(MatchRig.Heard(_rig.Ann, RpcScript.RccTankNet, TankCall.CurrentDriver));
        Assert.Null(_rig.Match.Seating.DriverOf(Car));
    }

    /// <summary>A grenade that can wreck the car by its blast.</summary>
    private static readonly int Grenade = MatchCatalogues
        .AllWeapons.Where(weapon => weapon.kind == Flagstrife.Protocol.Weapons.WeaponKind.Thrown)
        .MaxBy(weapon => weapon.defaultParameters.damage)!
        .weaponId;

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Grenade; above
    /// it, the lookup would use weapon id 0.
    /// </summary>
    private static readonly float GrenadeDamage = MatchCatalogues.Weapon(Grenade)!.defaultParameters.damage;

    /// <summary>
    /// The throw has to be handled before its blast is reported, hence the run at the end. It lands
    /// the grenade's start at the car, where the riders are.
    /// </summary>
    private void Throw(RigClient host, int player)
    {
        MatchRig.Send(
            host,
            player,
            RpcScript.WeaponManagerNet,
            WeaponCall.ThrowExplosive,
            Grenade,
            Parked,
            Vector3.UnitZ
        );
        _rig.Run();
    }

    /// <summary>
    /// The enum value serves as an index, so the catalogue must list its vehicles in the order of
    /// VehicleType.
    /// </summary>
    private static readonly float FullHealth = MatchCatalogues.Vehicles[(int)VehicleType.Car].health;
    private static readonly float RifleDamage = MatchCatalogues.Weapon(MatchRig.Rifle)!.defaultParameters.damage;

    /// <summary>
    /// Index 0 must match the one in Car, or players would walk to a different vehicle from the one
    /// they ask for.
    /// </summary>
    private Vector3 Parked => _rig.Map.Vehicles[0].Position;

    /// <summary>A client offers the seats only beside the car.</summary>
    private void WalkToTheCar()
    {
        foreach (var player in new[] { Ann, Bob })
            _rig.Move(player, Parked);
    }

    private const int CarSource = 501;

    /// <summary>
    /// The call is addressed to the car's view, and the player it concerns travels in the
    /// arguments. That lets a test send a request in another player's name.
    /// </summary>
    private static void Ask(RigClient client, int player, byte method, params object?[] arguments) =>
        MatchRig.Send(client, Car, RpcScript.RccCarNet, method, arguments);

    /// <summary>
    /// The filter on the sender drops clients' own calls, since Health and CurrentDriver are used
    /// in both directions.
    /// </summary>
    private List<RemoteCall> Answers(byte method) =>
        [
            .. MatchRig
                .Heard(_rig.Ann, RpcScript.RccCarNet, method)
                .Where(call => call.ViewId == Car && call.Sender == Server),
        ];

    /// <summary>
    /// Pairs the health left with the player credited for the hit, in the order heard, so the last
    /// entry is the car's latest state.
    /// </summary>
    private List<(float, int)> Healths() =>
        [.. Answers(CarCall.Health).Select(call => (call.Arg<float>(0), call.Arg<int>(1)))];
}
