namespace Flagstrife.Game.Match;

/// <summary>The phase that the match is in.</summary>
public enum GameState
{
    NotStarted = 0,
    Playing = 1,
    Paused = 2,
    RoundCompleted = 3,

    /// <summary>Friends gather in a private room, with no countdown running.</summary>
    PrivateRoom = 4,
}
