using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Body;

[Pending]
public partial class PlayerId : ComponentBase
{
    public string playerName = "";
    public string PlayerName { get; set; }

    public int teamId;
    public bool canNowInitialize;
    public bool isRegisteredInTeam;

    public bool IsLocalPlayer() => false;

    public void UnRegisterFromGameManager() { }

    public void SetReceivedPlayerName(string name) { }

    public void RpcSetReceivedPlayerTeamId(int teamId) { }

    public void ReSetPlayerSceneObjectName(string name) { }

    public void OnPlayerDied() { }

    public void OnPlayerSpawned() { }
}
