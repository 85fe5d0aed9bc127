using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Vehicles;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A seat is asked for by the rider's client, naming the vehicle; the server knows where both were last heard of. An
/// honest server seats a player only beside the vehicle, so that nobody takes the wheel of a car across the island and
/// with it the car's view, whatever stands between.
/// </summary>
public sealed class FarSeatTests : IDisposable
{
    private static readonly int Car = ViewIds.ForMapObject(MapObjectKind.Vehicle, 0);

    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(CarCall.DriverSeatRequest)]
    [InlineData(CarCall.PassengerSeatRequest)]
    public void NoSeatIsTakenFromAfar(byte request)
    {
        var eve = _rig[_rig.Bob];
        var parked = _rig.Map.Vehicles[0].Position;
        _rig.Move(eve, parked + new Vector3(800f, 0f, 0f));

        if (request == CarCall.DriverSeatRequest)
            Send(_rig.Bob, Car, RpcScript.RccCarNet, request, eve);
        else
            Send(_rig.Bob, Car, RpcScript.RccCarNet, request, eve, 0);
        _rig.Run();

        Assert.Null(_rig.Match.Seating.VehicleOf(eve));
        Assert.Empty(Heard(_rig.Ann, RpcScript.RccCarNet, CarCall.CurrentDriver));
        Assert.Empty(Heard(_rig.Ann, RpcScript.RccCarNet, CarCall.CurrentPassenger));
    }

    /// <summary>
    /// A client offers the seats while its player stands in the vehicle's entry zone, and the server may have heard of
    /// him a little before he reached it.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(12f, true)]
    [InlineData(30f, false)]
    public void ASeatIsTakenBesideTheVehicleAndWithRoomForAPoseALittleOld(float metres, bool isGranted)
    {
        var ann = _rig[_rig.Ann];
        _rig.Move(ann, _rig.Map.Vehicles[0].Position + new Vector3(0f, 0f, metres));

        Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, ann);
        _rig.Run();

        Assert.Equal(isGranted ? Car : null, _rig.Match.Seating.VehicleOf(ann));
    }

    /// <summary>A car that was driven off is beside its stream's last place, and no longer where it was parked.</summary>
    [Fact]
    public void ASeatIsTakenWhereTheVehicleWasLastHeardOf()
    {
        var (ann, bob) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        var parked = _rig.Map.Vehicles[0].Position;
        var away = parked + new Vector3(200f, 0f, 0f);
        _rig.Move(ann, parked);
        Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, ann);
        _rig.Ann.Net.RequestOwnership(Car);
        _rig.Run();
        _rig.Ann.Net.Stream(Car, [new CarDataToSend(away, default, default, default, new float[6], new float[6])]);
        _rig.Run();
        Send(_rig.Ann, Car, RpcScript.RccCarNet, CarCall.CurrentDriver, SeatTable.Free);
        _rig.Run();
        Assert.Null(_rig.Match.Seating.VehicleOf(ann));

        _rig.Move(bob, parked);
        Send(_rig.Bob, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, bob);
        _rig.Run();
        Assert.Null(_rig.Match.Seating.VehicleOf(bob));

        _rig.Move(bob, away + new Vector3(2f, 0f, 0f));
        Send(_rig.Bob, Car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, bob);
        _rig.Run();
        Assert.Equal(Car, _rig.Match.Seating.VehicleOf(bob));
    }
}
