/*
 * Accepts a request to open the popup and ignores it; afterSuccess is not called.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Services;

[Pending]
public partial class VideoNotAvailablePopup : Script
{
    public void OpenVideoNotAvailablePopup(Action? afterSuccess, string description, string stockOverDescription) { }
}
