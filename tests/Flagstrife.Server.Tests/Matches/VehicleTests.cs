/*
 * Checks what a running match does with vehicles: who holds a car's view, where its riders are,
 * and which blasts and run-overs it believes. Each test seats players straight through
 * Match.Seating, lets rig clients send requests, streams or calls, and then calls _rig.Run so that
 * they are handled. Results are read from the room's owners, from the roster's positions or from
 * the calls that a client heard. xUnit builds a new instance for each case, so every case starts
 * with a fresh match and disposes of it afterwards. The last theory needs no match: it reads the
 * damage bands from the catalogue.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Matches;

/// <summary>The match's side of vehicles, with the seats recorded as the vehicle table will record them.</summary>
public sealed class VehicleTests : IDisposable
{
    /// <summary>
    /// Index 0 makes this the view of _rig.Map.Vehicles[0], which the wreck test relies on when it
    /// places players about the car.
    /// </summary>
    private static readonly int Car = ViewIds.ForMapObject(MapObjectKind.Vehicle, 0);

    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();

    /// <summary>
    /// The match's number for a player: it names him in seats and health, and is the view that his
    /// own calls go to. Owners of views are compared with the client's Actor instead.
    /// </summary>
    private int Ann => _rig[_rig.Ann];
    private int Bob => _rig[_rig.Bob];
    private int Bot => _rig.Bots[0];
    /// <summary>
    /// The owner of a vehicle's view while no driver holds it, and the sender of the blasts that
    /// the match itself deals.
    /// </summary>
    private int Server => _rig.Room.MasterActor;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("stands up")]
    [InlineData("dies")]
    [InlineData("drops")]
    public void TheDriverHoldsTheViewUntilHeStandsDiesOrDrops(string end)
    {
        // Nobody sits in the car yet, so the request must leave the view with the server.
        _rig.Ann.Net.RequestOwnership(Car);
        _rig.Run();
        Assert.Equal(Server, _rig.Room.OwnerOf(Car));

        // A driver in the seat opens the view to him alone: Bob, who has no seat, is still
        // refused.
        _rig.Match.Seating.Sit(Car, Ann, asDriver: true);
        _rig.Bob.Net.RequestOwnership(Car);
        _rig.Run();
        Assert.Equal(Server, _rig.Room.OwnerOf(Car));
        _rig.Ann.Net.RequestOwnership(Car);
        _rig.Run();
        // Read from Bob's client rather than from the server's room, so the grant must also have
        // reached the other players.
        Assert.Equal(_rig.Ann.Actor, _rig.Bob.Net.Room!.OwnerOf(Car));

        switch (end)
        {
            case "stands up":
                _rig.Match.Seating.Stand(Ann);
                break;
            case "dies":
                _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.DropDamage, 500f);
                break;
            case "drops":
                // A frozen client stays silent without saying goodbye, so the run has to last long
                // enough for the server to give him up.
                _rig.Ann.IsFrozen = true;
                _rig.Run(20f);
                break;
        }
        _rig.Run();
        Assert.Equal(Server, _rig.Bob.Net.Room!.OwnerOf(Car));
        // The claim is kept apart from the owner, so giving the view back must clear both.
        Assert.Null(_rig.Match.Views.ClaimantOf(Car));
    }

    /// <summary>A seated driver asks for the view and tells its fuel at once, without waiting for the grant.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ANewDriversFuelCountsOnlyBehindHisRequestForTheView(bool asksFirst, bool isHeard)
    {
        // Nothing runs between the two sends below, so the server meets them together and only
        // their order differs. Ann gets the view either way, but fuel that comes ahead of her
        // request is not passed on to Bob.
        _rig.Match.Seating.Sit(Car, Ann, asDriver: true);
        if (asksFirst)
            _rig.Ann.Net.RequestOwnership(Car);
        MatchRig.Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.Fuel, 40);
        if (!asksFirst)
            _rig.Ann.Net.RequestOwnership(Car);
        _rig.Run();

        Assert.Equal(_rig.Ann.Actor, _rig.Room.OwnerOf(Car));
        Assert.Equal(isHeard, MatchRig.Heard(_rig.Bob, RpcScript.RccCarNet, CarCall.Fuel).Any());
    }

    [Fact]
    public void SeatedPlayersAreWhereTheDriversVehicleIs()
    {
        _rig.Match.Seating.Sit(Car, Ann, asDriver: true);
        _rig.Match.Seating.Sit(Car, Bob, asDriver: false);
        _rig.Ann.Net.RequestOwnership(Car);
        _rig.Run();

        // About 360 m from the centre (300 and 200 along the axes), so the 1 m tolerance of IsNear
        // cannot mistake one place for the other.
        var place = _rig.Map.Zone.Centre + new Vector3(300f, 0f, 200f);
        StreamCar(_rig.Ann, place);
        // Bob's own movement must not take him out of the car: while he sits, the vehicle's place
        // is his.
        _rig.Move(Bob, _rig.Map.Zone.Centre);
        Assert.All([Ann, Bob], player => Assert.True(IsNear(place, player)));

        // Only the holder's stream counts.
        StreamCar(_rig.Bob, _rig.Map.Zone.Centre);
        Assert.True(IsNear(place, Bob));

        // The same move that was ignored in the seat counts once he has stood up.
        _rig.Match.Seating.Stand(Bob);
        _rig.Move(Bob, _rig.Map.Zone.Centre);
        Assert.True(IsNear(_rig.Map.Zone.Centre, Bob));
    }

    [Fact]
    public void ARunOverIsCappedCountedOnceAndOnlyADriversIsBelieved()
    {
        // Ann drives nothing yet, so her claim deals no damage and the bot's health stays null, as
        // none has been told.
        _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, MatchNumbers.CarSource, 40f);
        _rig.Run();
        Assert.Null(_rig.HealthOf(Bot));

        _rig.Match.Seating.Sit(Car, Ann, asDriver: true);
        DriveAtTheBot();
        // Both clients tell of the same run-over in Ann's name. It must count once: 80 - 30 leaves
        // 50, with a single blast.
        foreach (var client in new[] { _rig.Ann, _rig.Bob })
            MatchRig.Send(
                client,
                Ann,
                RpcScript.PlayerHealthNet,
                HealthCall.ExplosionDamage,
                Bot,
                MatchNumbers.CarSource,
                30f
            );
        _rig.Run();
        Assert.Equal(80 - 30, _rig.HealthOf(Bot));
        Assert.Single(Blasts());

        // The same client twice tells of two run-overs.
        _rig.Run(1.5f);
        DriveAtTheBot();
        _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, MatchNumbers.CarSource, 30f);
        // This half second and the five steps of 0.1 s in the next approach put a second between
        // the two claims, and both count.
        _rig.Run(0.5f);
        DriveAtTheBot();
        _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, MatchNumbers.CarSource, 3000f);
        _rig.Run();
        // The list holds the first run-over too. The claim of 3000 is cut to 2700, which the
        // catalogue gives as a fast car's damage, while claims of 30 lie below the cap and pass
        // unchanged.
        Assert.Equal([30f, 30f, 2700f], Blasts().Select(call => call.Arg<float>(2)));
    }

    /// <summary>The car's stream brings it at 30 m/s to the bot, as a run-over needs.</summary>
    private void DriveAtTheBot()
    {
        var bot = _rig.Match.Roster.Find(Bot)!.Position;
        // Places 12, 9, 6, 3 and 0 m short of the bot, 0.1 s apart: 3 m in each step makes the 30
        // m/s.
        for (var stream = 4; stream >= 0; stream--)
        {
            _rig.Match.Seating.OnStream(Car, bot - Vector3.UnitX * 3f * stream);
            _rig.Run(0.1f);
        }
    }

    [Fact]
    public void TheMatchAloneDealsItsOwnHazards()
    {
        // Ann drives, as a believed run-over needs, so it is the source alone that gets these
        // claims refused.
        _rig.Match.Seating.Sit(Car, Ann, asDriver: true);
        foreach (
            var source in new[]
            {
                MatchNumbers.BombSource,
                MatchNumbers.PlayAreaSource,
                MatchNumbers.TurretSource,
                MatchNumbers.TornadoSource,
            }
        )
            _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, source, 10f);
        _rig.Run();
        Assert.Empty(Blasts());
    }

    /// <summary>
    /// Early on the bots spare each other's fire, but not the blast of a car that one of them wrecked; a person who has
    /// just landed is spared by it as by their guns.
    /// </summary>
    [Fact]
    public void ABotsWreckHurtsTheBotsAboutItThroughTheirTruce()
    {
        var (gunman, rider) = (_rig.Bots[0], _rig.Bots[1]);
        // His hit on the car is his attack; an exploding object that it set off would still spare the rider.
        var gun = (byte)Flagstrife.Server.Matches.Combat.Holdings.LoadoutOf(0).First();
        // The rider and Ann each stand 5 m from the car, on different axes, so distance cannot
        // explain why the blast hurts one and not the other.
        _rig.Move(gunman, _rig.Map.Vehicles[0].Position);
        _rig.Move(rider, _rig.Map.Vehicles[0].Position + Vector3.UnitX * 5f);
        _rig.Move(Ann, _rig.Map.Vehicles[0].Position + Vector3.UnitZ * 5f);
        _rig.HoldUnearned(gunman, gun);
        var weapon = Flagstrife.Server.Matches.MatchCatalogues.Weapon(gun)!;
        MatchRig.Send(
            _rig.HostOf(gunman),
            Car,
            RpcScript.RccCarNet,
            CarCall.Health,
            weapon.defaultParameters.damage,
            gunman
        );
        // Waiting out the weapon's fire time between hits, each of the weapon's own damage, keeps
        // the shots within what the gun can do.
        _rig.Run(weapon.fireTime);
        _rig.SayAs(
            gunman,
            RpcScript.PlayerHealthNet,
            HealthCall.ExplosionDamage,
            rider,
            MatchNumbers.ExplosionSource,
            20f
        );
        _rig.Run();
        Assert.Null(_rig.HealthOf(rider));

        // A car that he has only hurt sets off no blast.
        _rig.SayAs(gunman, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, rider, MatchNumbers.CarSource, 30f);
        _rig.Run();
        Assert.Null(_rig.HealthOf(rider));

        // He shoots it to pieces: the blast about it is his.
        for (var shot = 0; shot < 100 && !IsWrecked(); shot++)
        {
            MatchRig.Send(
                _rig.HostOf(gunman),
                Car,
                RpcScript.RccCarNet,
                CarCall.Health,
                weapon.defaultParameters.damage,
                gunman
            );
            _rig.Run(weapon.fireTime);
        }
        // The loop also gives up after 100 shots, so without this check a car that never broke
        // would show up only as a puzzling health below.
        Assert.True(IsWrecked());
        _rig.SayAs(gunman, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, rider, MatchNumbers.CarSource, 30f);
        _rig.SayAs(gunman, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Ann, MatchNumbers.CarSource, 30f);
        _rig.Run();

        Assert.Equal((80 - 30, null), (_rig.HealthOf(rider), _rig.HealthOf(Ann)));
    }

    /// <summary>
    /// Goes by the last health that Ann's client heard for this car. Where none has been heard the
    /// value is null, which does not equal 0, so the car counts as whole.
    /// </summary>
    private bool IsWrecked() =>
        MatchRig
            .Heard(_rig.Ann, RpcScript.RccCarNet, CarCall.Health)
            .LastOrDefault(call => call.ViewId == Car)
            ?.Arg<float>(0) == 0f;

    /// <summary>
    /// Damage is speed times a factor that rises by bands: a car at 18 gives 18 × 75 = 1350 and at
    /// 25 gives 25 × 100 = 2500, but at 60 it stops at 2700. Rows on either side of an edge fix
    /// where it belongs: a bike at 25 still has 75 (1875), at 25.5 already 100 (2550). The
    /// catalogue is indexed by the enum's value, so their orders must agree.
    /// </summary>
    [Theory]
    [InlineData(VehicleType.Car, 12f, 0f)]
    [InlineData(VehicleType.Car, 18f, 1350f)]
    [InlineData(VehicleType.Car, 25f, 2500f)]
    [InlineData(VehicleType.Car, 60f, 2700f)]
    [InlineData(VehicleType.Bike, 15f, 0f)]
    [InlineData(VehicleType.Bike, 20f, 1000f)]
    [InlineData(VehicleType.Bike, 25f, 1875f)]
    [InlineData(VehicleType.Bike, 25.5f, 2550f)]
    [InlineData(VehicleType.Helicopter, 12f, 0f)]
    [InlineData(VehicleType.Helicopter, 18f, 900f)]
    [InlineData(VehicleType.Helicopter, 22f, 2200f)]
    [InlineData(VehicleType.Tank, 15f, 0f)]
    [InlineData(VehicleType.Tank, 18f, 1350f)]
    [InlineData(VehicleType.Tank, 20f, 1500f)]
    [InlineData(VehicleType.Tank, 20.5f, 2050f)]
    public void RunOversHurtByTheCataloguesBands(VehicleType kind, float speed, float damage) =>
        Assert.Equal(damage, VehicleCatalogue.Read()[(int)kind].RunOverDamage(speed), 0.01f);

    /// <summary>
    /// Filtering by sender leaves out anything not dealt by the server. The list covers the whole
    /// test so far, so later checks see earlier blasts as well.
    /// </summary>
    private List<RemoteCall> Blasts() =>
        [
            .. MatchRig
                .Heard(_rig.Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage)
                .Where(call => call.Sender == Server),
        ];

    /// <summary>Within what the stream's packing keeps.</summary>
    private bool IsNear(Vector3 place, int player) =>
        Vector3.Distance(place, _rig.Match.Roster.Find(player)!.Position) < 1f;

    /// <summary>
    /// Sends one stream as the given client, whether or not he holds the view, and runs the rig so
    /// that the server has judged it on return. Only the place matters here.
    /// </summary>
    private void StreamCar(RigClient driver, Vector3 place)
    {
        driver.Net.Stream(Car, [new CarDataToSend(place, default, default, default, new float[6], new float[6])]);
        _rig.Run();
    }
}
