using Flagstrife.Maps;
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

    public static TheoryData<float, float, bool> Echoes =>
        new()
        {
            { 0f, 5f, true },
            { 0f, 200f, false },
            { 10f, 5f, false },
        };

    /// <summary>
    /// Every client's copy of a bot sets off the blast of a car that the bot wrecked, and tells of its hits: believed
    /// from another client only beside the wreck, and only in the moments after the match recorded it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Echoes))]
    public void AnotherClientTellsOfABotsWreckOnlyBesideItAndMomentsAfter(float after, float away, bool hurts)
    {
        var (car, eve) = (ViewIds.ForMapObject(MapObjectKind.Vehicle, 0), _rig[_rig.Bob]);
        var bot = _rig.Bots.First(bot => ViewIds.CreatorOf(bot) == _rig.Ann.Actor);
        var wreck = MatchCatalogues.Vehicles[(int)VehicleType.Car].damageSource;
        var gun = MatchCatalogues.Weapon(Flagstrife.Server.Matches.Combat.Holdings.LoadoutOf(0).First())!;
        var parked = _rig.Map.Vehicles[0].Position;
        _rig.Run(HeadStartSeconds);
        _rig.Move(bot, parked + Vector3.UnitZ * 5f);
        _rig.Move(eve, parked + Vector3.UnitX * away);
        _rig.HoldUnearned(bot, (byte)gun.weaponId);
        for (var shot = 0; shot < 200 && !IsWrecked(car); shot++)
        {
            Send(_rig.Ann, car, RpcScript.RccCarNet, CarCall.Health, gun.defaultParameters.damage, bot);
            _rig.Run(gun.fireTime);
        }
        Assert.True(IsWrecked(car));
        _rig.Run(after);

        Send(_rig.Bob, bot, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, eve, wreck, 30f);
        _rig.Run();

        Assert.Equal(hurts, Blasted(eve));
    }

    /// <summary>A shell or a missile hurts players on its driver's client alone, which tells of it.</summary>
    [Fact]
    public void NoClientTellsOfAShellInItsDriversName()
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        var tank = Enumerable
            .Range(0, _rig.Map.Vehicles.Count)
            .First(index => _rig.Map.Vehicles[index].Kind == VehiclePointKind.Tank);
        var (view, place) = (ViewIds.ForMapObject(MapObjectKind.Vehicle, tank), _rig.Map.Vehicles[tank].Position);
        _rig.Run(HeadStartSeconds);
        _rig.Move(ann, place);
        _rig.Move(eve, place + Vector3.UnitX * 100f);
        Send(_rig.Ann, view, RpcScript.RccTankNet, CarCall.DriverSeatRequest, ann);
        _rig.Run();
        Assert.Equal(ann, _rig.Match.Seating.DriverOf(view));

        Send(
            _rig.Bob,
            ann,
            RpcScript.PlayerHealthNet,
            HealthCall.ExplosionDamage,
            eve,
            MatchNumbers.MissileSource,
            40f
        );
        _rig.Run();
        Assert.False(Blasted(eve));

        Send(
            _rig.Ann,
            ann,
            RpcScript.PlayerHealthNet,
            HealthCall.ExplosionDamage,
            eve,
            MatchNumbers.MissileSource,
            40f
        );
        _rig.Run();
        Assert.True(Blasted(eve));
    }

    private bool IsWrecked(int vehicle) =>
        Heard(_rig.Ann, RpcScript.RccCarNet, CarCall.Health)
            .LastOrDefault(call => call.ViewId == vehicle)
            ?.Arg<float>(0) == 0f;

    /// <summary>Whether the match told everyone of a blast on the player.</summary>
    private bool Blasted(int player) =>
        Heard(_rig.Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage).Any(call => call.Arg<int>(0) == player);
}
