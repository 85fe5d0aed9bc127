/*
 * Steps a weapon through the level list of its catalogue record, where -1 means that no level is
 * reached. Awake takes the record first and then the saved level and rounds. Upgrades write the
 * level to the saved game and store it at once, while the getters only read the list and fall back
 * to the default parameters.
 */
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Arsenal;

/// <summary>Walks one weapon through its upgrade levels, and keeps its level and rounds in the saved game.</summary>
/// <remarks>A weapon without levels answers every question with its default parameters.</remarks>
public sealed class WeaponUpgrader(int gunId)
{
    private const int NoLevel = -1;

    private List<WeaponUpgradeParameters> _levels = [];
    private WeaponUpgradeParameters _defaultParameters;

    public int upgradeLevel { get; private set; } = NoLevel;
    public int ammo { get; private set; }

    private static GameData Saved => DataManager.Instance.Gamedata;

    public void Awake()
    {
        // The record must come first, because LoadData seeds missing saved rounds from its default
        // parameters.
        LoadDataFromDisk();
        LoadData();
    }

    public void LoadDataFromDisk()
    {
        if (WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(gunId) is { } record)
            (_levels, _defaultParameters) = (record.weaponUpgradeParameters, record.defaultParameters);
    }

    public void LoadData()
    {
        if (!Saved.ammoCount.Contains(gunId))
            Saved.ammoCount.Add(gunId, _defaultParameters.ammo);
        OnEnable();
    }

    public void OnEnable()
    {
        // A weapon without a saved entry keeps the level it has, at first -1.
        if (Saved.upgradeLevel.Contains(gunId))
            upgradeLevel = Saved.upgradeLevel[gunId];
        if (Saved.ammoCount.Contains(gunId))
            ammo = Saved.ammoCount[gunId];
    }

    public WeaponUpgradeParameters ResetWeaponUpgrade()
    {
        upgradeLevel = NoLevel;
        // Stepping up from -1 lands on level 0 and saves it; without levels it stays at -1.
        return GotoNextUpgrade();
    }

    public WeaponUpgradeParameters GotoNextUpgrade()
    {
        // With three levels, level 2 is the last: 3 < 3 fails, so the level stays, yet the game is
        // still saved.
        if (upgradeLevel + 1 < _levels.Count)
            Saved.upgradeLevel.AddOrUpdate(gunId, ++upgradeLevel);
        DataManager.Instance.SaveGameData();
        return GetCurrentLevelUpgradeParameters();
    }

    /// <summary>Lowers the saved level only: this object follows at its next <see cref="OnEnable"/>.</summary>
    public void ReverseGunUpgrade()
    {
        // Level 0 is saved as -1. A second call before OnEnable writes the same value, since
        // upgradeLevel has not moved.
        if (upgradeLevel - 1 < _levels.Count)
            Saved.upgradeLevel.AddOrUpdate(gunId, Math.Max(NoLevel, upgradeLevel - 1));
        DataManager.Instance.SaveGameData();
    }

    public WeaponUpgradeParameters GetNextUpgradeParameters() => GetUpgradeParametersofLevel(upgradeLevel + 1);

    public WeaponUpgradeParameters GetPreviousUpgradeParameters() =>
        upgradeLevel >= 1 && upgradeLevel <= _levels.Count
            ? _levels[upgradeLevel - 1]
            : GetCurrentLevelUpgradeParameters();

    /// <summary>
    /// The empty list is ruled out first because Clamp throws when its maximum is below its
    /// minimum. Level -1 gives the first level here, but the defaults in
    /// GetCurrentLevelUpgradeParameters.
    /// </summary>
    public WeaponUpgradeParameters GetUpgradeParametersofLevel(int level) =>
        _levels.Count > 0 ? _levels[Math.Clamp(level, 0, _levels.Count - 1)] : _defaultParameters;

    public WeaponUpgradeParameters GetCurrentLevelUpgradeParameters() =>
        upgradeLevel >= 0 && upgradeLevel < _levels.Count ? _levels[upgradeLevel] : _defaultParameters;

    public WeaponUpgradeParameters GetlastLevelUpgradeParameters() => GetUpgradeParametersofLevel(_levels.Count - 1);
}
