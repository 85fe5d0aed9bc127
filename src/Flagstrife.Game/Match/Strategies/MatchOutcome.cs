using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Strategies;

/// <summary>The ways in which a match ends for the local player, whoever has decided it.</summary>
public static class MatchOutcome
{
    /// <summary>Seconds between a verdict and what follows from it.</summary>
    public const float VerdictDelay = 3f;

    private static bool IsRoundOver => GameManager.gameState == GameState.RoundCompleted;

    public static bool IsResultsScreenShowing => UiReferences.ScoreboardScreen.OrNull()?.SceneObject.ActiveSelf == true;

    /// <summary>Keeps the result for the results screen.</summary>
    public static void Store(GameCompleteResult result) =>
        UiReferences.ScoreboardScreen.OrNull()?.gameCompleteResult = result;

    public static void EndRoundAfter(float seconds) =>
        GameManager.instance.InvokeActionCancelOnDestroy(GameManager.instance.OnRoundLimitReachedMethod, seconds);

    /// <summary>Lets the player watch on; leaving the spectator's view ends the round.</summary>
    public static void OfferSpectating()
    {
        // A verdict's view comes a little after it, and the player may have left through the results meanwhile.
        if (!IsRoundOver)
            UiReferences
                .RespawningUiPanel.OrNull()
                ?.SpectatoreModeUiEnable(GameManager.instance.OnRoundLimitReachedMethod);
    }

    public static void ShowVictory(int countdownSeconds)
    {
        if (IsRoundOver)
            return;
        UiReferences.InGamePlayUi.OnGamePlayEnd(true);
        UiReferences.InGamePlayUi.StartVictoryCountDown(countdownSeconds);
    }
}
