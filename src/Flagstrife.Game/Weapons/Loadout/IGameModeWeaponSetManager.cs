using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Weapons.Loadout;

/// <summary>What a mode gives the local player at the start and after a death.</summary>
public interface IGameModeWeaponSetManager
{
    /// <summary>The id of the one primary of the starting set, or null for an empty set.</summary>
    int? StartingWeaponId { get; }
}

public sealed class BattleRoyaleModeWeaponSetManager : IGameModeWeaponSetManager
{
    public int? StartingWeaponId => null;
}

/// <summary>A player who has landed once respawns armed.</summary>
public sealed class ClassicShortModeWeaponSetManager : IGameModeWeaponSetManager
{
    public int? StartingWeaponId =>
        GameManager.localPlayerAvailable && GameManager.instance.localPlayer.parachuteController.localPlayerLanded
            ? CommonDataHolder.Instance.gameCommonData.classicShortModeRespawnWeaponId
            : null;
}

/// <summary>A player keeps the first weapon that it picked up.</summary>
public sealed class FlagstrifeWeaponSetManager : IGameModeWeaponSetManager
{
    public int? StartingWeaponId => DataManager.firstPickedWeaponId >= 0 ? DataManager.firstPickedWeaponId : null;
}
