/*
 * Declares the state of weapon switching, an event that carries a flag, and empty handlers for the
 * ends of animations, death, respawn and cycling.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class weaponselector : ComponentBase
{
    public void GunMukvanuAnimationPatyu() { }

    public void GunLevanuAnimationPatyu() { }

    public float nextselect;
    public bool CanSwitch { get; set; }

    public event Action<bool>? switchWeaponAbilityChanged;

    public void OnPlayerDied() { }

    public void OnPlayerRespawn() { }

    public void OnCycleWeaponPressed() { }

    public bool isWeaponBeingChanged;
}
