/*
 * Carries two settings for the player list, with two players as the default minimum for a start,
 * and match-phase calls with empty bodies.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class OnlinePlayerListPanel : Script
{
    public void ForGameEndProcess() { }

    public int minPlayerTostartGame = 2;
    public int regionCode;

    public void BecameNewMasterClient() { }

    public void DisableInUi() { }

    public void OnEnableInUI() { }

    public void ForGameStartProcess() { }

    public void AssignGameModeOnlinePlayerList() { }
}
