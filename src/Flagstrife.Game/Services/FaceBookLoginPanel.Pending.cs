/*
 * Gives the login button a click handler that does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Services;

[Pending]
public partial class FaceBookLoginPanel : Script
{
    public void OnLoginButtonClicked() { }
}
