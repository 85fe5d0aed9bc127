using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>A pistol and a shield on the body. The shield is one of the player's hit zones, raised or not.</summary>
public sealed class shieldThirdPerson : MechanicalGunThirdPerson
{
    private const string GuardTrigger = "Shield";
    private const string UnguardTrigger = "Unshield";

    private SceneObject? _plate;

    public bool IsGuarding { get; private set; }

    protected override bool HasSights => false;

    protected override float ReloadSeconds => 1.5f;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        _plate = LeftHand.Take(parts, Body);
        if (IsLive)
            ShowPlate();
        else
            _plate?.SetActive(false);
    }

    /// <summary>Replays another player's guard.</summary>
    public void TriggerMethod(string trigger)
    {
        if (trigger is shield.Raised or shield.Lowered)
            Guard(trigger == shield.Raised);
    }

    protected override void OnCreate() => weaponCommonProperties.stateChangeTrigger += TriggerMethod;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowPlate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _plate.OrNull()?.SetActive(false);
        if (Body.Exists())
            Guard(false);
    }

    protected override void HoldStance()
    {
        CanFire &= !AimInput;
        var guards = AimInput && !Retract && !IsReloading;
        if (guards == IsGuarding)
            return;
        Guard(guards);
        Inventory.StateChangeTrigger(guards ? shield.Raised : shield.Lowered);
    }

    /// <summary>On the layer of the other hit zones, the plate is out of reach of its carrier's own shots.</summary>
    private void ShowPlate()
    {
        _plate?.Layer = Body.player.head.SceneObject.Layer;
        _plate?.SetActive(true);
    }

    private void Guard(bool raised)
    {
        IsGuarding = raised;
        // A trigger that no state took would otherwise undo this change.
        Body.animator.ResetTrigger(raised ? UnguardTrigger : GuardTrigger);
        Body.SetTrigger(raised ? GuardTrigger : UnguardTrigger);
    }
}
