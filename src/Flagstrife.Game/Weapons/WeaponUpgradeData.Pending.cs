using Flagstrife.Engine;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponUpgradeData
{
    public string name = "";
    public CommonDataType commonDataType;
}
