namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>Whether the round has begun, as the bots on this machine see it.</summary>
internal static class Round
{
    /// <summary>Before the round begins no shot hurts, and the people are still in the aircraft.</summary>
    public static bool HasBegun => GameManager.gameState is not (GameState.NotStarted or GameState.PrivateRoom);
}
