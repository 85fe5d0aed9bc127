/*
 * Runs a strike in two stages: fire reports it to the weapon manager if this object has authority,
 * then plays sound and motion at once, and a coroutine calls the Firer after the wind-up.
 * Subclasses decide how the strike looks and when fire is called.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Weapons.Melee;

/// <summary>The base of the knife and the bat. A strike only arms the owner's <see cref="MeleeWeaponModel"/>.</summary>
public abstract class MeleeWeapon : WeaponBase
{
    private const float WindUpSeconds = 0.2f;

    protected abstract float Inaccuracy { get; }

    public override void fire()
    {
        if (HasAuthorityToUse)
            Inventory.weaponManager.FireWeapon();
        Swish();
        PlayStrike();
        Run(firedelayed(WindUpSeconds));
    }

    public override void doNormal()
    {
        base.doNormal();
        // Cleared before onstart, whose overrides may set up state that depends on the weapon
        // being out.
        Retract = false;
        onstart();
    }

    /// <summary>Readies the weapon.</summary>
    protected virtual void onstart() => (Firer.Inaccuracy, Firer.projectilecount) = (Inaccuracy, 1);

    protected abstract void PlayStrike();

    protected void Swish() => Sfx.Play(Constants.Melee, Transform);

    protected override void OnStart()
    {
        base.OnStart();
        onstart();
    }

    private IEnumerator<Wait> firedelayed(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Firer.fireMelee();
    }
}
