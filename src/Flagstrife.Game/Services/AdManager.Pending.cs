/*
 * Offers no ads: Instance is null, no reward video is available, and a request to view one calls
 * neither of its actions.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Services;

[Pending]
public partial class AdManager : Script
{
    public static AdManager? Instance => null;

    public void ViewRewardBasedVideo(Action? onCompleted, Action? onNotAvailable, int flag, string placement) { }

    public void ResetUiShowInterstitialAd() { }

    public void UiShowInterstitialAd(string placement) { }

    public bool IsRewardVideoAvailable() => false;
}
