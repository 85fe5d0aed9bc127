using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// Text between the players of a room.
public static partial class CallRules
{
    private static CallRow[] ChatRows =>
        [new(NetChatPeer, [ChatCall.Broadcast, ChatCall.Private], MemberTells with { ActorArgument = 0 })];
}
