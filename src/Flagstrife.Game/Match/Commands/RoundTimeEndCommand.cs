using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Match.Commands;

/// <summary>Ends the round for everyone, when run on the room's authority.</summary>
public sealed class RoundTimeEndCommand : ICommand
{
    public void Execute()
    {
        if (GameManager.localPlayerAvailable)
            GameManager.instance.RpcRedirectToGameRestart();
    }
}
