using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>The pump-action shotgun on the body. It loads all shells at once, and its pump is only heard.</summary>
public sealed class shotgunThirdPerson : TunedFirearm<ShotgunCommonData>
{
    private const float PumpDelay = 0.2f;
    private const float ReloadSeconds = 1f;

    protected override void Shoot()
    {
        // A replay counts no rounds, so it cannot tell the last one.
        var isLastShell = HasAuthorityToUse && Rounds < 2;
        Discharge(isLastShell || Inventory.showMuzzle);
        if (!isLastShell)
            this.InvokeActionCancelOnDisable(PlaySound, Record.pumpSound, PumpDelay);
    }

    protected override float PlayReload()
    {
        Body.SetReloadAnimation();
        this.InvokeActionCancelOnDisable(PlaySound, Record.reloadlastSound, ReloadSeconds);
        return ReloadSeconds;
    }
}
