using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services;

/// <summary>
/// The results' offer of a double reward for a video. It shows with its watch button hidden, and with the hint that no
/// video is to be had while none is; a watched video takes the button away.
/// </summary>
public sealed class WatchVideoDoubleBonus : Script
{
    public const string Placement = "default";

    [Authored]
    public Button watchAdButton;

    /// <summary>Says that no video is available now.</summary>
    [Authored]
    public WatchvideoAdsText? noVideoText;

    private static bool IsVideoAvailable => AdManager.Instance?.IsRewardVideoAvailable() == true;

    public void EnableInUi() => SceneObject.SetActive(true);

    public void DisableInUi() => SceneObject.SetActive(false);

    public void WatchAdButtonClicked() =>
        AdManager.Instance?.ViewRewardBasedVideo(
            HideWatchButton,
            () =>
                UiReferences.VideoNotAvailablePopup?.OpenVideoNotAvailablePopup(
                    HideWatchButton,
                    Constants.VideoAdNotAvailable,
                    Constants.VideoAdNotAvailable
                ),
            1,
            Placement
        );

    protected override void OnEnable()
    {
        HideWatchButton();
        noVideoText?.IsEnableText(!IsVideoAvailable);
    }

    private void HideWatchButton() => watchAdButton.SceneObject.SetActive(false);
}
