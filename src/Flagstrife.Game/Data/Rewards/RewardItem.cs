namespace Flagstrife.Game.Data.Rewards;

/// <summary>The kinds of reward, which also name the kinds of rental.</summary>
public enum RewardItem
{
    None = 0,
    C1 = 1,
    C4 = 2,
    RentCard = 3,

    /// <summary>A weapon skin.</summary>
    Weapon = 4,
    Cloth = 5,
    Car = 6,
    Carskin = 7,
    StorageBag = 8,
    StorageBagSkin = 9,
    Armour = 10,
    ArmourSkin = 11,
    ParachuteSkin = 12,
    DanceAnimation = 13,
    Lootbox = 14,
    Graffiti = 15,
    Grenade = 16,
    SoundBomb = 17,
    FlashBomb = 18,
    SmokeBomb = 19,
    HitPoints = 20,
    Experience = 21,

    /// <summary>Kill medals.</summary>
    InGameEvents = 22,
}
