/*
 * Decides who may announce a player's identity, and hands each announcement that arrives to the
 * PlayerId component, which is looked up on first use and then kept.
 */
using Flagstrife.Game.Player.Body;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.Players;

/// <summary>Tells every client, the sender included, a player's name and team.</summary>
public sealed class PlayerIdNet : PlayerTwin, IPlayerIdParticipant
{
    int IPlayerIdParticipant.Id => View.ViewId;

    private PlayerId Logic => field ??= Require<PlayerId>();

    public void SendPlayerAvatarNameClientMethod(string name) =>
        SendIfDriven(IdentityCall.AvatarName, RpcTarget.All, name);

    public void SendPlayerTeamId(int teamId)
    {
        // The master may also set the team of a player whom another client drives, so SendIfDriven
        // would be too strict here.
        if (IsDrivenHere || IsMaster)
            Send(IdentityCall.TeamId, RpcTarget.All, teamId);
    }

    public void SendPlayerNameClientMethod(string name)
    {
        if (IsLocalPlayer() || IsMaster)
            Send(IdentityCall.Name, RpcTarget.All, name);
    }

    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            // The driving client skips the echo of its own avatar name, while the team and the
            // name are applied there too.
            case IdentityCall.AvatarName when !IsDrivenHere:
                Logic.SetReceivedPlayerAvatarName(call.Arg<string>(0));
                break;
            case IdentityCall.TeamId:
                Logic.RpcSetReceivedPlayerTeamId(call.Arg<int>(0));
                break;
            case IdentityCall.Name:
                Logic.SetReceivedPlayerName(call.Arg<string>(0));
                break;
        }
    }
}
