/*
 * Subscribes handlers of the HUD, death screen and start screen to match events, and the hub to
 * changes of settings. OnStart launches a routine that waits two frames and then a second before
 * RegisterMethods looks the objects up. Each subscription adds its reversal to _disconnect, which
 * OnDestroy invokes, so a new one needs the same pairing.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Game.Match;

/// <summary>Connects the match hub with the HUD, the settings panel and the start screen, once they have all settled.</summary>
public sealed class GameManagerEventRegister : Script
{
    private const float SettleDelay = 1f;

    /// <summary>
    /// Null until registration has run, so destruction during the settling wait disconnects
    /// nothing.
    /// </summary>
    private Action? _disconnect;

    protected override void OnStart() => StartRoutine(RegisterWhenSettled());

    protected override void OnDestroy() => _disconnect?.Invoke();

    private IEnumerator<Wait> RegisterWhenSettled()
    {
        yield return Wait.Frames(2);
        yield return Wait.Seconds(SettleDelay);
        RegisterMethods(GameManager.instance, UiReferences.InGamePlayUi);
    }

    private void RegisterMethods(GameManager hub, InGamePlayUi hud)
    {
        if (
            GameManager.gameState != GameState.PrivateRoom
            && hub.minimap.OrNull() is { } minimap
            && StartScreenUIManager.Instance.OrNull() is { } startScreen
        )
        {
            minimap.minimapSwitched += startScreen.EnableInputForGamePlayUI;
            // The lambda captures the objects found now, so the handler is later removed from the
            // same minimap even if the references have changed.
            _disconnect += () => minimap.minimapSwitched -= startScreen.EnableInputForGamePlayUI;
        }

        if (UiReferences.RespawningUiPanel.OrNull() is { } deathScreen)
        {
            hub.roundLimitReached += deathScreen.OnRoundLimitReachedAndRoundCompleted;
            _disconnect += () => hub.roundLimitReached -= deathScreen.OnRoundLimitReachedAndRoundCompleted;
            // Subscribes to no event: ForgetMatch runs once, as part of disconnecting.
            _disconnect += deathScreen.ForgetMatch;
        }

        // This event is static and outlives the scene; a handler left on it would keep the old HUD
        // reachable and still be called at later restarts.
        GameManager.gameRestart += hud.OnGameRestart;
        hub.roundLimitReached += hud.OnRoundLimitReached;
        _disconnect += () =>
        {
            GameManager.gameRestart -= hud.OnGameRestart;
            hub.roundLimitReached -= hud.OnRoundLimitReached;
        };

        if (UiReferences.SettingsPanel.OrNull() is { } settings)
        {
            settings.autoFirePropertyChanged += hub.OnAutoFirePropertyChanged;
            settings.sfxSettingsChanged += hub.OnSfxChanged;
            _disconnect += () =>
            {
                settings.autoFirePropertyChanged -= hub.OnAutoFirePropertyChanged;
                settings.sfxSettingsChanged -= hub.OnSfxChanged;
            };
        }
    }
}
