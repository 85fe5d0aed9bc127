using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>Shows the player's new name in the hub after signing in to a named account.</summary>
public sealed class AfterFbLoginResetUiCommands : ICommand
{
    public void Execute() => UiReferences.Mainmenu?.playerNameText.Value = DataManager.Instance.Gamedata.playerName;
}
