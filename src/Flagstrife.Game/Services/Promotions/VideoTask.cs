/*
 * Turns a clip's type into the action of its Go button. Create maps each type to a small class
 * that differs from the others only in its outfit id, and VideoTask does the rest: it starts a
 * screen fade, and the fade's callback closes the clip panel, looks up the mission tab by outfit
 * and opens the missions screen. The tasks hold no state, so a new one can be made for each
 * showing.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services.Promotions;

/// <summary>What a promotion clip's Go button does.</summary>
public interface IPromoVideo
{
    void OnGoButtonClicked();
}

/// <summary>
/// A new member needs its own arm in VideoTask.Create too; without one it falls to the default arm
/// and its Go button does nothing.
/// </summary>
public enum PromoVideoType
{
    None = 0,
    VideoOne = 1,
    VideoTwo = 2,
    VideoThree = 3,
    VideoFour = 4,
    VideoFive = 5,
    VideoSix = 6,
    VideoSeven = 7,
    VideoEight = 8,
    VideoNine = 9,
}

/// <summary>Closes the clip and opens the mission that rewards its outfit.</summary>
public abstract class VideoTask : IPromoVideo
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The outfit whose mission the button opens.</summary>
    public abstract string OutfitId { get; }

    /// <summary>The Go button of a clip kind, none for <see cref="PromoVideoType.None"/>.</summary>
    public static IPromoVideo? Create(PromoVideoType type) =>
        type switch
        {
            PromoVideoType.VideoOne => new VideoTaskOne(),
            PromoVideoType.VideoTwo => new VideoTaskTwo(),
            PromoVideoType.VideoThree => new VideoTaskThree(),
            PromoVideoType.VideoFour => new VideoTaskFour(),
            PromoVideoType.VideoFive => new VideoTaskFive(),
            PromoVideoType.VideoSix => new VideoTaskSix(),
            PromoVideoType.VideoSeven => new VideoTaskSeven(),
            PromoVideoType.VideoEight => new VideoTaskEight(),
            PromoVideoType.VideoNine => new VideoTaskNine(),
            _ => null,
        };

    /// <summary>
    /// The panel stays open until the fader calls OpenMission, so the switch of screens is left to
    /// the fader's timing.
    /// </summary>
    public void OnGoButtonClicked() =>
        ScreenFader.Instance.StartFadeInOut(FadeSeconds, FadeSeconds, null, OpenMission, null);

    private void OpenMission()
    {
        UiReferences.PromoVideoPanel?.DisableInUi();
        var tab = MissionDataHolder.Instance.GetMissionTaskIndex(OutfitId, RewardItem.Cloth);
        UiReferences.Mainmenu?.OnMissionClicked();
        // Runs on DataManager, as this class is no script and has no routines of its own, and the
        // panel that called it has just been closed.
        DataManager.Instance.StartRoutine(BannerTask.LateMissionTaskOpen(tab));
    }
}

public sealed class VideoTaskOne : VideoTask
{
    public override string OutfitId => "288";
}

public sealed class VideoTaskTwo : VideoTask
{
    public override string OutfitId => "329";
}

public sealed class VideoTaskThree : VideoTask
{
    public override string OutfitId => "294";
}

public sealed class VideoTaskFour : VideoTask
{
    public override string OutfitId => "331";
}

public sealed class VideoTaskFive : VideoTask
{
    public override string OutfitId => "352";
}

public sealed class VideoTaskSix : VideoTask
{
    public override string OutfitId => "334";
}

/// <summary>
/// Shares its outfit with VideoTaskEight and VideoTaskNine, so all three look up the same mission.
/// </summary>
public sealed class VideoTaskSeven : VideoTask
{
    public override string OutfitId => "293";
}

public sealed class VideoTaskEight : VideoTask
{
    public override string OutfitId => "293";
}

public sealed class VideoTaskNine : VideoTask
{
    public override string OutfitId => "293";
}
