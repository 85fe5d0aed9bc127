using Flagstrife.Game.Data;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>Counts lives as the single mode does, for two teams whose players come in squads.</summary>
public sealed class ClassicShortTeamModePlayerCreate(NetPlayerInstantiation instantiator)
    : ClassicShortSingleModePlayerCreate(instantiator)
{
    protected override int? PreferredSquadSize => DataManager.Instance.GetPreferedPlayersInTeamForClassicShort();
    protected override bool HasTwoTeams => true;
}
