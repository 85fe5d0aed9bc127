/*
 * Receives a fired non-launcher weapon's id and changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ExplosiveUsageManager : Script
{
    public void OnNonLauncherWeaponFired(int weaponId) { }
}
