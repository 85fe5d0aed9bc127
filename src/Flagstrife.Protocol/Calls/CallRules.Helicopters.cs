using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// A helicopter's pilot owns its view while he flies, and tells where it is and which missile he fired.
public static partial class CallRules
{
    private static CallRow[] HelicopterRows =>
        [new(RccHelicopterNet, [HelicopterCall.Inputs, HelicopterCall.MissileFired], OwnerTells)];
}
