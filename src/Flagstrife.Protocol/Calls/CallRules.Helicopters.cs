namespace Flagstrife.Protocol.Calls;

// A helicopter's pilot owns its view while he flies, and tells where it is and which missile he fired; its seats,
// hits and sinkings are a tank's.
public static partial class CallRules
{
    private static CallRow[] HelicopterRows =>
        [.. HeavyRows(RpcScript.RccHelicopterNet, Methods.HelicopterCall.MissileFired)];
}
