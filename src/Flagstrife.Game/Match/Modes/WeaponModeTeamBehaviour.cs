namespace Flagstrife.Game.Match.Modes;

/// <summary>Teams with one fixed weapon in both primary slots.</summary>
public sealed class WeaponModeTeamBehaviour(int modeWeapon, int modeWeaponForAi) : TeamDeathMatchBehaviour
{
    public override List<int> GetGameStartPrimaryWeaponIds(bool isAi) =>
        isAi ? [modeWeaponForAi, modeWeaponForAi] : [modeWeapon, modeWeapon];
}
