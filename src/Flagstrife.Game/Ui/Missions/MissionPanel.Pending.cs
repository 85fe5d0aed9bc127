/*
 * Declares a click handler that takes a task index and does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Missions;

[Pending]
public partial class MissionPanel : Script
{
    public void OnMissionButtonClicked(int taskIndex) { }
}
