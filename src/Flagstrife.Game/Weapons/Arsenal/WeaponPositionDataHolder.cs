using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Weapons.Arsenal;

/// <summary>How every weapon sits on each body. Without a record a weapon stays where it is.</summary>
public sealed class WeaponPositionDataHolder : DataHolder<WeaponPositionDataHolder>
{
    public List<PlayerWeaponPositions> playerWeaponPositions = [];

    public PlayerWeaponPositions? GetPlayerWeaponPositions(int playerId) =>
        playerWeaponPositions.ElementAtOrDefault(playerWeaponPositions.IndexOfKey(playerId));

    public WeaponPosition? GetPlayerWeaponPositionsOfId(int playerId, int weaponId) =>
        GetPlayerWeaponPositions(playerId)?.weaponPositions is { } poses
            ? poses.ElementAtOrDefault(poses.IndexOfKey(weaponId))
            : null;

    public Vector3 GetPlayerWeaponLocalScale(int playerId, int weaponId) =>
        GetPlayerWeaponPositionsOfId(playerId, weaponId)?.localScale ?? Vector3.Zero;
}

public sealed class PlayerWeaponPositions : ICatalogueRow
{
    /// <summary>The body model: 1 is the male one and 2 the female.</summary>
    public int playerId;
    public List<WeaponPosition> weaponPositions = [];

    int ICatalogueRow.Key => playerId;
}
