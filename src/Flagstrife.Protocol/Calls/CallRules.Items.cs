using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// Items on the map and items dropped.
public static partial class CallRules
{
    private static CallRow[] ItemRows =>
        [
            // A drop: the match passes it on if its id is new and the sender's.
            new(DroppedItemManagerNet, [DropCall.DroppedItem], MemberAsks),
            new(DroppedItemManagerNet, [DropCall.ValidationRequest], MemberAsks with { ActorArgument = 0 }),
            new(DroppedItemManagerNet, [DropCall.CrateOpenerRequest], MemberAsks with { ActorArgument = 1 }),
            new(ItemManagerNet, [MapItemCall.ValidationRequest], MemberAsks with { ActorArgument = 1 }),
        ];
}
