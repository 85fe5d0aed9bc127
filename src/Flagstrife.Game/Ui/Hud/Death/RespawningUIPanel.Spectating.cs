/*
 * Leads a dead player from the offer to watch into spectating and out again.
 * SpectatoreModeUiEnable shows the offer and schedules OnSpectateButtonClicked, which subscribes
 * to the team-mates' events and asks for a refresh. A refresh has two delayed steps: the list is
 * rebuilt, then its first entry is selected through _selectTarget. StopSpectating undoes the
 * subscriptions, and its result tells DisableInUi whether the borrowed HUD must be given back.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Death;

// Entering and leaving the spectator's view, and the list of who can be watched.
public sealed partial class RespawningUIPanel
{
    private const float AutoSpectateSeconds = 4f;
    private const float RefreshDelay = 0.5f;
    private const float SelectDelay = 0.15f;

    [Authored]
    public Dropdown playerListDropDown;

    [Authored]
    public Text aliveCountText;

    private readonly OnSpectateScreenEnterCommands _enterCommands = new();
    private readonly SelectedDeadCameraTargetCommand _selectTarget = new();
    private readonly NextDeadCameraTargetCommand _nextTarget = new();
    private readonly PreviousDeadCameraTargetCommand _previousTarget = new();
    /// <summary>
    /// Holds those whose events are subscribed, so that StopSpectating unsubscribes from the same
    /// players even if the team has changed since.
    /// </summary>
    private readonly List<PlayerManager> _teammates = [];
    private Action? _exitAction;
    private int _autoSpectatorHandle;
    private bool _isSpectated;

    /// <summary>
    /// Asked again in each delayed step, since the results may appear or the camera manager may go
    /// during the wait.
    /// </summary>
    private static bool CanRefresh => !MatchOutcome.IsResultsScreenShowing && CameraManager.Instance.Exists();

    /// <summary>Offers to watch the team, and starts to after a few seconds.</summary>
    public void SpectatoreModeUiEnable(Action lobbyButtonClickedAction)
    {
        AssignGameModeRespawningUi();
        _exitAction = lobbyButtonClickedAction;
        // Shows one fewer than the HUD's count: 5 there reads as 4 here.
        aliveCountText.Value = $"{Translations.Get("Alive")} {Hud.currentAliveCount - 1}";
        preSpectatePanel.SetActive(true);
        respawnPanel.SetActive(false);
        Hud.SpectateEyeModeTouchPadeSet();
        ShowTeamAids(false);
        // Only the latest handle is kept, so a timer from an earlier offer must be cancelled
        // before it is overwritten.
        CancelSpectateCoroutine();
        _autoSpectatorHandle = this.InvokeActionCancelOnDestroy(OnSpectateButtonClicked, AutoSpectateSeconds);
        EnableInUi();
    }

    public void CancelSpectateCoroutine() => this.CancelInvokeAction(_autoSpectatorHandle);

    public void OnSpectateButtonClicked()
    {
        if (MatchOutcome.IsResultsScreenShowing)
            return;

        CancelSpectateCoroutine();
        // Drops the subscriptions of an earlier start, or a second click would add the same
        // team-mates and handlers twice.
        StopSpectating();
        InGamePlayUi.Show(false, preSpectatePanel, killLine, killerPlace.SceneObject);
        spectatePanel.SetActive(true);
        _isSpectated = true;
        _enterCommands.Execute();
        ShowTeamAids(true);
        // The watcher hears the team he watches. His microphone stays as he chose it: turning it on unasked would let
        // him be heard without knowing.
        UiReferences.VoiceChatStore?.TeamSoundOn();

        _teammates.AddRange(TeamManager.Instance.MariTeamNaPlayerNuListApo().Where(player => player != LocalPlayer));
        foreach (var mate in _teammates)
        {
            mate.playerDied += OnSpectatorPlayerDied;
            mate.playerRespawned += OnTeamMateRespawned;
        }
        GameManager.instance.playerLeft += OnPlayerLeft;
        // Nobody has died here: the handler is called to start the first refresh, which picks a
        // target after 0.5 and then 0.15 seconds.
        OnSpectatorPlayerDied();
    }

    /// <summary>
    /// Once StopSpectating has run here, a later DisableInUi finds nothing to stop and skips the
    /// undo, so this method runs it itself. The exit action is cleared after its call, so a second
    /// click does not repeat it.
    /// </summary>
    public void OnExitButtonClicked()
    {
        StopSpectating();
        CancelSpectateCoroutine();
        GameManager.instance.OrNull()?.minimap?.EnableMinimap(false);
        _exitAction?.Invoke();
        _exitAction = null;
        _enterCommands.UndoCommand();
    }

    public void OnNextPlayerForSpectatorCameraButtonClicked() => _nextTarget.Execute();

    public void OnPrevPlayerForSpectatorCameraButtonClicked() => _previousTarget.Execute();

    public void OnDeadCameraEffectCompleted() => OnSpectatorPlayerDied();

    public void OnSpectatorPlayerDied() => this.InvokeActionCancelOnDestroy(OnSpectatePlayerDead, RefreshDelay);

    /// <summary>Watches the living team-mate at this place in the list.</summary>
    public void DropdownItemSelected(int index)
    {
        // The index is set even if the command then does nothing because the local player is alive
        // or not knocked out.
        CameraManager.Instance.SetSpectatorTargetIndex(index);
        _selectTarget.Execute();
    }

    /// <summary>With nobody left to watch and nobody about to respawn, the match is over for this player.</summary>
    public void SetPlayerDropDown()
    {
        var names = CameraManager.Instance.spectatorPlayerNameList;
        playerListDropDown.SetOptions(names);
        playerListDropDown.Interactable = names.Count > 1;
        // The list may have shrunk since the index was set: index 3 with two names left selects 1.
        if (names.Count > 0)
            playerListDropDown.SetSilently(Math.Clamp(CameraManager.Instance.SpectatorTargetIndex, 0, names.Count - 1));
        else if (!TeamManager.Instance.ShuMariTeamNuKoiJiveChe())
            GameManager.instance.OnRoundLimitReachedMethod();
    }

    private static void ShowTeamAids(bool show)
    {
        UiReferences.VoiceChatStore?.EnableMessageButtons(false, show);
        UiReferences.VoiceChatStore?.VoiceChatCanvasEnable(show);
        InGamePlayUi.ShowNavigationIndicators(show);
        GameManager.instance.minimap?.EnableMinimap(show);
    }

    private void OnTeamMateRespawned() => OnSpectatorPlayerDied();

    private void OnPlayerLeft(PlayerManager player)
    {
        // Players of other teams are not in the stored list, so their leaving causes no refresh.
        if (_teammates.Contains(player))
            OnSpectatorPlayerDied();
    }

    private void OnSpectatePlayerDead()
    {
        if (!CanRefresh)
            return;
        CameraManager.Instance.UpdateSpectatorPlayerList();
        SetPlayerDropDown();
        this.InvokeActionCancelOnDestroy(WatchFirst, SelectDelay);
    }

    /// <summary>
    /// Each refresh goes back to the top of the list, whoever was watched before. An empty list
    /// selects nobody.
    /// </summary>
    private void WatchFirst()
    {
        if (CanRefresh && playerListDropDown.Options.Count > 0)
            DropdownItemSelected(0);
    }

    /// <returns>Whether the player was spectating.</returns>
    private bool StopSpectating()
    {
        // Stands before the check because it does nothing when nobody is watched.
        _selectTarget.Release();
        if (!_isSpectated)
            return false;

        _isSpectated = false;
        foreach (var mate in _teammates)
        {
            mate.playerDied -= OnSpectatorPlayerDied;
            mate.playerRespawned -= OnTeamMateRespawned;
        }
        _teammates.Clear();
        // With the match gone there is no event or vehicle left to let go of, but true is still
        // returned so that the caller gives back the HUD.
        if (GameManager.instance.OrNull() is not { } match)
            return true;

        match.playerLeft -= OnPlayerLeft;
        // Reverses what a team-mate's vehicle entry did: the local player's camera comes on again
        // and the vehicle's follow camera goes off.
        if (match.spectateVehicle is { } vehicle)
        {
            LocalPlayer?.GetCurrentCameraController().EnableCamera(true);
            vehicle.SetFollowCamera(false);
        }
        return true;
    }
}
