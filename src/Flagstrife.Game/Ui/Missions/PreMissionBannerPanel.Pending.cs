/*
 * Gives the banner panel's two entry points empty bodies, so calling them changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Missions;

[Pending]
public partial class PreMissionBannerPanel : Script
{
    public void SetPreMissionBannersData() { }

    public void CheckPreMissionBannersStatus() { }
}
