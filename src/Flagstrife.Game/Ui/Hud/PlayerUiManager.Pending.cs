using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class PlayerUiManager : Script
{
    public void AmLocalPlayer(PlayerManager player) { }

    public void AmNotLocalPlayer() { }

    public void EnableLadderIcon(bool enable) { }

    public void FireEvent() { }

    public void OnCameraModeChanged() { }

    public void OnGameRestart() { }

    public void OnLocalPlayerDied() { }

    public void OnRoundCompleted() { }

    public void YouKilledEnemy(bool isHeadShot) { }

    public void DamageTaken(DamageParameters hit) { }
}
