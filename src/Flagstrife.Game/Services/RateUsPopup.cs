using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services;

/// <summary>Asks the player to rate the game on its store page, or to tell us what to improve.</summary>
public sealed class RateUsPopup : MenuPanel
{
    public const string RatedKey = "Rateus";
    public const string FeedbackBody = "Please, Let us know how can we improve this game.";

    [Authored]
    public Image backGroundImage;

    public void RateNowButton()
    {
        ExternalLinks.Open(ExternalLinks.Instance.downloadPage);
        SettingsStore.SetInt(RatedKey, 1);
        DisableInUi();
    }

    public void CloseClicked() => DisableInUi();

    public void FeedbackClicked() => SendEmail(feedback: true);

    public void ClickOnStart(int stars) { }

    private static void SendEmail(bool feedback) =>
        ExternalLinks.MailSupport(feedback ? "Feedback" : "Ashvault Rate Report", FeedbackBody);
}
