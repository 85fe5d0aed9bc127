/*
 * Takes its clip names and barrel speeds from the tuning record and drives the barrels from
 * HoldStance. RotaryBarrels keeps the speed between calls, and Retract, which doNormal clears,
 * stops both the firing and the turning.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The rotary gun in first person. Its barrels spin for as long as it is held ready.</summary>
public sealed class minigun : MechanicalGun
{
    private static readonly Vector3 HeldAngles = new(-9f, 0f, 0f);

    private readonly RotaryBarrels _barrels = new();

    protected override string FireClip => Record.fireAnimName;
    protected override string ReloadClip => Record.reloadAnimName;
    protected override string ReadyClip => Record.readyAnimName;
    protected override string HideClip => Record.hideAnimName;

    protected override bool SetsRange => false;

    /// <summary>
    /// Tuning must hold a MinigunCommonData: another type fails the cast, and null fails at first
    /// use.
    /// </summary>
    private MinigunCommonData Record => (MinigunCommonData)Tuning!;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        _barrels.Take(parts);
    }

    public override void doNormal()
    {
        Retract = false;
        base.doNormal();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Poser.RestAngles = HeldAngles;
        ResetFieldOfView();
    }

    protected override void HoldStance()
    {
        base.HoldStance();
        CanFire = !Retract;
        // A run stops the turning but not the speed already gained, since nothing here lowers it.
        if (Stance == WeaponStance.Run)
            _barrels.TargetSpeed = 0f;
        else if (!Retract)
        {
            // Works towards the target set by the previous call, which right after a run is still
            // 0.
            _barrels.Accelerate();
            _barrels.Turn(Record);
            _barrels.TargetSpeed = Record.barrelRotateSpeed;
        }
        _barrels.WhineAbove(Record.speedForBarrelSound, Record, Transform);
    }
}
