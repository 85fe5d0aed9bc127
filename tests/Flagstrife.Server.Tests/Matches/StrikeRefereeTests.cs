/*
 * Sends the server claims of hits, seats and blasts as clients would, and checks which of them
 * reach the other player and what they change. Bob's client doubles as the hostile one, Eve, while
 * Ann's client is where the effects are heard. A test first places the players, since the server
 * judges a claim by where the shooter, his weapon and his vehicle were last heard of; it then
 * sends the claim and reads Ann's calls, the seating or the strike counters. Reaches clears Ann's
 * calls before it sends, so whatever is needed from her history has to be read before it.
 */
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches;

/// <summary>
/// Hits on vehicles, gadgets and the map's objects, told by a hostile client and by honest ones, seen from another
/// client of the same match.
/// </summary>
public sealed class StrikeRefereeTests : IDisposable
{
    /// <summary>
    /// Doubles as the upper bound of a tank's shell: this much is believed, and one point more is
    /// refused.
    /// </summary>
    private const float ShellDamage = 2000f;
    private const float DroneShot = 50f;

    private static readonly float CarHealth = MatchCatalogues.Vehicles[(int)VehicleType.Car].health;
    private static readonly float RifleDamage = MatchCatalogues.Weapon(Rifle)!.defaultParameters.damage;
    /// <summary>
    /// The highest body or head damage over the rifle's default and upgraded parameters, so that
    /// one point more fits no rifle at any upgrade.
    /// </summary>
    private static readonly float HardestRifleBullet = MatchCatalogues
        .Weapon(Rifle)!
        .weaponUpgradeParameters.Append(MatchCatalogues.Weapon(Rifle)!.defaultParameters)
        .Max(parameters => Math.Max(parameters.damage, parameters.headDamage));
    /// <summary>
    /// The pause between two claims that keeps to the rifle's rate, so that a refusal after it
    /// cannot be put down to firing too fast.
    /// </summary>
    private static readonly float RifleTime = MatchCatalogues.Weapon(Rifle)!.fireTime;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test has its own started match.
    /// The initializer runs before the constructor, which needs the map.
    /// </summary>
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public StrikeRefereeTests()
    {
        Car = Vehicle(VehiclePointKind.Car);
        Parked = _rig.Map.Vehicles[IndexOf(Car)].Position;
    }

    private int Car { get; }
    private Vector3 Parked { get; }
    /// <summary>
    /// Eve is Bob's client and Bob his player's view: messages are sent from the one and name the
    /// other.
    /// </summary>
    private RigClient Eve => _rig.Bob;
    private int Ann => _rig[_rig.Ann];
    private int Bob => _rig[_rig.Bob];
    /// <summary>
    /// The id is counted from the owner's actor number times the ids per actor, which puts it in
    /// that client's range; 901 and 902 keep a client's drone and toy car apart.
    /// </summary>
    private int AnnsDrone => _rig.Ann.Actor * ViewIds.PerActor + 901;
    private int BobsDrone => _rig.Bob.Actor * ViewIds.PerActor + 901;
    private int AnnsToyCar => _rig.Ann.Actor * ViewIds.PerActor + 902;
    private int BobsToyCar => _rig.Bob.Actor * ViewIds.PerActor + 902;
    private static int Turret => ViewIds.ForMapObject(MapObjectKind.Turret, 0);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void NoForgedHitOnAThingReachesAnotherPlayer()
    {
        // Ann has to stand at the car to be given its seat. Her sitting there is checked again at
        // the end, as a wreck would have thrown her out.
        _rig.Move(Ann, Parked);
        Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, Ann);
        Launch(_rig.Ann, AnnsDrone, AnnsToyCar, Parked);
        // Eve has fired nothing, and stands far from everything.
        _rig.Move(Bob, _rig.Map.BoxMax);
        _rig.Run();

        (string What, RemoteCall Call)[] attacks =
        [
            ("a wreck in her own name from afar", new(Car, RpcScript.RccCarNet, CarCall.Health, 1e9f, Bob)),
            ("a wreck in a bomb's name", new(Car, RpcScript.RccCarNet, CarCall.Health, 1e9f, MatchNumbers.BombSource)),
            ("a wreck in nobody's name", new(Car, RpcScript.RccCarNet, CarCall.Health, 1e9f, 0)),
            ("a wreck in Ann's name", new(Car, RpcScript.RccCarNet, CarCall.Health, 1e9f, Ann)),
            ("a sinking on dry land", new(Car, RpcScript.RccCarNet, CarCall.SinkState, true)),
            ("a drone's destroy word", new(AnnsDrone, RpcScript.DroneControllerNet, DroneCall.Health, 0f)),
            ("a drone's hit of 1e30", new(AnnsDrone, RpcScript.DroneControllerNet, DroneCall.Health, 1e30f)),
            ("a toy car's destroy word", new(AnnsToyCar, RpcScript.ToyCarControllerNet, ToyCarCall.Health, 0f)),
            ("a toy car's hit of 1e30", new(AnnsToyCar, RpcScript.ToyCarControllerNet, ToyCarCall.Health, 1e30f)),
            ("a turret's wreck from afar", new(Turret, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth, 0f, Bob)),
            ("a prop's blast in Ann's name", Prop(0, Ann)),
            ("a prop's blast in her own name from afar", Prop(0, Bob)),
            (
                "a shattered object",
                new(
                    ViewIds.ForMapObject(MapObjectKind.Destructible, 0),
                    RpcScript.NetworkView,
                    (byte)Procedure.ShatterObject
                )
            ),
        ];
        // Collecting the names of the claims that got through makes a failure say which ones did.
        Assert.Empty(attacks.Where(attack => Reaches(attack.Call)).Select(attack => attack.What));

        // Beside the car with a rifle in hand, she still deals no more than a rifle's bullet, nor faster than it fires.
        _rig.Move(Bob, Parked + Vector3.UnitX * 10f);
        _rig.Hold(Bob, Rifle);
        // Place and weapon are right now, so the amount alone is what gets this refused.
        Assert.False(Reaches(new(Car, RpcScript.RccCarNet, CarCall.Health, 1000f, Bob)));
        // The count below takes in whatever Ann has heard since this point, so the earlier calls
        // must go.
        _rig.Ann.Calls.Clear();
        // Sixty honest amounts arrive at once, as from a client that fires with no pause.
        for (var shot = 0; shot < 60; shot++)
            Send(Eve, Car, RpcScript.RccCarNet, CarCall.Health, RifleDamage, Bob);
        _rig.Run();
        var believed = Heard(_rig.Ann, RpcScript.RccCarNet, CarCall.Health).Count();
        // Allows the shots of one second plus one: a fire time of 0.1 s would give 10 + 1 = 11. At
        // least one has to pass, or the test would also succeed if the server refused everything.
        Assert.InRange(believed, 1, (int)MathF.Ceiling(1f / RifleTime) + 1);

        Assert.Equal(Ann, _rig.Match.Seating.DriverOf(Car));
        // The score of points has to match the hits that Ann heard, so a refused claim adds
        // nothing to it.
        Assert.Equal(believed * RifleDamage, _rig.Server!.Strikes.Points, 3);
        Assert.Equal(0, _rig.Server!.Strikes.Unfounded);
    }

    [Fact]
    public void TheCheatsThatComeNextReachNobody()
    {
        _rig.Move(Ann, Parked);
        Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, Ann);
        // Ann's gadgets are put 20 m from the car and her drone is in flight, so the claims that
        // borrow the drone fail for its owner and not for its absence.
        Launch(_rig.Ann, AnnsDrone, AnnsToyCar, Parked + Vector3.UnitX * 20f);
        Send(_rig.Ann, AnnsDrone, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)DroneLifeState.Flying);
        // At 16 m Bob is beyond the reach of his fists but near enough to the car that a blast
        // would be plausible.
        _rig.Move(Bob, Parked + Vector3.UnitX * 16f);
        _rig.Hold(Bob, (byte)MatchNumbers.BareHandsId);
        var fists = MatchCatalogues.Weapon(MatchNumbers.BareHandsId)!.defaultParameters.damage;
        // A reported punch precedes the claims, so that they are not refused merely because no
        // blow was ever struck.
        Send(Eve, Bob, RpcScript.WeaponManagerNet, WeaponCall.Fire);
        _rig.Run(1f);

        (string What, RemoteCall Call)[] attacks =
        [
            ("a punch from twice its reach", new(Car, RpcScript.RccCarNet, CarCall.Health, fists, Bob)),
            ("a blast after a punch", new(Car, RpcScript.RccCarNet, CarCall.Health, 400f, Bob)),
            ("a hit in the name of Ann's car", new(Car, RpcScript.RccCarNet, CarCall.Health, 100f, Car)),
            ("a drone's shot from Ann's drone", new(Car, RpcScript.RccCarNet, CarCall.Health, DroneShot, Bob)),
            ("a hit in Ann's drone's name", new(Car, RpcScript.RccCarNet, CarCall.Health, DroneShot, AnnsDrone)),
        ];
        Assert.Empty(attacks.Where(attack => Reaches(attack.Call)).Select(attack => attack.What));

        // A rifle's bullet that hit is believed, and opens no blast after it, nor one just above the bullet's damage.
        _rig.Hold(Bob, Rifle);
        Assert.True(Reaches(new(Car, RpcScript.RccCarNet, CarCall.Health, RifleDamage, Bob)));
        // Waits out the rifle's rate, which leaves the damage as the reason for the next refusal.
        _rig.Run(RifleTime);
        Assert.False(Reaches(new(Car, RpcScript.RccCarNet, CarCall.Health, HardestRifleBullet + 1f, Bob)));
        // Now a shot has really been reported, and still a rifle's shot does not cover a blast of
        // 400.
        Send(Eve, Bob, RpcScript.WeaponManagerNet, WeaponCall.Fire);
        _rig.Run(RifleTime);
        Assert.False(Reaches(new(Car, RpcScript.RccCarNet, CarCall.Health, 400f, Bob)));
        // Of all the claims so far, just the bullet has been believed.
        Assert.Equal(1, _rig.Server!.Strikes.Believed);

        // A weapon switched every frame keeps the rate of the one whose damage she claims.
        _rig.Hold(Bob, Sniper);
        var sniper = MatchCatalogues.Weapon(Sniper)!;
        // The counter runs on from the bullet above, so the rate is measured as a difference.
        var before = _rig.Server!.Strikes.Believed;
        // 100 frames of 0.02 s are 2 s of play.
        for (var frame = 0; frame < 100; frame++)
        {
            // Without the wait for drawing, the weapon in hand changes in every frame, which would
            // reset a rate that was kept for the hand and not for the weapon.
            _rig.HoldUnearned(Bob, frame % 2 == 0 ? Rifle : Sniper, drawn: false);
            Eve.Net.Send(
                new(Car, RpcScript.RccCarNet, CarCall.Health, sniper.defaultParameters.damage, Bob),
                Recipients.All
            );
            _rig.Run(0.02f);
        }
        // Two seconds of sniper fire plus one shot: with a fire time of 1 s that would be 2 + 1 =
        // 3, however often the weapon was switched.
        Assert.InRange(_rig.Server!.Strikes.Believed - before, 1, (int)MathF.Ceiling(2f / sniper.fireTime) + 1);
    }

    [Fact]
    public void ARunOverHurtsOnlyAtTheSpeedLastHeardAndBesideTheVehicle()
    {
        var car = MatchCatalogues.Vehicles[(int)VehicleType.Car];
        _rig.Move(Ann, Parked);
        Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, Ann);
        // The car's stream below comes from Ann's client, so it asks for ownership of the car
        // first.
        _rig.Ann.Net.RequestOwnership(Car);
        _rig.Run(MatchRig.HeadStartSeconds);
        // The damage that belongs to a speed just above the one that hurts, so the amount itself
        // is an honest one.
        var runOver = car.RunOverDamage(car.hurtSpeed + 1f);
        // Claims the run-over on Ann's view with Bob as the victim and returns the last health
        // that Ann heard. Her calls are not cleared, so null means that Bob has not been hurt at
        // any time in this test.
        int? Hurt()
        {
            Send(_rig.Ann, Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bob, car.damageSource, runOver);
            _rig.Run();
            return _rig.HealthOf(Bob);
        }

        // Parked, the car hurts nobody beside it.
        _rig.Move(Bob, Parked + Vector3.UnitX * 3f);
        Assert.Null(Hurt());

        // At twice the speed that hurts, it still hurts nobody far from it.
        var step = car.hurtSpeed * 2f * 0.1f;
        // The records differ in their place alone, so the speed has to come from the motion: a
        // hurtSpeed of 5 gives steps of 1 m in 0.1 s, which is 10 m/s.
        for (var stream = 1; stream <= 5; stream++)
        {
            _rig.Ann.Net.Stream(Car, [Record(Parked + Vector3.UnitX * step * stream)]);
            _rig.Run(0.1f);
        }
        var there = Parked + Vector3.UnitX * step * 5f;
        // 60 m from the car's last place the speed is high enough but the distance is not
        // believable.
        _rig.Move(Bob, there + Vector3.UnitZ * 60f);
        Assert.Null(Hurt());
        _rig.Move(Bob, there + Vector3.UnitZ * 2f);
        Assert.NotNull(Hurt());
    }

    /// <summary>
    /// One player drives a car and then a tank, and claims shells and missiles before, during and
    /// after. The order matters: the tests on the car come first, while he has not yet driven
    /// anything with a weapon.
    /// </summary>
    [Fact]
    public void ADriversBlastIsTheWeaponOfTheKindHeDrivesOrJustLeft()
    {
        var tank = Vehicle(VehiclePointKind.Tank);
        var car = NearestCar(_rig.Map.Vehicles[IndexOf(tank)].Position);
        // Out of every turret's sight, Ann's toy car stands 100 m off, and her drone 700 m off: past a shell's flight.
        var place = Enumerable
            .Range(0, 100)
            .Select(i => _rig.Map.Zone.Centre + new Vector3(i % 10 - 5f, 0f, i / 10 - 5f) * 60f)
            .MaxBy(spot => _rig.Map.Turrets.Min(turret => Vector3.Distance(turret.Position, spot)));
        // The place is the point, out of a grid of 10 by 10 with 60 m between points, whose
        // nearest turret is farthest away.
        var (near, far) = (place + Vector3.UnitX * 100f, place + Vector3.UnitX * 700f);
        Send(
            _rig.Ann,
            ViewIds.ToyCarManager,
            RpcScript.ToyCarManagerNet,
            ToyCarManagerCall.Spawn,
            AnnsToyCar,
            near,
            Quaternion.Identity
        );
        Send(
            _rig.Ann,
            ViewIds.DroneManager,
            RpcScript.DroneManagerNet,
            DroneManagerCall.Spawn,
            AnnsDrone,
            far,
            Quaternion.Identity
        );
        _rig.Run(MatchRig.HeadStartSeconds);
        _rig.Move(Ann, place + Vector3.UnitZ * 100f);
        // A toy car and a drone take their hits through different scripts, so the call is chosen
        // by the target.
        RemoteCall Shell(int target) =>
            target == AnnsToyCar
                ? new(target, RpcScript.ToyCarControllerNet, ToyCarCall.Health, ShellDamage)
                : new(target, RpcScript.DroneControllerNet, DroneCall.Health, ShellDamage);
        // This one strikes a player and not a thing, so it is judged but adds nothing to the
        // strike points checked at the end.
        RemoteCall MissileOnAnn() =>
            new(Bob, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Ann, MatchNumbers.MissileSource, 40f);
        // He sits in where it was parked, and drives it to the place.
        void Drive(int vehicle, RpcScript script)
        {
            // The seat is granted where the server knows the vehicle to be, so he goes there
            // before he asks.
            _rig.Move(Bob, _rig.Map.Vehicles[IndexOf(vehicle)].Position);
            Send(Eve, vehicle, script, CarCall.DriverSeatRequest, Bob);
            _rig.Run();
            Assert.Equal(Bob, _rig.Match.Seating.DriverOf(vehicle));
            Eve.Net.RequestOwnership(vehicle);
            _rig.Run();
            // Ownership was asked for above so that this record counts; it puts the vehicle, and
            // the driver's line of fire, at the chosen place. A tank has a record type of its own.
            Eve.Net.Stream(vehicle, [vehicle == tank ? TankRecord(place) : Record(place)]);
            _rig.Run();
        }
        void Leave(int vehicle, RpcScript script)
        {
            Send(Eve, vehicle, script, CarCall.CurrentDriver, SeatTable.Free);
            _rig.Run();
            Assert.Null(_rig.Match.Seating.DriverOf(vehicle));
        }

        // A car has no weapon: while he drives it, and the instant that he leaves it, it deals no blast.
        Drive(car, RpcScript.RccCarNet);
        (string What, Func<RemoteCall> Call)[] carCases =
        [
            ("a car's shell on a thing", () => Shell(AnnsToyCar)),
            ("a car's blast of a wreck", () => new(AnnsToyCar, RpcScript.ToyCarControllerNet, ToyCarCall.Health, 400f)),
            ("a car's missile on a player", MissileOnAnn),
        ];
        // The calls are made by functions because the same cases are sent again once he has left
        // the car.
        Assert.Empty(carCases.Where(attack => Reaches(attack.Call())).Select(attack => attack.What));
        Leave(car, RpcScript.RccCarNet);
        // Just after he left, a tank's driver would still have a shell in flight; a car's driver
        // has none.
        Assert.Empty(carCases.Where(attack => Reaches(attack.Call())).Select(attack => attack.What));

        // A tank's shell flies 500 m at most, and deals 2,000 at most.
        Drive(tank, RpcScript.RccTankNet);
        // The drone is 700 m off, past the shell's 500 m.
        Assert.False(Reaches(Shell(AnnsDrone)));
        // Refused claims do not use up the shell: after this one and the one on the drone, the
        // next is still believed.
        Assert.False(Reaches(new(AnnsToyCar, RpcScript.ToyCarControllerNet, ToyCarCall.Health, ShellDamage + 1f)));
        Assert.True(Reaches(Shell(AnnsToyCar)));
        // One shell's burst strikes each thing once, and the next comes once the fire button's lock is over.
        Assert.False(Reaches(Shell(AnnsToyCar)));
        // The lock holds for a player as a target as well, so changing the target does not win a
        // second shot.
        Assert.False(Reaches(MissileOnAnn()));
        // Waits until the lock is over, so that the missile after he gets out is refused or
        // believed for its flight time alone.
        _rig.Run(4f);

        // A shell still in flight strikes just after he gets out; none does once its flight is over.
        Leave(tank, RpcScript.RccTankNet);
        _rig.Run(1f);
        Assert.True(Reaches(MissileOnAnn()));
        // Seven seconds after he got out, counting the second before, no shell of his can still be
        // in the air.
        _rig.Run(6f);
        Assert.False(Reaches(MissileOnAnn()));
        Assert.False(Reaches(Shell(AnnsToyCar)));
        // Of all that he claimed on things, one shell was believed.
        Assert.Equal(ShellDamage, _rig.Server!.Strikes.Points);
    }

    [Fact]
    public void AWrecksBlastIsToldFromARunOverByTheWreckThatHisHitMadeAndStrikesOnce()
    {
        // Ann drives a parked car, and with a rifle in hand shoots the next car to pieces.
        var next = NearestCar(Parked, besides: Car);
        var wreck = _rig.Map.Vehicles[IndexOf(next)].Position;
        _rig.Move(Ann, Parked);
        // She takes the rifle before she sits in, and then shoots from the driver's seat.
        _rig.Hold(Ann, Rifle);
        Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, Ann);
        _rig.Run(MatchRig.HeadStartSeconds);
        // Puts Bob at the victim's place first and claims the damage second, with the source that
        // a car's blast and a run-over share. The server has to tell the two apart by what it
        // knows of her cars.
        int? Blast(Vector3 victim, float damage)
        {
            _rig.Move(Bob, victim);
            Send(
                _rig.Ann,
                Ann,
                RpcScript.PlayerHealthNet,
                HealthCall.ExplosionDamage,
                Bob,
                MatchNumbers.CarSource,
                damage
            );
            _rig.Run();
            return _rig.HealthOf(Bob);
        }

        // Before any wreck, and parked, her car neither blasts nor runs over anyone.
        Assert.Null(Blast(Parked + Vector3.UnitX * 3f, 30f));
        // Stops at the wreck; the limit of 40 keeps a refused rifle from looping for ever.
        for (var shot = 0; shot < 40 && !IsWrecked(next); shot++)
        {
            Send(_rig.Ann, next, RpcScript.RccCarNet, CarCall.Health, RifleDamage, Ann);
            _rig.Run(RifleTime);
        }
        Assert.Equal((0f, Ann), LastHealth(next));
        // She is still the driver of the other car, so the blast below could be mistaken for a
        // run-over by it.
        Assert.Equal(Ann, _rig.Match.Seating.DriverOf(Car));

        // The wreck's blast is hers beside it, up to its own damage, and nowhere else.
        var blast = MatchCatalogues.Vehicles[(int)VehicleType.Car].wreckDamage;
        // Too far off, and on the next line one point too strong; neither may use up the blast, as
        // the third claim has to hurt him.
        Assert.Null(Blast(wreck + Vector3.UnitX * 80f, 30f));
        Assert.Null(Blast(wreck + Vector3.UnitX * 5f, blast + 1f));
        Assert.Equal(100 - 30, Blast(wreck + Vector3.UnitX * 5f, 30f));
        // It strikes him once: told again after the others' reports of it are done, it hurts no more.
        _rig.Run(1.5f);
        // A second strike would leave 40 health instead of 70.
        Assert.Equal(100 - 30, Blast(wreck + Vector3.UnitX * 5f, 30f));
    }

    [Fact]
    public void AHostileClientJoinsNoOtherTeamsVoice()
    {
        // The squad size is 1, so Ann and Bob are on different teams; if they shared one, the test
        // would prove nothing.
        var (anns, eves) = (_rig.Match.Roster.Find(Ann)!.Team, _rig.Match.Roster.Find(Bob)!.Team);
        Assert.NotEqual(anns, eves);
        var heardByAnn = new List<(int, byte)>();
        var heardByEve = new List<(int, byte)>();
        _rig.Ann.Net.VoiceArrived += (actor, group, _) => heardByAnn.Add((actor, group));
        Eve.Net.VoiceArrived += (actor, group, _) => heardByEve.Add((actor, group));

        // Eve asks for Ann's team group and for group 255, which both of them can hear.
        Eve.Net.ChangeVoiceGroups(leave: null, join: [(byte)anns, 255]);
        _rig.Run();
        Eve.Net.SendVoice((byte)anns, [1]);
        _rig.Ann.Net.SendVoice((byte)anns, [2]);
        _rig.Ann.Net.SendVoice(255, [3]);
        Eve.Net.SendVoice(255, [4]);
        _rig.Run();

        // Eve's word to Ann's team does not arrive, and Ann does not hear her own voice; only
        // Eve's word to group 255 comes through.
        Assert.Equal([(Eve.Actor, (byte)255)], heardByAnn);
        // Ann's word to her team is missing here, so Eve's request to join that group had no
        // effect.
        Assert.Equal([(_rig.Ann.Actor, (byte)255)], heardByEve);

        // Back after a cut, Ann is in her groups again.
        _rig.Ann.Net.ReconnectAndRejoin();
        _rig.Run(1f);
        // Ann asks for no groups after her return, so hearing the next word shows that the server
        // put her back.
        heardByAnn.Clear();
        Eve.Net.SendVoice(255, [5]);
        _rig.Run();
        Assert.Equal([(Eve.Actor, (byte)255)], heardByAnn);
    }

    [Fact]
    public void RifleFireWrecksACarAndThrowsItsDriverOutCreditedToTheShooter()
    {
        _rig.Move(Ann, Parked);
        Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, Ann);
        _rig.Move(Bob, Parked + Vector3.UnitX * 30f);
        _rig.Hold(Bob, Rifle);
        // The pause of one fire time keeps every shot within the rifle's rate, so none is refused
        // and the count below is exact.
        for (var shot = 0; shot < 40 && !IsWrecked(Car); shot++)
        {
            Send(_rig.Bob, Car, RpcScript.RccCarNet, CarCall.Health, RifleDamage, Bob);
            _rig.Run(RifleTime);
        }
        Assert.Equal((0f, Bob), LastHealth(Car));
        // The wreck empties the driver's seat without any word from Ann.
        Assert.Null(_rig.Match.Seating.DriverOf(Car));
        // One call for each hit, up to the wreck: 1,000 health at 30 a bullet would take 34.
        Assert.Equal(
            (int)MathF.Ceiling(CarHealth / RifleDamage),
            Heard(_rig.Ann, RpcScript.RccCarNet, CarCall.Health).Count()
        );
    }

    [Fact]
    public void AFirstShotOrBlowShattersAnObjectBeforeItsShotIsHeard()
    {
        // The hit on the object leaves the client in the same frame as, and before, the report of the shot.
        (byte Weapon, float Away, bool Shatters)[] cases =
        [
            (Rifle, 30f, true),
            ((byte)MatchNumbers.BareHandsId, 2f, true),
            ((byte)MatchNumbers.BareHandsId, 30f, false),
        ];
        // Each case uses a different object, since one that is shattered cannot show a second hit.
        for (var i = 0; i < cases.Length; i++)
        {
            var (weapon, away, shatters) = cases[i];
            var thing = ViewIds.ForMapObject(MapObjectKind.Destructible, i);
            _rig.Move(Bob, _rig.Map.Destructibles[i].Position + Vector3.UnitX * away);
            _rig.Hold(Bob, weapon);
            // Past the switch, so that the weapon before is no longer in the hand.
            _rig.Run(5f);
            // Taking the weapon made Ann hear other calls, and earlier cases left a shatter in her
            // list.
            _rig.Ann.Calls.Clear();
            Send(_rig.Bob, thing, RpcScript.NetworkView, (byte)Procedure.ShatterObject);
            _rig.Run();
            // No shot was reported, so what decides is the weapon in hand and the distance: fists
            // reach at 2 m and not at 30 m.
            Assert.True(
                shatters == Heard(_rig.Ann, RpcScript.NetworkView, (byte)Procedure.ShatterObject).Any(),
                $"weapon {weapon} from {away} m"
            );
        }
    }

    [Fact]
    public void AShellAndAMissileStrikeForTheirDriver()
    {
        var (tank, helicopter) = (Vehicle(VehiclePointKind.Tank), Vehicle(VehiclePointKind.Helicopter));
        var place = _rig.Map.Vehicles[IndexOf(tank)].Position;
        var car = NearestCar(place);
        _rig.Move(Bob, place);
        // A passenger fires none of its shells.
        Send(_rig.Bob, tank, RpcScript.RccTankNet, TankCall.PassengerSeatRequest, Bob, 0);
        _rig.Run();
        Assert.Equal(tank, _rig.Match.Seating.VehicleOf(Bob));
        // The same amount is claimed from the passenger's seat and later from the driver's, so the
        // seat makes the difference.
        Send(_rig.Bob, car, RpcScript.RccCarNet, CarCall.Health, ShellDamage, Bob);
        _rig.Run();
        Assert.False(IsWrecked(car));
        // He changes from passenger to driver in the same tank, with no step out between.
        Send(_rig.Bob, tank, RpcScript.RccTankNet, TankCall.DriverSeatRequest, Bob);
        _rig.Run();
        Assert.Equal(Bob, _rig.Match.Seating.DriverOf(tank));
        Send(_rig.Bob, car, RpcScript.RccCarNet, CarCall.Health, ShellDamage, Bob);
        _rig.Run();
        Assert.Equal((0f, Bob), LastHealth(car));

        // He gets out and walks over to the helicopter.
        Send(_rig.Bob, tank, RpcScript.RccTankNet, TankCall.CurrentDriver, SeatTable.Free);
        _rig.Run();
        place = _rig.Map.Vehicles[IndexOf(helicopter)].Position;
        _rig.Move(Bob, place);
        Send(_rig.Bob, helicopter, RpcScript.RccHelicopterNet, TankCall.DriverSeatRequest, Bob);
        _rig.Run();
        Assert.Equal(Bob, _rig.Match.Seating.DriverOf(helicopter));
        _rig.Bob.Net.RequestOwnership(helicopter);
        _rig.Run();
        // Placing the helicopter 50 m above the turret brings its missiles within range; Bob
        // himself was last moved to where it was parked.
        _rig.Bob.Net.Stream(helicopter, [Record(_rig.Map.Turrets[0].Position + Vector3.UnitY * 50f)]);
        _rig.Run();
        var full = WorldEventPlan.TurretHealth;
        // A turret's message carries the health that is left, where a car's carries the damage
        // done, hence the subtraction.
        Send(_rig.Bob, Turret, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth, full - ShellDamage, Bob);
        _rig.Run();
        var turret = Heard(_rig.Ann, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth).Last();
        // What the others are told does not go below zero, even if one missile is worth more than
        // the turret's full health.
        Assert.Equal((Math.Max(full - ShellDamage, 0f), Bob), (turret.Arg<float>(0), turret.Arg<int>(1)));
    }

    [Fact]
    public void ADronesBurstAndAToyCarsBlastWreckACarForTheirPilot()
    {
        Launch(_rig.Bob, BobsDrone, BobsToyCar, Parked + Vector3.UnitX * 40f);
        Send(_rig.Bob, BobsDrone, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)DroneLifeState.Flying);
        // The pilot goes to a corner of the map, so that only the drone's own place can justify
        // the hits.
        _rig.Move(Bob, _rig.Map.BoxMin);
        _rig.Run();

        // The drone's gun reaches from where the drone flies, not from its pilot far away.
        for (var burst = 0; burst < CarHealth / DroneShot; burst++)
            Send(_rig.Bob, Car, RpcScript.RccCarNet, CarCall.Health, DroneShot, Bob);
        _rig.Run(1f);
        Assert.Equal((0f, Bob), LastHealth(Car));

        // The toy car goes off by its driver's word beside a car, and its blast is his there, and nowhere else.
        var second = Vehicle(VehiclePointKind.Car, skip: 1);
        var far = Vehicle(VehiclePointKind.Car, skip: 2);
        // The drone is put away so that its gun cannot account for the hits that follow.
        Send(_rig.Bob, BobsDrone, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)DroneLifeState.InPocket);
        // Moves the toy car to 5 m from the second car; the blast is judged by the place last
        // heard.
        _rig.Bob.Net.Stream(BobsToyCar, [_rig.Map.Vehicles[IndexOf(second)].Position + Vector3.UnitX * 5f]);
        _rig.Run();
        // Coming from its own driver, a health of 0 sets the toy car off, where the same word
        // about another's toy car is refused.
        Send(_rig.Bob, BobsToyCar, RpcScript.ToyCarControllerNet, ToyCarCall.Health, 0f);
        _rig.Run();
        Assert.Single(Heard(_rig.Ann, RpcScript.ToyCarControllerNet, ToyCarCall.Exploded));
        // The distant car is claimed first, so that its refusal cannot be explained by a blast
        // already spent on the near one.
        Send(_rig.Bob, far, RpcScript.RccCarNet, CarCall.Health, CarHealth, Bob);
        Send(_rig.Bob, second, RpcScript.RccCarNet, CarCall.Health, CarHealth, Bob);
        _rig.Run();
        Assert.Equal((0f, Bob), LastHealth(second));
        Assert.False(IsWrecked(far));
    }

    [Fact]
    public void APropShotToPiecesBlowsUpForItsShooterAndItsBlastIsHis()
    {
        var prop = _rig.Map.Explosives[0].Position;
        // The car nearest to the prop, as an index into the map's list; it becomes a view id
        // further down.
        var car = _rig
            .Map.Vehicles.Select((point, index) => (point, index))
            .Where(each => each.point.Kind == VehiclePointKind.Car)
            .MinBy(each => Vector3.Distance(each.point.Position, prop))
            .index;
        _rig.Move(Bob, prop + Vector3.UnitX * 15f);
        _rig.Hold(Bob, Rifle);
        var health = Flagstrife.Server.Matches.World.PropLedger.FullHealth;
        // Each message tells the health that is left after the bullet, so the subtraction happens
        // inside the arguments. The last value may fall below zero, and Ann still hears 0.
        while (health > 0)
        {
            Send(
                _rig.Bob,
                ViewIds.ExplosionManager,
                RpcScript.NetworkView,
                (byte)Procedure.ReceiveExplosionHealth,
                0,
                health -= (int)RifleDamage,
                Bob
            );
            _rig.Run(RifleTime);
        }
        var last = Heard(_rig.Ann, RpcScript.NetworkView, (byte)Procedure.ReceiveExplosionHealth).Last();
        Assert.Equal((0, 0, Bob), (last.Arg<int>(0), last.Arg<int>(1), last.Arg<int>(2)));

        // A car beside the prop is wrecked by it; one far off is not.
        var view = ViewIds.ForMapObject(MapObjectKind.Vehicle, car);
        // The map decides whether its nearest car lies within 30 m of the prop, so the expected
        // outcome is worked out and not fixed.
        var near = Vector3.Distance(_rig.Map.Vehicles[car].Position, prop) <= 30f;
        Send(_rig.Bob, view, RpcScript.RccCarNet, CarCall.Health, 5000f, Bob);
        _rig.Run();
        Assert.Equal(near, IsWrecked(view));
    }

    [Fact]
    public void TheMatchsBombWrecksWhatItHitsAndASinkingCountsOnlyAtSea()
    {
        // The bomb is dropped on the match itself, since no client may claim one.
        _rig.Match.OnBombed(Parked, 5f);
        _rig.Run();
        // The wreck is put down to the bomb and not to a player.
        Assert.Equal((0f, MatchNumbers.BombSource), LastHealth(Car));

        var second = Vehicle(VehiclePointKind.Car, skip: 1);
        var place = _rig.Map.Vehicles[IndexOf(second)].Position;
        _rig.Move(Ann, place);
        Send(_rig.Ann, second, RpcScript.RccCarNet, CarCall.DriverSeatRequest, Ann);
        _rig.Run();
        Assert.Equal(Ann, _rig.Match.Seating.DriverOf(second));
        // The car has not yet been heard of at sea.
        Send(_rig.Ann, second, RpcScript.RccCarNet, CarCall.SinkState, true);
        _rig.Ann.Net.RequestOwnership(second);
        _rig.Run();
        // Until a record places the car at sea, the driver's word that it sinks is dropped and Bob
        // hears nothing.
        Assert.Empty(Heard(_rig.Bob, RpcScript.RccCarNet, CarCall.SinkState));
        _rig.Ann.Net.Stream(second, [Record(Sea())]);
        _rig.Run();
        Send(_rig.Ann, second, RpcScript.RccCarNet, CarCall.SinkState, true);
        _rig.Run();
        // Sent again after the record, the same word passes once, and it empties the driver's
        // seat.
        Assert.Single(Heard(_rig.Bob, RpcScript.RccCarNet, CarCall.SinkState), call => call.ViewId == second);
        Assert.Null(_rig.Match.Seating.DriverOf(second));
    }

    /// <summary>
    /// The default of -1 leaves no car out. The vehicles are compared by view id, since that is
    /// what the callers hold.
    /// </summary>
    private int NearestCar(Vector3 place, int besides = -1) =>
        ViewIds.ForMapObject(
            MapObjectKind.Vehicle,
            _rig.Map.Vehicles.Select((point, index) => (point, index))
                .Where(each =>
                    each.point.Kind == VehiclePointKind.Car
                    && ViewIds.ForMapObject(MapObjectKind.Vehicle, each.index) != besides
                )
                .MinBy(each => Vector3.Distance(each.point.Position, place))
                .index
        );

    /// <summary>
    /// Turns a view id back into a place in the map's list, and throws for an id that belongs to no
    /// map object.
    /// </summary>
    private static int IndexOf(int mapObject) =>
        ViewIds.IsMapObject(mapObject, out _, out var index) ? index : throw new ArgumentException($"{mapObject}");

    private const int VehicleSamples = 6;

    /// <summary>
    /// Everything but the place is zero, so a car told of once in this way appears to stand still.
    /// </summary>
    private static CarDataToSend Record(Vector3 place) =>
        new(place, Vector3.Zero, Vector3.Zero, Vector3.Zero, new float[VehicleSamples], new float[VehicleSamples]);

    private static TankDataToSend TankRecord(Vector3 place) =>
        new(
            place,
            Vector3.Zero,
            Vector3.Zero,
            Vector3.Zero,
            Vector3.Zero,
            new float[VehicleSamples],
            new float[VehicleSamples]
        );

    /// <summary>A place over deep water within the map.</summary>
    private Vector3 Sea()
    {
        // Looks over the map in steps of 20 m and takes the first spot whose ground lies more than
        // 5 m below sea level; the place returned is at the surface.
        var (min, max) = (_rig.Map.BoxMin, _rig.Map.BoxMax);
        for (var x = min.X; x < max.X; x += 20f)
        for (var z = min.Z; z < max.Z; z += 20f)
            if (_rig.Map.Terrain.HeightAt(x, z) < GameMap.SeaLevel - 5f)
                return new Vector3(x, GameMap.SeaLevel, z);
        throw new InvalidOperationException("The map has no sea.");
    }

    /// <summary>
    /// Spawns a drone and a toy car at one place and runs once, so the server knows both before the
    /// caller goes on.
    /// </summary>
    private void Launch(RigClient owner, int drone, int toyCar, Vector3 at)
    {
        Send(
            owner,
            ViewIds.DroneManager,
            RpcScript.DroneManagerNet,
            DroneManagerCall.Spawn,
            drone,
            at,
            Quaternion.Identity
        );
        Send(
            owner,
            ViewIds.ToyCarManager,
            RpcScript.ToyCarManagerNet,
            ToyCarManagerCall.Spawn,
            toyCar,
            at,
            Quaternion.Identity
        );
        _rig.Run();
    }

    /// <summary>
    /// A remaining health of 0 claims that the prop is destroyed, in the name of the given shooter.
    /// </summary>
    private static RemoteCall Prop(int prop, int shooter) =>
        new(ViewIds.ExplosionManager, RpcScript.NetworkView, (byte)Procedure.ReceiveExplosionHealth, prop, 0, shooter);

    /// <summary>
    /// Counts in the order of the map's list, so skip: 1 is the second vehicle of that kind.
    /// </summary>
    private int Vehicle(VehiclePointKind kind, int skip = 0) =>
        ViewIds.ForMapObject(
            MapObjectKind.Vehicle,
            _rig.Map.Vehicles.Select((point, index) => (point, index))
                .Where(each => each.point.Kind == kind)
                .Skip(skip)
                .First()
                .index
        );

    /// <summary>
    /// The health left and who is credited, as Ann last heard them; clients send damage under the
    /// same method, and the server answers with what remains. Without a report it gives -1, which
    /// keeps an untouched vehicle from passing for a wreck.
    /// </summary>
    private (float, int) LastHealth(int vehicle) =>
        Heard(_rig.Ann, RpcScript.RccCarNet, CarCall.Health)
            .Concat(Heard(_rig.Ann, RpcScript.RccTankNet, CarCall.Health))
            .Where(call => call.ViewId == vehicle)
            .Select(call => (call.Arg<float>(0), call.Arg<int>(1)))
            .LastOrDefault((-1f, 0));

    /// <summary>
    /// Holds only while the report is still among Ann's calls, which Reaches and some tests clear.
    /// </summary>
    private bool IsWrecked(int vehicle) => LastHealth(vehicle).Item1 == 0f;

    /// <summary>Whether Ann hears anything but the score, which the match repeats by itself.</summary>
    private bool Reaches(RemoteCall call)
    {
        // What Ann heard earlier would otherwise count as an effect of this call.
        _rig.Ann.Calls.Clear();
        Eve.Net.Send(call, Recipients.All);
        _rig.Run();
        return _rig.Ann.Calls.Any(heard =>
            heard is not { Script: RpcScript.GameManagerNet, Method: MatchCall.TeamCards }
        );
    }
}
