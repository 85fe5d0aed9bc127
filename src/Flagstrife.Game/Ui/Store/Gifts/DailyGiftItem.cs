/*
 * Draws one calendar tile from the status that WeeklyGiftController passes to SetInfo, and sends
 * claims back to that controller. SetInfo switches the boxes and buttons off and clears the texts
 * before it turns on what the status needs, so it can be repeated on the same tile. A plain claim
 * calls GetGift directly, while a doubled one is handed as a callback to the rewarded video and to
 * the popup for a missing video.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Gifts;

/// <summary>One day's tile of the gift calendar.</summary>
public sealed class DailyGiftItem : Script
{
    public const int NotYet = 0;
    public const int Claimable = 1;
    public const int ClaimedToday = 2;
    public const int ClaimedBefore = 3;

    private const string VideoNotAvailable = "Video ad not available, Please try again later.";

    /// <summary>From 0.</summary>
    [Authored]
    public int dayNo;

    [Authored]
    public Text valueText,
        claimBoxValueText;

    [Authored]
    public SceneObject claimDayBoxObject,
        notClaimDayBoxObject,
        notClaimDayTextObject,
        tapToCalimObject;

    /// <summary>Laid over a claimed day's tile, so that it reads as taken and not as one to come.</summary>
    [Authored]
    public SceneObject claimedMarkObject;

    [Authored]
    public Button claimButton,
        claim2XButton;

    public WeeklyGiftController? controller;

    /// <summary>
    /// Starts at -1, which is none of the four statuses, until SetInfo has run.
    /// </summary>
    public int Status { get; private set; } = -1;

    public void SetInfo(WeeklyGiftController calendar, int status)
    {
        (controller, Status) = (calendar, status);
        foreach (var part in new[] { claimDayBoxObject, notClaimDayBoxObject, notClaimDayTextObject, tapToCalimObject })
            part.SetActive(false);
        claimedMarkObject.SetActive(status is ClaimedToday or ClaimedBefore);
        Show(claimButton, false);
        Show(claim2XButton, false);
        valueText.Value = claimBoxValueText.Value = "";

        // The record counts weeks from 1 and the catalogue from 0, while days go the other way:
        // the tile with dayNo 0 in week 1 asks for day 1 of week 0.
        var week = DataManager.Instance.Gamedata.WeekNo - 1;
        var gifts = DailyBonusDataHolder.Instance;
        var text =
            $"{gifts.GetPayLoadOfDailyBonus(dayNo + 1, week)} {gifts.GetRewardItemNameOfDailyBonus(dayNo + 1, week)}";
        // When both parts are empty the text is a lone space, which Trim reduces to nothing, and
        // the labels stay cleared.
        if (text.Trim().Length > 0)
            valueText.Value = claimBoxValueText.Value = text;

        switch (status)
        {
            case Claimable:
                claimDayBoxObject.SetActive(true);
                tapToCalimObject.SetActive(true);
                Show(claimButton, true);
                // Without an ad manager the comparison is null with true, which is false, so the
                // doubled claim stays hidden.
                Show(claim2XButton, AdManager.Instance?.IsRewardVideoAvailable() == true);
                break;
            case ClaimedToday:
                claimDayBoxObject.SetActive(true);
                break;
            // Days to come and days claimed earlier share this look; claimedMarkObject, set above,
            // tells them apart.
            default:
                notClaimDayBoxObject.SetActive(true);
                notClaimDayTextObject.SetActive(true);
                break;
        }
    }

    public void OnClaimClicked() => controller?.GetGift(false);

    public void OnClaim2XClicked() =>
        AdManager.Instance?.ViewRewardBasedVideo(
            () => controller?.GetGift(true),
            () =>
                UiReferences.VideoNotAvailablePopup?.OpenVideoNotAvailablePopup(
                    () => controller?.GetGift(true),
                    VideoNotAvailable,
                    VideoNotAvailable
                ),
            1,
            "default"
        );

    /// <summary>
    /// Sets visibility and interactivity together, so a hidden button is never left interactable by
    /// this tile.
    /// </summary>
    private static void Show(Button button, bool shown)
    {
        button.SceneObject.SetActive(shown);
        button.Interactable = shown;
    }
}
