using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match;

/// <summary>Carries the start data of the coming match from the menu or the room into the gameplay scene.</summary>
public sealed class MatchDataManager : Script
{
    /// <summary>Updated in place, so a reference to it stays good.</summary>
    public readonly GameStartData gameStartData = new();
    public readonly BroadcastData broadcastData = new();

    public static MatchDataManager Instance { get; private set; }

    /// <param name="text">The room property "GSD".</param>
    public void OnGameStartDataReceived(string text) =>
        AssignGameStartData(GameStartData.DeserializeGameStartData(text));

    public void AssignGameStartData(GameStartData received)
    {
        GameManagerForNetwork.Instance?.Mazename = received.mazeName;
        gameStartData.mazeName = received.mazeName;
        gameStartData.buyTime = received.buyTime;
        gameStartData.roundTime = received.roundTime;
        gameStartData.roundLimit = received.roundLimit;
        gameStartData.freezeTime = received.freezeTime;
        gameStartData.noOfBots = received.noOfBots;
        gameStartData.noOfPlayers = received.noOfPlayers;
    }

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
