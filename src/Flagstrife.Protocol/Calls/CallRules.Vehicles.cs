using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Protocol.Calls;

// Cars, bikes, hovercraft, snowmobiles, tanks and helicopters, one pair of rows for each kind of the protocol's list.
// Seats are the master's to give: a request, a release and a repeat of who sits all go to it, and it tells everyone
// what it has recorded. So do hits and sinkings: health and wrecks come from it. The driver owns the view while he
// drives, and tells where it is after the room's state is resent, his fuel, and what his kind fires.
public static partial class CallRules
{
    private static CallRow[] VehicleRows =>
        [
            .. VehicleWire.All.SelectMany(kind =>
                new CallRow[]
                {
                    new(kind.Script, kind.MasterCalls, MemberAsks),
                    new(kind.Script, kind.OwnerCalls, OwnerTells),
                }
            ),
        ];
}
