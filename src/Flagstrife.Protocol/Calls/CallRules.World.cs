using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// The map's own objects: explosive props, turrets and breakable objects.
public static partial class CallRules
{
    private static CallRow[] WorldRows =>
        [
            new(NetworkView, [(byte)Procedure.ReceiveExplosionHealth], MemberTells),
            // A turret's new health: the match passes it on only when it has fallen, by a shooter of the sender's.
            new(NetworkView, [(byte)Procedure.ReceiveHealth], MemberAsks),
            // A hit on a breakable object: the match shatters it once, for everyone.
            new(NetworkView, [(byte)Procedure.ShatterObject], MemberAsks),
        ];
}
