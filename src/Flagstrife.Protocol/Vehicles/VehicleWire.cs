using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Protocol.Vehicles;

/// <summary>
/// How one kind of vehicle speaks on the wire: the script of its twins, the method of its sink state, and what its
/// driver tells beside the inputs and the fuel that every kind's driver does. Every kind's seat requests, repeats of
/// who sits, and hits go to the master alike.
/// </summary>
public sealed record VehicleWire(VehicleType Kind, RpcScript Script, byte SinkState, byte[] DriverTells)
{
    /// <summary>One for each kind, in the order of the kinds: the list that the call rules and the catalogue follow.</summary>
    public static readonly VehicleWire[] All =
    [
        new(VehicleType.Car, RpcScript.RccCarNet, CarCall.SinkState, []),
        new(VehicleType.Bike, RpcScript.RccBikeNet, CarCall.SinkState, []),
        // A helicopter's 10 is a missile fired and a tank's a shell, which their drivers tell; their sink state is 11.
        new(
            VehicleType.Helicopter,
            RpcScript.RccHelicopterNet,
            HelicopterCall.SinkState,
            [HelicopterCall.MissileFired, HelicopterCall.Crashed]
        ),
        new(VehicleType.Tank, RpcScript.RccTankNet, TankCall.SinkState, [TankCall.ShellFired]),
        new(VehicleType.Hovercraft, RpcScript.RccHoverCraftNet, CarCall.SinkState, []),
        new(VehicleType.SnowMobile, RpcScript.RccSnowMobileNet, CarCall.SinkState, []),
    ];

    public static VehicleWire Of(VehicleType kind) => All[(int)kind];

    /// <summary>The calls that go to the match's master: seat requests, repeats of who sits, hits and the sink state.</summary>
    public byte[] MasterCalls =>
        [
            CarCall.DriverSeatRequest,
            CarCall.PassengerSeatRequest,
            CarCall.CurrentDriver,
            CarCall.CurrentPassenger,
            CarCall.Health,
            SinkState,
        ];

    /// <summary>What the driver's client tells while it owns the vehicle's view.</summary>
    public byte[] OwnerCalls => [CarCall.Inputs, CarCall.Fuel, .. DriverTells];
}
