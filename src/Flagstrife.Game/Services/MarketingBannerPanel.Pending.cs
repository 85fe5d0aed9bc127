/*
 * Accepts a request to check banners and returns without doing anything.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Services;

[Pending]
public partial class MarketingBannerPanel : Script
{
    public void CheckBannersStatus() { }
}
