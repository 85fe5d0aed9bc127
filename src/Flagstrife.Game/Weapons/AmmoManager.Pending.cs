/*
 * Answers for ammunition reserves through one replaceable shared instance, which reports zero
 * rounds for each category.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class AmmoManager
{
    public static AmmoManager Instance { get; set; } = new();

    public bool isSwitchingGun;

    public int GetAmmoOfCategory(AmmoCategory category) => 0;

    public void ResetAllAmmo() { }

    public static void Destroy() { }
}
