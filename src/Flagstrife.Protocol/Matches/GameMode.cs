namespace Flagstrife.Protocol.Matches;

/// <summary>What kind of match is played. Both the names and the numbers are stored and sent.</summary>
public enum GameMode
{
    None = 0,

    /// <summary>Battle royale, solo or in squads.</summary>
    BattleRoyaleTeam = 1,

    /// <summary>A short match of all against all.</summary>
    ClassicShortMode = 2,

    /// <summary>A short match in teams.</summary>
    ClassicShortModeTeam = 3,

    /// <summary>Two small teams in an arena.</summary>
    FlagstrifeTeam = 4,
}
