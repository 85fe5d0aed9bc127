using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Ui.Hud.Indicators;

internal static class TeamSlots
{
    /// <summary>The marker colour of a slot, counted from 1. A number out of range takes the nearest slot's.</summary>
    public static Color ColorOf(int number)
    {
        var colors = CommonDataHolder.Instance.gameCommonData.playerIndicatoreColor;
        return colors[Math.Clamp(number - 1, 0, colors.Count - 1)];
    }
}
