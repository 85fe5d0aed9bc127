using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The magazine-fed pump gun on the body, where only the flying shell shows the pump.</summary>
public sealed class blasterThirdPerson : MagazineGunThirdPerson
{
    private const float ShellDelay = 0.35f;

    protected override float ReloadSeconds => 3f;

    protected override void Shoot()
    {
        Discharge(flash: true);
        Body.SetTrigger(Constants.FireTrigger);
        Require<ShellEjector>().ejectshell(ShellDelay);
    }
}
