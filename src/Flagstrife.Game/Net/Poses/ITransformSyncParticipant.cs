using Flagstrife.Protocol.Replication;

namespace Flagstrife.Game.Net.Poses;

/// <summary>How a player's pose reaches the other clients.</summary>
public interface ITransformSyncParticipant : IPlayerParticipant
{
    void SendTransformSyncData(in PlayerDataToSend sample);
}
