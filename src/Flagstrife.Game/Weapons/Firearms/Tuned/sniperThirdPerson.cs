/*
 * Limits the owner's rate of fire on the body and times its reload. Shoot sets the time that fire
 * checks before the next shot.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>The bolt-action rifle on the body.</summary>
public sealed class sniperThirdPerson : TunedFirearm<SniperCommonData>
{
    private const float ShortestShotInterval = 0.5f;
    private const float MagazineSeconds = 1f;

    private float _nextShotTime;

    /// <summary>The owner's shots inside the interval are dropped. Replayed ones are all shown.</summary>
    public override void fire()
    {
        // A shot at 10.0 s sets the limit to 10.5, so the owner's call at 10.3 is dropped and one
        // at 10.5 passes. An empty gun skips the limit and still reaches the base method.
        if (!HasAuthorityToUse || Rounds < 1 || Clock.Time >= _nextShotTime)
            base.fire();
    }

    protected override void Shoot()
    {
        _nextShotTime = Clock.Time + ShortestShotInterval;
        Discharge(Inventory.showMuzzle);
        if (HasAuthorityToUse)
            Inventory.StartFireAnimation();
    }

    protected override float PlayReload()
    {
        PlaySound(Record.reloadSound);
        Body.SetReloadAnimation();
        return MagazineSeconds;
    }

    protected override IEnumerator<Wait> LoadRounds()
    {
        yield return Wait.For(base.LoadRounds());
        yield return Wait.Seconds(Record.ejectShellWaitTime);
    }
}
