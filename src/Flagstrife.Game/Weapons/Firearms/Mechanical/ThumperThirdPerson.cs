/*
 * Picks the flashing barrel from Rounds and reloads through BreakAction. NextReloadSeconds grows
 * with the rounds to load, whereas ReloadSeconds paces the steps of BreakAction and stays the
 * same.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The two-barrelled gun on the body.</summary>
public sealed class ThumperThirdPerson : MechanicalGunThirdPerson
{
    // Together, as long for both barrels as the reload in first person.
    private const float BreakSeconds = 1f;
    private const float SecondsPerRound = 0.7f;

    [Authored]
    public MuzzlePair muzzles = new();

    /// <summary>
    /// Two rounds take 1 + 0.7 * 2 = 2.4 seconds, which equals two of Thumper's 1.2.
    /// </summary>
    protected override float? NextReloadSeconds => BreakSeconds + SecondsPerRound * RoundsToLoad;

    protected override float ReloadSeconds => BreakSeconds + SecondsPerRound;

    protected override void Shoot()
    {
        Muzzle = muzzles.OnSide(isLeft: Rounds != 1);
        Discharge(flash: true);
        Body.SetTrigger(Constants.FireTrigger);
    }

    protected override IEnumerator<Wait> LoadRounds() =>
        BreakAction.Load(PlayReload(), Rounds, ClipSize, Require<ShellEjector>(), Refill);
}
