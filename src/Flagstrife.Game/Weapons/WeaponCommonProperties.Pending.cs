using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponCommonProperties : ComponentBase
{
    public Transform? laserDrawer;

    public void OnFire() { }
}
