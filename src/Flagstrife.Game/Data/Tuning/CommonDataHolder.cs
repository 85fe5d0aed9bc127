/*
 * Groups the tuning objects in one holder and creates them along with it, so each starts with its
 * own class's defaults until other values are set.
 */
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Data.Tuning;

/// <summary>The game-wide tuning. Nothing changes it at run time.</summary>
public sealed class CommonDataHolder : DataHolder<CommonDataHolder>
{
    public UIParticalSystem uiParticalSystem = new();
    public ItemDefualtAutoPickLimits itemDefualtAutoPickLimits = new();
    public GameCommonData gameCommonData = new();
    public RegionUrls regionUrls = new();
}
