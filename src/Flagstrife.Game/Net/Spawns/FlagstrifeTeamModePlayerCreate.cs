namespace Flagstrife.Game.Net.Spawns;

/// <summary>Fills both teams of the arena, and starts without a pause.</summary>
public sealed class FlagstrifeTeamModePlayerCreate(NetPlayerInstantiation instantiator)
    : PlayerCreateStrategy(instantiator)
{
    protected override bool HasTwoTeams => true;

    public override int NoOfAiRequiredForTeam(int teamId) => FreePlacesIn(teamId);

    public override bool HideUiBeforeMatchStartTimerOver() => false;
}
