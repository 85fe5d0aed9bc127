namespace Flagstrife.Protocol.Calls;

// A helicopter's pilot owns its view while he flies, and tells where it is, which missile he fired and how hard it
// crashed; its seats, hits and sinkings are a tank's.
public static partial class CallRules
{
    private static CallRow[] HelicopterRows =>
        [
            .. HeavyRows(RpcScript.RccHelicopterNet, Methods.HelicopterCall.MissileFired),
            new(RpcScript.RccHelicopterNet, [Methods.HelicopterCall.Crashed], OwnerTells),
        ];
}
