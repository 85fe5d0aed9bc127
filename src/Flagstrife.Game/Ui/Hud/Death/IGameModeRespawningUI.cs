using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Hud.Death;

/// <summary>What a mode shows between a death and the respawn.</summary>
public interface IGameModeRespawningUI
{
    IEnumerator<Wait> OnlineRespawn();
}
