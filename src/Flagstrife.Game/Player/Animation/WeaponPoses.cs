/*
 * Maps weapon kinds, consumable ids and ammunition categories to the numbers that the animator
 * reads. WeaponChange calls Of first, adds OfConsumable only for a Medipack, and lets SprintOf
 * choose the running style. The numbers reach the animator unchanged, so altering one alters which
 * pose is requested.
 */
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Player.Animation;

/// <summary>The values that choose the third-person animator's weapon clips.</summary>
public static class WeaponPoses
{
    /// <summary>
    /// Means "no pose" for both "wId" and "medkitId"; WeaponChange clears the pose when both hold
    /// it.
    /// </summary>
    public const int None = -1;
    public const int Rifle = 0;
    public const int Pistol = 1;
    public const int Shotgun = 2;
    public const int Minigun = 3;
    public const int Sniper = 4;
    public const int Bat = 5;
    public const int Knife = 6;
    public const int Hands = 7;
    public const int Shuriken = 8;
    /// <summary>
    /// EnergyDrink, PainKiller and MedKit are values of "medkitId". Explosive, though numbered
    /// among them, is a value of "wId" and comes from Of.
    /// </summary>
    public const int EnergyDrink = 9;
    public const int PainKiller = 10;
    public const int Explosive = 11;
    public const int MedKit = 12;

    /// <summary>
    /// The sprint styles are floats because "sprintId" is a float parameter. SprintOf returns null
    /// for other ammunition, and WeaponChange then keeps the style it had.
    /// </summary>
    public const float HeavySprint = 0f;
    public const float RifleSprint = 1f;
    public const float OneHandedSprint = 2f;

    /// <summary>The values of "switchActionId".</summary>
    public const int PutAway = 0;
    public const int TakeOut = 1;

    /// <summary>The value of "wId" for a kind of weapon.</summary>
    public static int Of(CommonDataType kind) =>
        kind switch
        {
            CommonDataType.Knife => Knife,
            CommonDataType.BaseballBat => Bat,
            CommonDataType.Pistol or CommonDataType.Pistol2 => Pistol,
            CommonDataType.SMG
            or CommonDataType.SMG3
            or CommonDataType.CQ16
            or CommonDataType.Carbine
            or CommonDataType.QK
            or CommonDataType.M64C
            or CommonDataType.GrenadeLauncher => Rifle,
            CommonDataType.Shuriken => Shuriken,
            CommonDataType.ShotGun2 => Shotgun,
            CommonDataType.Sniper or CommonDataType.AmRifle => Sniper,
            CommonDataType.Minigun => Minigun,
            CommonDataType.Explosive => Explosive,
            CommonDataType.BodyHand => Hands,
            _ => None,
        };

    /// <summary>The value of "medkitId" for a consumable.</summary>
    public static int OfConsumable(int weaponId)
    {
        // An id that is neither the painkiller nor the medipack counts as an energy drink, even if
        // it is no consumable, so the caller must check the weapon's kind first.
        var ids = CommonDataHolder.Instance.gameCommonData;
        return weaponId == ids.painKillerId ? PainKiller
            : weaponId == ids.mediPackId ? MedKit
            : EnergyDrink;
    }

    /// <summary>The value of "sprintId", or null where the ammunition says nothing about it.</summary>
    public static float? SprintOf(AmmoCategory ammunition) =>
        ammunition switch
        {
            AmmoCategory.Sniper or AmmoCategory.Minigun or AmmoCategory.MinigunRifle => HeavySprint,
            AmmoCategory.AssaultRifle or AmmoCategory.Shotgun => RifleSprint,
            AmmoCategory.Pistol or AmmoCategory.Smg => OneHandedSprint,
            _ => null,
        };
}
