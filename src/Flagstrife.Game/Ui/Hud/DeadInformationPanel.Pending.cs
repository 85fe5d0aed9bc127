/*
 * Takes the facts of a death in a HUD script; AddDeadEntry has an empty body, so nothing is
 * listed.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class DeadInformationPanel : Script
{
    public void AddDeadEntry(string deadPlayer, string shooterPlayer, int weaponUsed, bool isHeadShot) { }
}
