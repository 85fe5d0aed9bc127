namespace Flagstrife.Protocol.Matches;

/// <summary>Team ids with a fixed meaning. Squads use the id that their players bring.</summary>
public static class TeamIds
{
    /// <summary>The player has no team yet.</summary>
    public const int None = 0;

    public const int TeamOne = 1;
    public const int TeamTwo = 2;

    /// <summary>The side whose players fight everyone, each other included.</summary>
    public const int AllAgainstAll = 1000;

    /// <summary>What a squad lists as its enemy: every other squad.</summary>
    public const int OtherSquads = 10000;
}
