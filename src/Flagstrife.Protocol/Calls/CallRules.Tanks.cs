using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// A tank's driver owns its view while he drives, and tells where it is and when he fires a shell.
public static partial class CallRules
{
    private static CallRow[] TankRows => [new(RccTankNet, [TankCall.Inputs, TankCall.ShellFired], OwnerTells)];
}
