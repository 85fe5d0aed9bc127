using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>A pistol in each hand, in first person. They fire in turn from one clip, the right one first.</summary>
public sealed class akimboShooter : MechanicalGun
{
    private const int RightMuzzlePart = 3;
    private const int LeftMuzzlePart = 4;

    // Metres that a shot of the right pistol knocks the pair back.
    private const float LeastKick = 0.01f;
    private const float MostKick = 0.05f;

    private readonly MuzzlePair _muzzles = new();
    private bool _fireLeft;

    protected override string FireClip =>
        _fireLeft ? (IsAiming ? "fire2" + AimSuffix : "fire2") : (IsAiming ? "fire1" + AimSuffix : "fire1");

    protected override float RetractHaste => 1f;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        Muzzle = _muzzles.right = parts.ElementAtOrDefault(RightMuzzlePart)?.Transform;
        _muzzles.left = parts.ElementAtOrDefault(LeftMuzzlePart)?.Transform;
    }

    protected override void Shoot()
    {
        if (!_fireLeft)
            Transform.LocalPosition -= Vector3.Forward * Chance.Range(LeastKick, MostKick);
        Muzzle = _muzzles.OnSide(_fireLeft);
        base.Shoot();
        _fireLeft = !_fireLeft;
    }
}
