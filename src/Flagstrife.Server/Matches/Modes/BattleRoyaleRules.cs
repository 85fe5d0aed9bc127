using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Modes;

/// <summary>One life each. People play in squads, and bots fight everyone.</summary>
internal sealed class BattleRoyaleRules(MatchSetup setup, MatchState match) : LastStandingRules(setup, match)
{
    // Bots start armed and on the ground. Each spares the others for about as long as a person takes to land and find
    // a gun, or half of them would be dead before anyone had left the aircraft. In seconds from the start.
    private const float ShortestTruce = 70f;
    private const float LongestTruce = 240f;

    private readonly Dictionary<Combatant, double> _truceEnds = [];

    public override int Lives => 1;
    public override float DropSeconds => MatchNumbers.BattleRoyaleDropSeconds;
    public override int BotTeamValue => TeamIds.AllAgainstAll;
    public override bool HasWorldEvents => true;
    public override bool BotsMayComeFirst => true;
    public override bool KnowsEveryWeaponSource => true;
    protected override float LongestDescent => 180f;

    public override int ChooseTeam(Combatant player) => player.IsBot ? TeamIds.AllAgainstAll : base.ChooseTeam(player);

    public override void Begin()
    {
        foreach (var bot in Roster.All.Where(player => player.IsBot))
            _truceEnds[bot] = Match.Time.Now + Match.Random.Range(ShortestTruce, LongestTruce);
        base.Begin();
    }

    public override bool CanHarm(Combatant attacker, Combatant target) =>
        base.CanHarm(attacker, target) && (!target.IsBot || Match.Time.Now >= _truceEnds.GetValueOrDefault(attacker));
}
