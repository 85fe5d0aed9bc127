using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>Passes a joined room's start data to the match-data holder.</summary>
public sealed class NetworkManagerEventRegister : Script
{
    protected override void OnEnable() => NetworkManager.Instance?.gameStartDataReceived += Forward;

    protected override void OnDisable() => NetworkManager.Instance?.gameStartDataReceived -= Forward;

    private static void Forward(string text) => MatchDataManager.Instance.OnGameStartDataReceived(text);
}
