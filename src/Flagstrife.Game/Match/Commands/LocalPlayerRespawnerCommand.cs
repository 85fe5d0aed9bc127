using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Match.Commands;

/// <summary>Brings the local player back to life.</summary>
public sealed class LocalPlayerRespawnerCommand : ICommand
{
    public void Execute()
    {
        if (GameManager.localPlayerAvailable)
            GameManager.instance.localPlayer.RespawnPlayerReceived();
    }
}
