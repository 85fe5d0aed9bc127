using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>The interface's celebration effects, and which of them each occasion plays.</summary>
public sealed class UIParticalSystem : CommonData
{
    public List<Template> particals = [];
    public int weeklyBonusParticalNumber;
    public int bumperCrateParticalNumber = 1;
    public int levelUpParticalNumber = 2;
    public int watchVideoCurrencyParticalNumber = 3;
    public int scoreBoardRewardParticalNumber = 3;
    public int levelUpgradeParticalNumber = 5;
}
