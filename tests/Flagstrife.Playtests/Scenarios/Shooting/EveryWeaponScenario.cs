using Flagstrife.Game.Match.Bombing;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Shooting;

/// <summary>Takes every weapon of the catalogue through its paces, in both views.</summary>
public sealed class EveryWeaponScenario : ShootingScenario
{
    protected override void Play()
    {
        FrameRate = 30;
        OpenRange();
        BombingZone.Instance!.SceneObject.Destroy();
        InBothViews(() =>
        {
            foreach (var weapon in Armoury.Weapons.Where(weapon => weapon.weaponType != WeaponType.None))
                PutThroughPaces(weapon);
        });
    }
}
