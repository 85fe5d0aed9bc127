/*
 * Keeps the current grip in _isA, which selects the strike and hide clips. Act handles aim before
 * fire, and both a switch and a strike are refused while a clip plays. Each return to onstart
 * begins again in the first grip.
 */
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Melee;

/// <summary>The first-person knife. The aim input turns it over in the hand.</summary>
public sealed class knife : FirstPersonMelee
{
    /// <summary>The triggers of the two grips. The first also names the animator's flag.</summary>
    public const string SwitchA = "SwitchA",
        SwitchB = "SwitchB";

    private bool _isA = true;

    protected override float Inaccuracy => Record.inAccuracy;
    protected override IReadOnlyList<string> StrikeClips => _isA ? Record.fireAnimsAName : Record.fireAnimsBName;
    protected override string ReadyClip => Record.readytoAName;
    protected override string HideClip => _isA ? Record.hideAName : Record.hideBName;
    protected override float RetractFactor => 2f;

    private KnifeCommonData Record => (KnifeCommonData)Tuning!;

    public void doswitch()
    {
        if (IsBusy)
            return;
        // Flipped first, so that the trigger and clip below name the new grip: from A, _isA
        // becomes false and SwitchB goes out with switchBName.
        _isA = !_isA;
        if (HasAuthorityToUse)
            Inventory.StateChangeTrigger(_isA ? SwitchA : SwitchB);
        Clips?.Restart(_isA ? Record.switchAName : Record.switchBName);
        Swish();
    }

    protected override void onstart()
    {
        base.onstart();
        _isA = true;
    }

    protected override void Act()
    {
        base.Act();
        if (AimInput)
            doswitch();
        if (FireInput)
            fire();
    }
}
