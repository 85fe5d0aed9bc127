/*
 * Gives access to one shared instance whose methods do nothing and whose default weapon is the
 * default value of WeaponInstance.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponSetManager
{
    public static WeaponSetManager Instance { get; } = new();

    public static bool grenadeReady;
    public event Action<WeaponInstance>? weaponChangeRequest;

    public static void Destroy() { }

    public void WeaponChangeRequest(WeaponInstance weapon) { }

    public WeaponInstance DefaultHathMaApvanuWeapon() => default;
}
