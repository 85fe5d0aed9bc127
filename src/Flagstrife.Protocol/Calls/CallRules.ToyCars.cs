using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// A toy car is its maker's from the start: he announces it to the master under a view id of his own, and alone tells
// how it is driven, whether it is out or pocketed, its battery and its sinking. Anyone may report a hit on it; its
// health and its blast come from the master.
public static partial class CallRules
{
    private static CallRow[] ToyCarRows =>
        [
            new(ToyCarManagerNet, [ToyCarManagerCall.Spawn], MemberAsks with { ViewArgument = 0 }),
            new(
                ToyCarControllerNet,
                [ToyCarCall.Inputs, ToyCarCall.Battery, ToyCarCall.Out, ToyCarCall.Sunk],
                OwnerTells
            ),
            new(ToyCarControllerNet, [ToyCarCall.Health], MemberAsks),
        ];
}
