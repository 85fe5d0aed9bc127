using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Modes;

/// <summary>The modes in which people drop from the aircraft, and the last side with a player left wins.</summary>
internal abstract class LastStandingRules(MatchSetup setup, MatchState match) : ModeRules(setup, match)
{
    /// <summary>Stands in a team card whose count is the whole room's.</summary>
    private const int WholeRoom = -1;

    private const float StartProtection = 14f;
    private const float RespawnProtection = 2f;
    private const float ReviewSeconds = 1f;

    /// <summary>Bots wait armed where a person comes down, who needs this long to get up and reach cover or a gun.</summary>
    private const float HeadStartSeconds = 20f;

    /// <summary>A person is safe until landing, but a client that never reports it gains no more than this.</summary>
    protected abstract float LongestDescent { get; }

    protected virtual int CardTeam => WholeRoom;

    public override bool KnowsEveryItemSource => true;

    /// <summary>The first squad with room.</summary>
    public override int ChooseTeam(Combatant player)
    {
        var squad = TeamIds.TeamOne;
        while (Roster.SizeOf(squad) >= Setup.SquadSize)
            squad++;
        return squad;
    }

    public override bool CanHarm(Combatant attacker, Combatant target) =>
        base.CanHarm(attacker, target) && !(attacker.IsBot && HasHeadStart(target));

    public override void Begin() => Match.Time.Run(Watch());

    public override void Protect(Combatant player, bool isMatchStart = false)
    {
        player.IsAirborne = !player.IsBot;
        var seconds =
            player.IsAirborne ? LongestDescent
            : isMatchStart ? StartProtection
            : RespawnProtection;
        player.SafeUntil = Match.Time.Now + seconds;
    }

    public override int LivesAfterDeath(Combatant victim) => IsLastPhase ? 0 : victim.Lives - 1;

    public override void OnDeath(Combatant victim, Combatant? killer)
    {
        if (victim.IsInPlay)
            return;
        if (HasSideInPlay(victim))
            GiveResult(victim, victory: false, CountInPlay() + 1, canSpectate: true);
        Review();
    }

    public override bool IsReplaced(Combatant leaver) => leaver is { IsBot: true, IsInPlay: true } && !IsLastPhase;

    public override void Review()
    {
        ShowScore(Recipients.All);
        foreach (var player in Roster.All)
        {
            if (!player.IsBot && !player.HasFinalResult && !HasSideInPlay(player))
                GiveResult(player, victory: false, CountInPlay() + 1);
        }

        if (Roster.AwaitedBots.Count > 0 || !IsOneSideLeft())
            return;
        Match.Stage = MatchStage.Decided;
        foreach (var winner in Roster.All.Where(HasSideInPlay))
        {
            Match.Tell(Recipients.All, winner.Id, RpcScript.PlayerManagerNet, PlayerCall.SurvivalRank, 1);
            GiveResult(winner, victory: true, rank: 1);
        }
    }

    public override void ShowScore(Recipients to) => Match.TellHub(to, MatchCall.TeamCards, CardTeam, CountInPlay());

    /// <summary>An attack gives it up.</summary>
    private bool HasHeadStart(Combatant player) =>
        Match.Time.Now < player.LandingTime + HeadStartSeconds && player.LastAttack < player.LandingTime;

    /// <summary>A player in play is on its own side, so only those who are out look for a teammate.</summary>
    private bool HasSideInPlay(Combatant player)
    {
        if (player.IsInPlay)
            return true;
        foreach (var other in Roster.All)
            if (other.IsInPlay && !AreEnemies(player, other))
                return true;
        return false;
    }

    /// <summary>No two players in play are enemies of the first of them, as when there is none.</summary>
    private bool IsOneSideLeft()
    {
        Combatant? leader = null;
        foreach (var player in Roster.All)
        {
            if (!player.IsInPlay)
                continue;
            leader ??= player;
            if (AreEnemies(player, leader))
                return false;
        }
        return true;
    }

    /// <summary>Catches what no death announces, such as bots that never came.</summary>
    private IEnumerable<float> Watch()
    {
        while (Match.Stage == MatchStage.Playing)
        {
            Review();
            yield return ReviewSeconds;
        }
    }
}
