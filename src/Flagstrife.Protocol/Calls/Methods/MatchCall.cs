namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.GameManagerNet"/>, with their arguments: the match as a whole, all from the master.</summary>
public static class MatchCall
{
    /// <summary>int team, int count.</summary>
    public const byte TeamCards = 1;

    /// <summary>int player id, Vector3 position.</summary>
    public const byte PlayerPosition = 2;

    /// <summary>Ends the round. No arguments.</summary>
    public const byte RestartGame = 3;

    public const byte StartGame = 4;

    /// <summary>int seconds.</summary>
    public const byte RemainingTime = 5;

    /// <summary>To the player's owner alone: int view id, string result as JSON.</summary>
    public const byte Completed = 6;

    /// <summary>string killer, string victim, int weapon id.</summary>
    public const byte FakeKill = 7;
}
