using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services;

/// <summary>
/// Where every watch-video button asks for a video. No video network is connected, so no video and no interstitial is
/// ever available, and a request to view one calls neither of its actions.
/// </summary>
public sealed class AdManager : Script
{
    private const string WatchedKey = "rewardVideo";
    private const float ReloadSeconds = 10f;

    private static AdManager? _instance;

    // Set by a provider's callbacks, which it must post to the main thread, and handled on the next frame.
    public bool rCanGiveReward,
        rCanAdClose,
        rCanAdFailToLoad,
        rCanAdOpen,
        rCanAdFailToShow,
        iCanGiveReward,
        iCanAdClose,
        iCanAdFailToLoad,
        iCanAdFailToShow;

    /// <summary>An interstitial had its turn in this visit to the store.</summary>
    public bool interstitialAdsShowed;

    public static AdManager? Instance => _instance.OrNull();

    public bool IsRewardVideoAvailable() => false;

    public bool IsInterstitialAvailable() => false;

    public void ViewRewardBasedVideo(Action? onCompleted, Action? onNotAvailable, int flag, string placement) { }

    public void ViewInterstitialAd(Action? onCompleted, Action? onNotAvailable, int flag, string placement) { }

    public void RequestRewardBasedVideo() { }

    public void RequestInterstitial() { }

    /// <summary>Gives the store's back and cart buttons one interstitial a visit, outside the main menu.</summary>
    public void UiShowInterstitialAd(string placement)
    {
        if (!interstitialAdsShowed)
            UiInterstitialAdCompleted();
    }

    public void ResetUiShowInterstitialAd() => interstitialAdsShowed = false;

    /// <summary>Counts a watched video, and uploads the saved game after every few.</summary>
    public static void OnRewardVideoAdWatched()
    {
        var watched = SettingsStore.GetInt(WatchedKey) + 1;
        if (watched >= UpdateChecker.VideoWatchCountForSync)
        {
            PlayGameServicesManager.Instance?.SynchronizeDataToServer();
            watched = 0;
        }
        SettingsStore.SetInt(WatchedKey, watched);
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnFrame()
    {
        if (Take(ref rCanGiveReward))
            OnRewardVideoAdWatched();
        if (Take(ref rCanAdClose))
            PauseAudio(false);
        if (Take(ref rCanAdFailToLoad))
            CallLater(RequestRewardBasedVideo, ReloadSeconds);
        if (Take(ref rCanAdOpen))
            PauseAudio(true);
        if (Take(ref rCanAdFailToShow))
            PauseAudio(false);
        if (Take(ref iCanAdFailToLoad))
            CallLater(RequestInterstitial, ReloadSeconds);
        Take(ref iCanGiveReward);
        if (Take(ref iCanAdClose) | Take(ref iCanAdFailToShow))
            PauseAudio(false);
    }

    private void UiInterstitialAdCompleted()
    {
        var menu = UiReferences.Mainmenu;
        if (!(menu.Exists() && menu.SceneObject.ActiveInHierarchy))
            interstitialAdsShowed = true;
    }

    private static bool Take(ref bool flag)
    {
        var was = flag;
        flag = false;
        return was;
    }

    private static void PauseAudio(bool pause) => AudioManager.Instance.PauseAllAudio(pause);
}
