using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class AmmoManager
{
    public static AmmoManager? Instance { get; private set; }

    public bool isSwitchingGun;
}
