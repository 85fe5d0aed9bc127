/*
 * Works out from Rounds which barrel flashes and which reload clip plays. SetReferences must have
 * found both muzzles before Shoot can pick one, and LoadRounds leaves the timed steps to
 * BreakAction.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The two-barrelled gun in first person: the left barrel fires first, and each is loaded by itself.</summary>
public sealed class Thumper : MechanicalGun
{
    private const int LeftMuzzlePart = 2;
    private const int RightMuzzlePart = 3;

    /// <summary>The reload clips are cut to this.</summary>
    private const float SecondsPerRound = 1.2f;

    private readonly MuzzlePair _muzzles = new();

    protected override string ReloadClip => Rounds < 1 ? "reload" : "reload2";

    protected override float? NextReloadSeconds => SecondsPerRound * RoundsToLoad;

    private ShellEjector Ejector => field ??= Require<ShellEjector>();

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        _muzzles.left = parts.ElementAtOrDefault(LeftMuzzlePart)?.Transform;
        Muzzle = _muzzles.right = parts.ElementAtOrDefault(RightMuzzlePart)?.Transform;
    }

    protected override void Shoot()
    {
        // Two rounds pick the left barrel and one the right. This comes before base.Shoot, which
        // flashes the muzzle.
        Muzzle = _muzzles.OnSide(isLeft: Rounds != 1);
        base.Shoot();
    }

    /// <summary>
    /// Not an iterator itself, so the clip starts and Rounds is read at the call. BreakAction thus
    /// judges an empty gun by the count before its first refill.
    /// </summary>
    protected override IEnumerator<Wait> LoadRounds() =>
        BreakAction.Load(PlayReload(), Rounds, ClipSize, Ejector, Refill);
}
