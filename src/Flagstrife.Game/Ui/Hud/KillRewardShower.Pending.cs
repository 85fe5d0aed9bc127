/*
 * Takes a kill, headshot or not, and shows nothing for either.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class KillRewardShower : Script
{
    public void ShowKillReward(bool isHeadShot) { }
}
