namespace Flagstrife.Protocol.Weapons;

/// <summary>The kinds of tuning record. A weapon kind's name is also the name of its sound category.</summary>
public enum CommonDataType
{
    Knife = 0,
    BaseballBat = 1,
    Pistol = 2,
    Pistol2 = 3,
    SMG = 4,
    SMG3 = 5,
    CQ16 = 6,
    Carbine = 7,
    Shuriken = 8,
    QK = 9,
    M64C = 10,
    ShotGun2 = 11,
    Sniper = 12,
    AmRifle = 13,
    Minigun = 14,
    Explosive = 15,
    Player = 16,
    BodyHand = 17,
    Medipack = 18,
    GrenadeLauncher = 19,
    Swimming = 20,
    None = 21,
}
