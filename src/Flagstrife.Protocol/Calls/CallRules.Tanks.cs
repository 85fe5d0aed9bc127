using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// Tanks and helicopters: their seats, hits and sinkings go to the master as a car's do, but their sink state is 11,
// for their 10 is a shell or a missile, which the driver tells as he tells where he is.
public static partial class CallRules
{
    private static CallRow[] TankRows => [.. HeavyRows(RccTankNet, TankCall.ShellFired)];

    private static CallRow[] HeavyRows(RpcScript script, byte fired) =>
        [
            new(
                script,
                [
                    TankCall.DriverSeatRequest,
                    TankCall.PassengerSeatRequest,
                    TankCall.CurrentDriver,
                    TankCall.CurrentPassenger,
                    TankCall.Health,
                    TankCall.SinkState,
                ],
                MemberAsks
            ),
            new(script, [TankCall.Inputs, TankCall.Fuel, fired], OwnerTells),
        ];
}
