/*
 * Gives the player list's open and close buttons handlers that do nothing when called.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class FriendListStatusPanel : Script
{
    public void OnPlayerListCloseButtonClicked() { }

    public void OnPlayerListOpenButtonClicked() { }
}
