using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// The vehicles that ride like a car. Seats are the master's to give: a request, a release and a repeat of who sits
// all go to it, and it tells everyone what it has recorded. So do hits and sinkings: health and wrecks come from it.
public static partial class CallRules
{
    private static CallRow[] VehicleRows =>
        [.. CarRows(RccCarNet), .. CarRows(RccHoverCraftNet), .. CarRows(RccSnowMobileNet), .. CarRows(RccBikeNet)];

    private static CallRow[] CarRows(RpcScript script) =>
        [
            new(
                script,
                [
                    CarCall.DriverSeatRequest,
                    CarCall.PassengerSeatRequest,
                    CarCall.CurrentDriver,
                    CarCall.CurrentPassenger,
                    CarCall.Health,
                    CarCall.SinkState,
                ],
                MemberAsks
            ),
            // The driver owns the car's view while he drives, and tells where it is after the room's state is resent.
            new(script, [CarCall.Inputs, CarCall.Fuel], OwnerTells),
        ];
}
