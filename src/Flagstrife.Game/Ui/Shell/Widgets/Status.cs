using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>A diagnostic label with the state of the connection to the room service.</summary>
public sealed class Status : Script
{
    protected override void OnFrame() =>
        this.Require<Text>().Value =
            Online.InRoom ? "Status:Joined"
            : Online.IsConnected ? "Status:Connected"
            : "Status:Disconnected";
}
