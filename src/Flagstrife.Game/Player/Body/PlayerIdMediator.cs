using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Body;

/// <summary>Offline a player's name and team come straight back to it.</summary>
public sealed class PlayerIdMediator(PlayerId logic) : PlayerPartMediator<PlayerId, IPlayerIdParticipant>(logic)
{
    /// <summary>The id of a player without a twin. Its spawner sets it before the player is named.</summary>
    public int OfflineId { get; set; }

    public int Id => Twin?.Id ?? OfflineId;

    public void SendPlayerNameClientMethod(string name)
    {
        if (IsOffline)
            Logic.SetReceivedPlayerName(name);
        else
            Twin?.SendPlayerNameClientMethod(name);
    }

    public void SendPlayerTeamId(int teamId)
    {
        if (IsOffline)
            Logic.RpcSetReceivedPlayerTeamId(teamId);
        else
            Twin?.SendPlayerTeamId(teamId);
    }

    public void SendPlayerAvatarNameClientMethod(string name)
    {
        if (IsOffline)
            Logic.SetReceivedPlayerAvatarName(name);
        else
            Twin?.SendPlayerAvatarNameClientMethod(name);
    }
}
