using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>The bow in first person. Aiming draws it, and only a drawn bow shoots.</summary>
public sealed class bow : ArrowShooter
{
    private const string DrawClip = "aim";
    private const string EaseClip = "unaim";

    /// <summary>How many lengths of <see cref="EaseClip"/> the bow stays armed after the aim has ended.</summary>
    private const float GraceClips = 2f;

    private bool _wasAiming;
    private bool _isDrawn;
    private int _drawing;

    protected override void Ready()
    {
        base.Ready();
        Disarm();
    }

    protected override void HoldStance()
    {
        base.HoldStance();
        var aiming = Stance == WeaponStance.Aim;
        if (aiming != _wasAiming && CanAim && Clips?.IsPlayingClip(Record.fireAnimName) == false)
        {
            Routine.Kill(_drawing);
            _drawing = Run(doaim(aiming));
        }
        (_wasAiming, CanFire) = (aiming, _isDrawn && !Retract);
    }

    protected override float PlayReload()
    {
        Disarm();
        return base.PlayReload();
    }

    private void Disarm()
    {
        Routine.Kill(_drawing);
        _isDrawn = _wasAiming = false;
    }

    private IEnumerator<Wait> doaim(bool aiming)
    {
        yield return Wait.Seconds(aiming ? PlayClip(DrawClip) : PlayClip(EaseClip) * GraceClips);
        _isDrawn = aiming;
    }
}
