/*
 * Arms players and bots with a fixed primary weapon each, and leaves the other rules to the death
 * match.
 */
namespace Flagstrife.Game.Match.Modes;

/// <summary>All against all with one fixed weapon in both primary slots.</summary>
public sealed class WeaponModeBehaviour(int modeWeapon, int modeWeaponForAi) : DeathMatchBehaviour
{
    public WeaponModeBehaviour(int modeWeapon)
        : this(modeWeapon, modeWeapon) { }

    /// <summary>
    /// Runs the base defaults first, then replaces three of them; round time and lives keep theirs.
    /// </summary>
    public WeaponModeBehaviour(
        int modeWeapon,
        int modeWeaponForAi,
        float stoppingDistance,
        float detectDistance,
        float spawnRadius
    )
        : this(modeWeapon, modeWeaponForAi)
    {
        AiStoppingDistance = stoppingDistance;
        AiPlayerDetectDistance = detectDistance;
        SpawnRadius = spawnRadius;
    }

    /// <summary>
    /// Builds a new list per call, so unlike the base's reused list it may be kept by the caller.
    /// </summary>
    public override List<int> GetGameStartPrimaryWeaponIds(bool isAi) =>
        isAi ? [modeWeaponForAi, modeWeaponForAi] : [modeWeapon, modeWeapon];
}
