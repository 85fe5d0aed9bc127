namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>A pistol and a shield in first person. The aim input raises the shield, behind which no shot is fired.</summary>
public sealed class shield : MechanicalGun
{
    // The changes of state that the player announces.
    public const string Raised = "Shield";
    public const string Lowered = "UnShield";

    private const string GuardClip = "guard";
    private const string UnguardClip = "unguard";

    public bool IsGuarding { get; private set; }

    protected override bool HasSights => false;

    /// <summary>A draw does not lower a shield that has been raised already.</summary>
    protected override string ReadyClip => IsGuarding ? GuardClip : base.ReadyClip;

    protected override void OnEnable()
    {
        base.OnEnable();
        IsGuarding = false;
        RestIn(UnguardClip);
    }

    protected override void HoldStance()
    {
        base.HoldStance();
        if (Stance == WeaponStance.Run)
            return;
        var guards = IsAiming;
        CanFire &= !guards;
        if (guards == IsGuarding)
            return;
        IsGuarding = guards;
        if (IsReloading)
            return;
        Inventory.StateChangeTrigger(guards ? Raised : Lowered);
        PlayClip(guards ? GuardClip : UnguardClip);
    }

    /// <summary>The reload's clip moves only the pistol.</summary>
    protected override float PlayReload()
    {
        RestIn(UnguardClip);
        return base.PlayReload();
    }
}
