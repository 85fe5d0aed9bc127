/*
 * Adapts the drop match to the short classic mode by adding steps around the base strategy's own.
 * FreezeTimeProcess starts the restricted area, Board switches the bake box on, and the end of the
 * round reports the graphics quality. The parachute camera is cleared away both when the local
 * player dies and when the round limit is reached. The squad version inherits this and changes
 * only the team messages and what follows when spectating is allowed.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Flight;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Match.Classic;

/// <summary>The short classic match: the play area closes in from the boarding on, and there are no world events.</summary>
public class ClassicShortSingleModeGameManager : DropMatchStrategy
{
    /// <summary>
    /// The bake box stays off from here until Board switches it on.
    /// </summary>
    public ClassicShortSingleModeGameManager(GameManager hub)
        : base(hub) => hub.bakeBoxObject?.SetActive(false);

    protected override bool HasTeamMessages => false;

    public override void FreezeTimeProcess()
    {
        RestrictedArea.Instance?.OnMatchStart();
        base.FreezeTimeProcess();
    }

    public override void OnGameRestartListener() { }

    public override void OnLocalPlayerDied() => DropParachuteCamera();

    public override void GameplayCompletedForPlayerIdReceived(int viewId, string result)
    {
        // A result that arrives after the round is completed is dropped, so it can't complete the
        // round a second time.
        if (GameManager.gameState != GameState.RoundCompleted)
            base.GameplayCompletedForPlayerIdReceived(viewId, result);
    }

    public override void RoundLimitReached()
    {
        DropParachuteCamera();
        ReportQualityOnce();
        base.RoundLimitReached();
    }

    /// <summary>The survivors of a free-for-all are nobody's team-mates, so there is no one to watch.</summary>
    protected override void OnSpectatingAllowed() => MatchOutcome.EndRoundAfter(MatchOutcome.VerdictDelay);

    protected override void Board(HelicopterMotion aircraft)
    {
        gameManager.bakeBoxObject.OrNull()?.SetActive(true);
        base.Board(aircraft);
    }

    private static void ReportQualityOnce()
    {
        var settings = DataManager.Instance.Gamedata.gameSettings;
        if (settings.qualitySettingsAnalyticsSent)
            return;
        DynamicQualitySettings.Instance?.ShouldSendAnalytics(step =>
        {
            AnalyticsLogger.LogClick(AnalyticsLogger.QualitySettingsEventName, "quality", $"{step}");
            // Set inside the callback, not before it, so the report counts as sent only once it
            // has been logged. Later rounds then return early.
            settings.qualitySettingsAnalyticsSent = true;
        });
    }

    private void DropParachuteCamera()
    {
        // Availability is tested first because LocalPlayer is read right after it; outside a
        // landing the camera is left alone.
        if (GameManager.localPlayerAvailable && LocalPlayer.fpsController.landing)
            LocalPlayer.parachuteController.parachuteCameraController.OrNull()?.SceneObject.Destroy();
    }
}
