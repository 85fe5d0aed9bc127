using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>The pump-action shotgun in first person. It loads shell by shell, and cannot fire on the run.</summary>
public sealed class shotgun : CycledFirearm<ShotgunCommonData>
{
    /// <summary>How far into its clip a shell counts as loaded.</summary>
    private const float ShellSeatedShare = 0.4f;

    protected override string FireClip => Record.fireAnimName;
    protected override string ReadyClip => Record.readyAnimName;
    protected override string HideClip => Record.hideAnimName;

    private string AimedFireClip => field ??= FireClip + AimSuffix;

    /// <summary>Unlike the rifle it needs no model to fire or to reload: the clips follow where there are any.</summary>
    protected override bool IsBusy => false;

    protected override void OnStart()
    {
        Poser.RetractHaste = 2f;
        base.OnStart();
    }

    protected override void HoldStance()
    {
        base.HoldStance();
        if (Stance == WeaponStance.Run)
            CanFire = false;
    }

    protected override void Shoot()
    {
        Discharge(flash: true);
        var isLastShell = Rounds < 2;
        PlayClip(IsAiming && !isLastShell ? AimedFireClip : FireClip);
        if (!isLastShell)
            CycleAfter(Clips?[FireClip]?.Length ?? 0f);
    }

    protected override void Cycle()
    {
        PlaySound(Record.pumpSound);
        PlayClip(Record.pumpAnimName);
    }

    protected override float PlayReload() => PlayClip(Record.toreloadAnimName);

    protected override IEnumerator<Wait> LoadRounds()
    {
        yield return Wait.Seconds(PlayReload());
        while (TakesAnotherRound)
        {
            var seconds = PlayClip(Record.reloadonceAnimName, Record.reloadSpeed) / Record.reloadSpeed;
            PlaySound(Record.reloadonceSound);
            yield return Wait.Seconds(seconds * ShellSeatedShare);
            Refill(1);
            yield return Wait.Seconds(seconds * (1f - ShellSeatedShare));
        }
        PlaySound(Record.reloadlastSound);
        yield return Wait.Seconds(PlayClip(Record.reloadlastAnimName));
    }
}
