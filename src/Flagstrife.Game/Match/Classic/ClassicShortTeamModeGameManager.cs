using Flagstrife.Game.Match.Strategies;

namespace Flagstrife.Game.Match.Classic;

/// <summary>The classic match in squads: a player who is out may watch the squad play on.</summary>
public sealed class ClassicShortTeamModeGameManager(GameManager hub) : ClassicShortSingleModeGameManager(hub)
{
    protected override bool HasTeamMessages => true;

    protected override void OnSpectatingAllowed() => After(MatchOutcome.VerdictDelay, MatchOutcome.OfferSpectating);
}
