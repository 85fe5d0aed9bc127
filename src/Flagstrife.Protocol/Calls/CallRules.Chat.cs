using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// Text between the players of a room, in the sender's own name, each line as long as a world line at most and rationed.
public static partial class CallRules
{
    private static CallRow[] ChatRows =>
        [
            new(
                NetChatPeer,
                [ChatCall.Broadcast, ChatCall.Private],
                MemberTells with
                {
                    ActorArgument = 0,
                    LineArgument = 1,
                }
            ),
        ];
}
