using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// The map's own objects: explosive props, turrets and breakable objects. A hit on any of them goes to the match, which
// tells everyone as much of it as something of the sender's could have dealt, in his own player's name.
public static partial class CallRules
{
    private static CallRow[] WorldRows =>
        [
            // A prop's new health and the player who hit it.
            new(NetworkView, [(byte)Procedure.ReceiveExplosionHealth], MemberAsks),
            // A turret's new health and the player who hit it.
            new(NetworkView, [(byte)Procedure.ReceiveHealth], MemberAsks),
            // A hit on a breakable object: the match shatters it once, for everyone.
            new(NetworkView, [(byte)Procedure.ShatterObject], MemberAsks),
        ];
}
