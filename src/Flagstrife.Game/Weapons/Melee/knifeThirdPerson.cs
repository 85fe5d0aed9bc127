/*
 * Mirrors the knife's strikes and grip changes on the body's animator. Strikes come from FireInput
 * in Act, grip changes through the stateChangeTrigger event.
 */
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Melee;

/// <summary>The knife as others see it.</summary>
public sealed class knifeThirdPerson : ThirdPersonMelee
{
    protected override float Inaccuracy => ((KnifeCommonData)Tuning!).inAccuracy;

    /// <summary>Shows a change of grip.</summary>
    public void TriggerMethod(string trigger)
    {
        if (trigger is not (knife.SwitchA or knife.SwitchB))
            return;
        // One flag holds both grips: SwitchA sets it to true and SwitchB to false, so a repeated
        // trigger leaves it unchanged.
        Body.SetBool(knife.SwitchA, trigger == knife.SwitchA);
        Swish();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        weaponCommonProperties.stateChangeTrigger += TriggerMethod;
    }

    protected override void onstart()
    {
        base.onstart();
        Swish();
    }

    protected override void Act()
    {
        if (FireInput)
            fire();
    }
}
