using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Melee;

/// <summary>A swung weapon in first person. After it was pulled back it must come to rest before it strikes.</summary>
public sealed class baseballbat : FirstPersonMelee
{
    protected override float Inaccuracy => Record.inAccuracy;
    protected override IReadOnlyList<string> StrikeClips => Record.fireAnimsAName;
    protected override string ReadyClip => Record.readyAnimName;
    protected override string HideClip => Record.hideAnimName;

    private BaseBallBatCommonData Record => (BaseBallBatCommonData)Tuning!;

    protected override void onstart()
    {
        base.onstart();
        CanFire = true;
    }

    protected override void Act()
    {
        base.Act();
        CanFire = !Retract && (CanFire || !Movement.running);
        if (FireInput && CanFire)
            fire();
    }
}
