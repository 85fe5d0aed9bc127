using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net.World;

/// <summary>Hands the master's calls of a world event to its logic. Its events are the master's alone, whoever else sends them.</summary>
internal static class WorldEventCalls
{
    public static void FromMaster(this NetworkView view, Procedure procedure, Action<RemoteCall> handler) =>
        view.Handle(
            procedure,
            call =>
            {
                if (!view.IsMine && Online.Room is { } room && call.Sender == room.MasterActor)
                    handler(call);
            }
        );
}
