using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// A drone's client made its view and owns it: only he tells its state, pose, battery and bullets, and spawns it under
// an id of his own. Anyone may hit it, but a hit goes to the master, who alone tells the health and the blast.
public static partial class CallRules
{
    private static CallRow[] DroneRows =>
        [
            new(
                DroneControllerNet,
                [DroneCall.LifeState, DroneCall.Inputs, DroneCall.Battery, DroneCall.Bullets],
                OwnerTells
            ),
            new(DroneControllerNet, [DroneCall.Health], MemberAsks),
            new(DroneManagerNet, [DroneManagerCall.Spawn], MemberTells with { ViewArgument = 0 }),
        ];
}
