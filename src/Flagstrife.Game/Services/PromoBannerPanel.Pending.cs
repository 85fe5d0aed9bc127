/*
 * Accepts the banner check call and returns at once without any effect.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Services;

[Pending]
public partial class PromoBannerPanel : Script
{
    public void CheckBannersStatus() { }
}
