using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class GunStatusShower : Script
{
    public void ChangeGunOption(WeaponInstance weapon) { }
}
