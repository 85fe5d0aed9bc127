using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Body;

/// <summary>What a player tells every client about who it is.</summary>
public interface IPlayerIdParticipant : IPlayerParticipant
{
    /// <summary>Online, the number of the player's network view.</summary>
    int Id { get; }

    void SendPlayerNameClientMethod(string name);
    void SendPlayerAvatarNameClientMethod(string name);
    void SendPlayerTeamId(int teamId);
}
