namespace Flagstrife.Game.Data.Cloud;

/// <summary>The signed-in account's cloud saved games. Every request answers exactly once, on the main thread.</summary>
public interface ISavedGameService
{
    /// <summary>
    /// Opens the saved game, creating it empty when there is none. Of conflicting versions the one with the longest
    /// played time is kept. Answers null on failure.
    /// </summary>
    void Open(string name, Action<SavedGameHandle?> answer);

    /// <summary>Answers the content, or null on failure.</summary>
    void Read(SavedGameHandle game, Action<byte[]?> answer);

    /// <summary>Replaces the content, and answers whether that worked.</summary>
    void Commit(SavedGameHandle game, byte[] content, TimeSpan playedTime, string description, Action<bool> answer);

    void Delete(SavedGameHandle game);
}
