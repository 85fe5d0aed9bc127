/*
 * Holds the caller's reward action while the player retries for a video or pays gems, and runs it
 * on either success. OpenVideoNotAvailablePopup stores the action and shows the retry half;
 * refusals lead to a countdown or, in the end, to the paying half. Closing drops the action and
 * the count, but a running countdown goes on, so isCoroutineRunning and the button's state outlast
 * a closed popup.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services;

/// <summary>
/// Tells the player that no video can be shown. Retry asks again, and waits a few seconds after each refusal; after the
/// fourth the popup offers to pay a few gems instead.
/// </summary>
public sealed class VideoNotAvailablePopup : MenuPanel
{
    public const string RetryPlacement = "Retry";
    private const int RetriesBeforeStockOver = 4;
    private const int RetrySeconds = 5;
    private const int PriceInGems = 5;
    private const string GemIcon = "ItemsIcon/C3";

    [Authored]
    public SceneObject videoAdsNotAvailable,
        adsStockOver,
        retryButtontext,
        timerText;

    [Authored]
    public Button retryButton;

    [Authored]
    public Text adNotAvailableDescriptionText,
        adStockOverDescriptionText,
        timer;

    [Authored]
    public Image c3Icon,
        backgroundBg;

    /// <summary>
    /// Refusals since the popup opened or last offered gems.
    /// </summary>
    public int retryCount;
    public bool isCoroutineRunning;
    public Action? methodRetrySucess;

    public void OpenVideoNotAvailablePopup(Action? afterSuccess, string description, string stockOverDescription)
    {
        // A countdown from an earlier opening may still run; its timer then stays in view until it
        // ends and restores the label itself.
        if (!isCoroutineRunning)
        {
            retryButtontext.SetActive(true);
            timerText.SetActive(false);
        }
        adNotAvailableDescriptionText.Value = Translations.Get(description);
        adStockOverDescriptionText.Value = Translations.Get(stockOverDescription);
        methodRetrySucess = afterSuccess;
        videoAdsNotAvailable.SetActive(true);
        adsStockOver.SetActive(false);
        EnableInUi();
    }

    public void OnRetryButtonClicked() =>
        AdManager.Instance?.ViewRewardBasedVideo(
            RetryButtonVideoAdCompleted,
            RetryButtonVideoAdNotAvailanle,
            1,
            RetryPlacement
        );

    public void RetryButtonVideoAdCompleted()
    {
        // Runs before the close, since OnDisable clears the action.
        methodRetrySucess?.Invoke();
        DisableInUi();
    }

    public void RetryButtonVideoAdNotAvailanle()
    {
        // A refusal during the countdown is neither counted nor starts a second countdown.
        if (isCoroutineRunning)
            return;
        retryCount++;
        // Refusals one to three each start a five-second wait. The fourth makes the count 4, which
        // resets it and swaps the halves.
        if (retryCount < RetriesBeforeStockOver)
        {
            isCoroutineRunning = true;
            StartRoutine(RetryCountdown(RetrySeconds));
            return;
        }
        retryCount = 0;
        videoAdsNotAvailable.SetActive(false);
        adsStockOver.SetActive(true);
    }

    public void OnUseDiamondsClicked()
    {
        // Copied to a local because the close below may clear the field before the payment calls
        // back. The popup closes without waiting for the outcome, and only a call back from
        // UseCurrency runs the action and saves.
        var pay = methodRetrySucess;
        DataManager.Instance.UseCurrency(
            CurrencyType.C3,
            PriceInGems,
            () =>
            {
                pay?.Invoke();
                DataManager.Instance.SaveGameData(compulsory: true);
            }
        );
        DisableInUi();
    }

    public void OnLeaveButtonClicked() => DisableInUi();

    protected override void OnEnable() => UiReferences.LoadSprite(c3Icon, GemIcon);

    protected override void OnDisable()
    {
        UiReferences.UnloadResourceImage(c3Icon);
        methodRetrySucess = null;
        retryCount = 0;
        videoAdsNotAvailable.SetActive(false);
        adsStockOver.SetActive(false);
    }

    // Runs on to its end even when the popup closes meanwhile.
    private IEnumerator<Wait> RetryCountdown(int seconds)
    {
        retryButton.Interactable = false;
        retryButtontext.SetActive(false);
        timerText.SetActive(true);
        // Shows 5, 4, 3, 2, 1, a second each, and never 0.
        for (var left = seconds; left > 0; left--)
        {
            timer.Value = $"{left}";
            yield return Wait.RealSeconds(1f);
        }
        yield return Wait.Frame;
        retryButton.Interactable = true;
        retryButtontext.SetActive(true);
        timerText.SetActive(false);
        // Cleared last, after the button and its label are back, so that an opening or a refusal
        // before that still sees a countdown.
        isCoroutineRunning = false;
    }
}
