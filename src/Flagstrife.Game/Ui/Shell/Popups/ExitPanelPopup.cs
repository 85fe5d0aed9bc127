/*
 * Asks whether to quit. Yes hides the popup, logs the click and starts a fade that takes the
 * quitting as its end action, while No only hides the popup. The page and mail buttons go through
 * ExternalLinks and leave the popup open.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>Asks before quitting from the lobby, and points to the game's pages.</summary>
public sealed class ExitPanelPopup : Script
{
    private const float QuitFadeSeconds = 1f;

    [Authored]
    public Text conformationText;

    public void OpenPopup()
    {
        // Looked up at each opening, so a changed translation shows the next time.
        conformationText.Value = Translations.Get(Constants.WantExit);
        SceneObject.SetActive(true);
    }

    public void ClickOnYesButton()
    {
        SceneObject.SetActive(false);
        AnalyticsLogger.LogClick(AnalyticsLogger.LobbyExitEventName);
        // Quit is passed as a method, not called here, so this handler returns while the
        // application is still running.
        ScreenFader.Instance.FadeIn(QuitFadeSeconds, endAction: Application.Quit);
    }

    public void ClickOnNoButton() => SceneObject.SetActive(false);

    public void OnFacebookClicked() => ExternalLinks.Open(ExternalLinks.Instance.socialPage);

    public void OnTwitterClicked() => ExternalLinks.Open(ExternalLinks.Instance.newsPage);

    public void OnDiscordClicked() => ExternalLinks.Open(ExternalLinks.Instance.communityPage);

    public void OnTwitchClicked() => ExternalLinks.Open(ExternalLinks.Instance.streamPage);

    public void SendEmail() => ExternalLinks.MailSupport("Feedback");
}
