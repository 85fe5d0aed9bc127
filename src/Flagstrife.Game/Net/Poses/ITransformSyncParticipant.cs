using Flagstrife.Protocol.Replication;

namespace Flagstrife.Game.Net.Poses;

/// <summary>How a player's pose reaches the other clients.</summary>
public interface ITransformSyncParticipant : IPlayerParticipant
{
    void SendTransformSyncData(in PlayerDataToSend sample);

    /// <summary>Tells everyone, the server first, of a pose that the player was put in at one step.</summary>
    void SendPlacement(in PlayerDataToSend sample);
}
