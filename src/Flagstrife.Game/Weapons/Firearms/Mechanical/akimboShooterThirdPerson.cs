/*
 * Alternates shots between two pistols, with _fireLeft holding whose turn it is. SetReferences
 * moves the left pistol out of the weapon and into the body's hand, so OnEnable and OnDisable have
 * to show and hide it separately.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>A pistol in each of the body's hands. They fire in turn from one clip, the right one first.</summary>
public sealed class akimboShooterThirdPerson : MechanicalGunThirdPerson
{
    [Authored]
    public MuzzlePair muzzles = new();

    private SceneObject? _leftPistol;
    private bool _fireLeft;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        _leftPistol = LeftHand.Take(parts, Body);
        // Matches the gun's present state at once, without waiting for the next OnEnable or
        // OnDisable.
        _leftPistol?.SetActive(IsLive);
        if (_leftPistol is not null)
            muzzles.left?.SetParent(_leftPistol.Transform, keepWorldPose: false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _leftPistol?.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _leftPistol.OrNull()?.SetActive(false);
    }

    protected override void Shoot()
    {
        Muzzle = muzzles.OnSide(_fireLeft);
        Discharge(flash: true);
        if (_fireLeft)
            Body.SetTrigger(Constants.Hit2Trigger);
        else if (!HasAuthorityToUse)
            Body.SetTrigger(Constants.Hit1Trigger);
        // Flipped last, because the muzzle and the body's trigger must both go by the hand that
        // fired.
        _fireLeft = !_fireLeft;
    }
}
