/*
 * Drives the barrels from HoldStance, where only aiming changes their speed and Retract halts them
 * until doNormal clears it. Record needs a MinigunCommonData in Tuning.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The rotary gun on the body. Its barrels gain speed only while it is aimed, and then keep it.</summary>
public sealed class minigunThirdPerson : MechanicalGunThirdPerson
{
    private const float AimedBarrelSpeed = 600f;
    private const float AudibleBarrelSpeed = 10f;

    private readonly RotaryBarrels _barrels = new();

    /// <summary>
    /// Replaces the chest test, so a throw or reload playing there does not make this gun busy.
    /// </summary>
    protected override bool IsBusy => false;

    protected override float ReloadSeconds => 1f;

    protected override bool SetsRange => false;

    private MinigunCommonData Record => (MinigunCommonData)Tuning!;

    public override void SetReferences(IReadOnlyList<Component?> parts) => _barrels.Take(parts);

    public override void doNormal()
    {
        Retract = false;
        base.doNormal();
    }

    protected override void HoldStance()
    {
        if (!Retract)
        {
            if (IsAiming)
                _barrels.Accelerate();
            _barrels.Turn(Record);
            // Read by the next Accelerate. From rest, the first aimed call gains nothing; at 0.02
            // seconds a frame the second reaches 600 * 0.04 = 24, enough for the whine.
            _barrels.TargetSpeed = IsAiming ? AimedBarrelSpeed : 0f;
        }
        _barrels.WhineAbove(AudibleBarrelSpeed, Record, Transform);
    }
}
