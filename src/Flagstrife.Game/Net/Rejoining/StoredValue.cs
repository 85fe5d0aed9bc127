namespace Flagstrife.Game.Net.Rejoining;

/// <summary>What is stored about a player. The number follows the player's view id in the property's key.</summary>
public enum StoredValue
{
    Holsters = 1,

    /// <summary>Upgrade level, holster change, ammunition category and skin, joined by ":".</summary>
    WeaponData = 2,
    WeaponId = 3,
    Outfit = 4,
    LandingState = 5,
    Team = 6,
    Kills = 7,
    Lives = 8,
    GrenadeReady = 9,
    DeathCrate = 11,
}
