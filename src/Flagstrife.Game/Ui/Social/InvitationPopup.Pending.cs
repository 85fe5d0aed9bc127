using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class InvitationPopup : Script
{
    public void ResetInvitations() { }
}
