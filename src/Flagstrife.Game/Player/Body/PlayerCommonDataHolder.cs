/*
 * Keeps one tuning object for the avatar, for swimming and for each kind of weapon and vehicle,
 * each created with its class's defaults. Code that knows the kind can read the field, while code
 * that has only a CommonDataType asks GetCommonDataFor, which gives the same object as the base
 * CommonData.
 */
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Weapons.Tuning;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Player.Body;

/// <summary>The tuning of the avatar and of what it holds and drives. Nothing changes it at run time.</summary>
public sealed class PlayerCommonDataHolder : DataHolder<PlayerCommonDataHolder>
{
    public PlayerCommonData playerCommonData = new();
    public KnifeCommonData knifeCommonData = new();
    public BaseBallBatCommonData baseballbatCommonData = new();
    /// <summary>
    /// The guns from here to the AM rifle share one class but not one object, so a value set for
    /// pistolCommonData leaves pistol2CommonData as it was.
    /// </summary>
    public GenericShooterCommonData pistolCommonData = new();
    public GenericShooterCommonData pistol2CommonData = new();
    public GenericShooterCommonData smgCommonData = new();
    public GenericShooterCommonData smg3CommonData = new();
    public GenericShooterCommonData cq16CommonData = new();
    public GenericShooterCommonData carbineCommonData = new();
    public GenericShooterCommonData qkCommonData = new();
    public GenericShooterCommonData m64cCommonData = new();
    public GenericShooterCommonData amRifleCommonData = new();
    public GrenadeLauncherCommonData grenadeLauncherCommonData = new();
    public ShotgunCommonData shotgun2CommonData = new();
    public SniperCommonData sniperCommonData = new();
    public MinigunCommonData minigunCommonData = new();
    public ShurikenCommonData shurikenCommonData = new();
    public GrenadeCommonData grenadeCommonData = new();
    public BodyHandsCommonData bodyHandsCommonData = new();
    public SwimmingCommonData swimmingCommonData = new();
    /// <summary>
    /// The car, the bike and the helicopter have no case in GetCommonDataFor, so their tuning is
    /// reached through these fields.
    /// </summary>
    public CarCommonData carCommonData = new();
    public BikeCommonData bikeCommonData = new();
    public HelicopterCommonData helicopterCommonData = new();

    /// <summary>
    /// Returns the held object and not a copy, so a write through the result reaches every reader
    /// of that field. Explosive gives the grenade's tuning, for example, and a kind without a case
    /// gives null, which callers must handle. A new kind needs both a field and a case here.
    /// </summary>
    public CommonData? GetCommonDataFor(CommonDataType kind) =>
        kind switch
        {
            CommonDataType.Player => playerCommonData,
            CommonDataType.Knife => knifeCommonData,
            CommonDataType.BaseballBat => baseballbatCommonData,
            CommonDataType.Pistol => pistolCommonData,
            CommonDataType.Pistol2 => pistol2CommonData,
            CommonDataType.SMG => smgCommonData,
            CommonDataType.SMG3 => smg3CommonData,
            CommonDataType.CQ16 => cq16CommonData,
            CommonDataType.Carbine => carbineCommonData,
            CommonDataType.QK => qkCommonData,
            CommonDataType.M64C => m64cCommonData,
            CommonDataType.AmRifle => amRifleCommonData,
            CommonDataType.GrenadeLauncher => grenadeLauncherCommonData,
            CommonDataType.ShotGun2 => shotgun2CommonData,
            CommonDataType.Sniper => sniperCommonData,
            CommonDataType.Minigun => minigunCommonData,
            CommonDataType.Shuriken => shurikenCommonData,
            CommonDataType.Explosive => grenadeCommonData,
            CommonDataType.BodyHand => bodyHandsCommonData,
            CommonDataType.Swimming => swimmingCommonData,
            _ => null,
        };
}
