/*
 * Plays the first-person rifle's shot, bolt and reload as a sequence of clips. Shoot discharges
 * and schedules Cycle for the end of the fire clip, and Cycle works the bolt unless a reload has
 * begun by then. LoadRounds works the bolt itself after the base routine, and the sights follow
 * the stance.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>The bolt-action rifle in first person. The bolt is worked after every shot and every reload.</summary>
public sealed class sniper : CycledFirearm<SniperCommonData>
{
    [Authored]
    public GunSights sights = new();

    protected override string FireClip => Record.fireAnimName;
    protected override string ReadyClip => Record.readyAnimName;
    protected override string HideClip => Record.hideAnimName;

    protected override void OnEnable()
    {
        base.OnEnable();
        sights.Reset();
    }

    protected override void HoldStance()
    {
        base.HoldStance();
        if (!HasAimImage)
            sights.Show(Stance == WeaponStance.Aim);
    }

    protected override void Shoot()
    {
        Discharge(flash: true);
        CycleAfter(PlayClip(FireClip));
    }

    protected override void Cycle()
    {
        WorkBolt();
        // The owner's fire animation starts with the bolt, not with the shot, so a cycle dropped
        // for a reload does not start it.
        if (HasAuthorityToUse)
            Inventory.StartFireAnimation();
    }

    protected override float PlayReload()
    {
        PlaySound(Record.reloadSound);
        return PlayClip(Record.reloadAnimName);
    }

    protected override IEnumerator<Wait> LoadRounds()
    {
        yield return Wait.For(base.LoadRounds());
        // Calls WorkBolt rather than Cycle, so the bolt moves after a reload without starting a
        // fire animation.
        yield return Wait.Seconds(WorkBolt());
    }

    private float WorkBolt() => PlayClip(Record.ejectshellAnimName, Record.ejectShellAnimSpeed);
}
