using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Modes;

/// <summary>All that differs between the modes on the server: teams, lives, the score and the verdict.</summary>
internal abstract class ModeRules(MatchSetup setup, MatchState match)
{
    public GameMode Mode => setup.Mode;
    public abstract int Lives { get; }
    public abstract float DropSeconds { get; }

    /// <summary>After this a taken map item is back. Null for never.</summary>
    public virtual float? ItemReturnSeconds => null;

    /// <summary>What a bot order carries. The true team follows once the bot is announced.</summary>
    public virtual int BotTeamValue => TeamIds.None;

    /// <summary>
    /// Whether bots may be announced before the people, who are still loading the map. Only where the order of arrival
    /// decides no one's team.
    /// </summary>
    public virtual bool BotsMayComeFirst => false;

    /// <summary>
    /// Whether every weapon that a player holds came from the server's own grants, a bot's loadout or bare hands. Where
    /// players take weapons from tables or respawn armed without asking, the server cannot tell.
    /// </summary>
    public virtual bool KnowsEveryWeaponSource => false;

    /// <summary>
    /// Whether every armour, helmet and medicine that a player has came from the map's items or a drop, which the
    /// server grants. Where players take them from tables without asking, the server cannot tell.
    /// </summary>
    public virtual bool KnowsEveryItemSource => false;

    /// <summary>Whether there are air drops and bombing zones.</summary>
    public virtual bool HasWorldEvents => false;

    /// <summary>Set by the play area.</summary>
    public bool IsLastPhase { get; set; }

    protected MatchSetup Setup => setup;
    protected MatchState Match => match;
    protected Roster Roster => match.Roster;

    /// <summary>The people of a private room came to play together.</summary>
    protected bool IsParty => match.Seat.Registration.Type == RoomType.Private;

    public static ModeRules For(MatchSetup setup, MatchState match) =>
        setup.Mode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleRules(setup, match),
            GameMode.ClassicShortMode => new ClassicSoloRules(setup, match),
            GameMode.ClassicShortModeTeam => new ClassicRules(setup, match),
            _ => new ArenaRules(setup, match),
        };

    /// <summary>For a player who is not yet on the roster.</summary>
    public abstract int ChooseTeam(Combatant player);

    public virtual bool AreEnemies(Combatant one, Combatant other) =>
        one != other && (one.Team != other.Team || one.Team == TeamIds.AllAgainstAll);

    /// <summary>Whether one player's attacks do another any harm at this moment.</summary>
    public virtual bool CanHarm(Combatant attacker, Combatant target) => AreEnemies(attacker, target);

    /// <summary>Bots that are on their way count too.</summary>
    public int CountInPlay()
    {
        var count = Roster.AwaitedBots.Count;
        foreach (var player in Roster.All)
            if (player.IsInPlay)
                count++;
        return count;
    }

    public abstract void Begin();

    /// <summary>Makes a player safe for the first moments of a life.</summary>
    public abstract void Protect(Combatant player, bool isMatchStart = false);

    public abstract int LivesAfterDeath(Combatant victim);

    public abstract void OnDeath(Combatant victim, Combatant? killer);

    /// <summary>Whether a bot takes the place of a player whose host has left.</summary>
    public abstract bool IsReplaced(Combatant leaver);

    /// <summary>Players have left, which may have decided the match.</summary>
    public virtual void Review() { }

    public abstract void ShowScore(Recipients to);

    /// <summary>Tells a client who was cut off what the mode shows.</summary>
    public virtual void CatchUp(Recipients returner) => ShowScore(returner);

    /// <summary>A result that lets the player watch on is followed by another.</summary>
    protected void GiveResult(Combatant player, bool victory, int rank, bool canSpectate = false)
    {
        if (player.IsBot || player.HasFinalResult)
            return;
        player.HasFinalResult = !canSpectate;
        var result = new GameCompleteResult
        {
            victory = victory,
            rank = rank,
            canSpectate = canSpectate,
        }.ToJson();
        match.Store(player, new() { [PlayerKeys.Result] = result });
        match.TellHub(Recipients.Only(player.Host.ActorNumber), MatchCall.Completed, player.Id, result);
    }
}
