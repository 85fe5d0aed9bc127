using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Match.Strategies;

/// <summary>What the time lines of all modes share: the verdict, the fade to the results and the offline deadline.</summary>
public abstract class MatchStrategy(GameManager hub) : IGameModeGameManager
{
    private const float ResultsFade = 0.5f;
    private const float BareHandsDelay = 0.5f;
    private const float BagResetDelay = 5f;
    private const int VictoryCountdownSeconds = 20;

    public GameManager gameManager { get; } = hub;

    protected static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    protected static bool IsOffline => GameModeManager.Instance.isOfflineCampaignMode;

    protected PlayerManager LocalPlayer => gameManager.localPlayer;

    /// <summary>An offline match resumed after this trusted time is abandoned. Null until the round starts.</summary>
    protected DateTime? Deadline { get; set; }

    /// <summary>Whether players have team-mates to send quick messages and marks to.</summary>
    protected virtual bool HasTeamMessages => true;

    /// <summary>Seconds from a victory to the round's end.</summary>
    protected virtual float VictoryLapSeconds => 10f;

    public virtual void Start() { }

    public void OnLocalPlayerSet()
    {
        if (GameManager.gameState != GameState.PrivateRoom)
            UiReferences.VoiceChatStore.OrNull()?.EnableMessageButtons(HasTeamMessages, HasTeamMessages);
    }

    public virtual bool HideUiBeforeMatchStartTimerOver() => false;

    /// <summary>Starts the item grid and empties the local player's hands.</summary>
    public virtual void FreezeTimeProcess()
    {
        ItemManager.Instance.OrNull()?.StartItemGrid();
        if (WeaponSetManager.grenadeReady)
            Hud.explosionPickupUi.CancelFireClicked();
        After(BareHandsDelay, SwitchToBareHands);
        LocalPlayer.InterruptDance();
    }

    public abstract void StartRound();

    public virtual void OnPlayerDied() { }

    public virtual void OnLocalPlayerDied() { }

    public virtual void GameplayCompletedForPlayerIdReceived(int viewId, string result)
    {
        if (!gameManager.GetPlayerOfId(viewId, out var player) || !player.playerId.IsLocalPlayer())
            return;
        var verdict = GameCompleteResult.FromJson(result);
        MatchOutcome.Store(verdict);
        player.survivalRank = verdict.rank;
        if (verdict.victory)
        {
            gameManager.BadhaPlayerNuDamageBandhKaro();
            After(MatchOutcome.VerdictDelay, ShowVictory);
            MatchOutcome.EndRoundAfter(VictoryLapSeconds);
        }
        else if (verdict.canSpectate)
            OnSpectatingAllowed();
        else
            MatchOutcome.EndRoundAfter(MatchOutcome.VerdictDelay);
    }

    /// <summary>Fades to the results screen.</summary>
    public virtual void RoundLimitReached() =>
        ScreenFader.Instance.OrNull()?.StartFadeInOut(ResultsFade, ResultsFade, null, ShowResults, null);

    public virtual void OnGameRestartListener() => TeamManager.Instance.ResetTeamLifes();

    public void OnApplicationPause(bool paused)
    {
        if (!paused && IsOffline && Deadline <= InternetTimeFetcher.GetCurrentDateTime())
            AbandonMatch();
    }

    /// <summary>One more than the number of other players with lives left.</summary>
    public virtual int GetSurvivalRankOfPlayer(PlayerManager player) =>
        1 + gameManager.playerList.Values.Count(other => other != player && other.noOfLifes > 0);

    public abstract bool IsRestrictedAreaAvailable();

    public abstract PlayerSpawnPos GetNextSpawnPosition(PlayerManager player);

    public virtual void SetPlayerPointTransformInMinimap(RectTransform point) { }

    /// <summary>The local player has lost, but may watch the others.</summary>
    protected virtual void OnSpectatingAllowed() => MatchOutcome.OfferSpectating();

    protected virtual void AbandonMatch() => Hud.optionMenuPanel?.OnExitGamePlay();

    /// <summary>Runs a step later, unless the scene has been left by then.</summary>
    protected void After(float seconds, Action step) => gameManager.InvokeActionCancelOnDestroy(step, seconds);

    /// <summary>Forgets what was picked up while waiting, once the pickups in flight have settled.</summary>
    protected void ForgetPickedItemsSoon() =>
        gameManager.InvokeAction(() => UiReferences.ItemsBagStore.OrNull()?.ResetAllPickedItems(), BagResetDelay);

    private static void SwitchToBareHands() =>
        Hud
            .gunStatus.OrNull()
            ?.ChangeGunOption(new WeaponInstance(CommonDataHolder.Instance.gameCommonData.bodyHandId, 0));

    private static void ShowVictory()
    {
        if (!MatchOutcome.IsResultsScreenShowing)
            MatchOutcome.ShowVictory(VictoryCountdownSeconds);
    }

    private static void ShowResults() => UiReferences.ScoreboardScreen.OrNull()?.SceneObject.SetActive(true);
}
