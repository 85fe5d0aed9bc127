using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Rentals;

/// <summary>The kinds of item that can be rented, and where the saved game keeps their ends.</summary>
public static class RentalKinds
{
    /// <summary>In the order in which the timer visits them.</summary>
    public static IReadOnlyList<RewardItem> All { get; } =
    [
        RewardItem.Cloth,
        RewardItem.Weapon,
        RewardItem.StorageBagSkin,
        RewardItem.ParachuteSkin,
        RewardItem.Carskin,
        RewardItem.DanceAnimation,
        RewardItem.Lootbox,
        RewardItem.Graffiti,
    ];

    /// <summary>The rentals of a kind that is keyed by item id; null for other kinds.</summary>
    public static Dictionary<int, DateTime>? ItemRentals(this GameData data, RewardItem kind) =>
        kind switch
        {
            RewardItem.Cloth => data.rentableClothes,
            RewardItem.ParachuteSkin => data.rentableParachuteSkin,
            RewardItem.DanceAnimation => data.rentableDanceAnimation,
            RewardItem.Lootbox => data.rentableLootbox,
            RewardItem.Graffiti => data.rentableGraffiti,
            _ => null,
        };

    /// <summary>The rentals of a kind that is keyed by <see cref="SkinKey"/>; null for other kinds.</summary>
    public static Dictionary<string, DateTime>? SkinRentals(this GameData data, RewardItem kind) =>
        kind switch
        {
            RewardItem.Weapon => data.rentableWeaponSkin,
            RewardItem.StorageBagSkin => data.rentableBackPackSkin,
            RewardItem.Carskin => data.rentableCarSkin,
            _ => null,
        };
}
