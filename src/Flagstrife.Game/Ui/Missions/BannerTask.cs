/*
 * Turns a tap on a static promotion banner into a trip to the mission tab that rewards its outfit.
 * Create picks a class by banner type, and these classes differ only in their outfit id. The tap
 * starts a screen fade whose middle callback finds the tab, opens the missions screen and starts a
 * routine that picks the tab a moment later. Nothing is kept between taps, so the tab is looked up
 * in the current missions each time.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>What a promotion banner does when it is tapped.</summary>
public interface IPromoBanner
{
    void OnBannerClicked();
}

/// <summary>The shortcut that a static promotion banner carries: to the mission that rewards its outfit.</summary>
public enum StaticBannerType
{
    None = 0,
    /// <summary>
    /// A new member also needs a class with its outfit id and an arm in Create; without the arm,
    /// Create gives null for it.
    /// </summary>
    BannerTask1 = 1,
    BannerTask2 = 2,
    BannerTask3 = 3,
    BannerTask4 = 4,
    BannerTask5 = 5,
    BannerTask6 = 6,
    BannerTask7 = 7,
    BannerTask8 = 8,
    BannerTask9 = 9,
    BannerTask10 = 10,
    BannerTask11 = 11,
    BannerTask12 = 12,
    BannerTask13 = 13,
    BannerTask14 = 14,
    BannerTask15 = 15,
    BannerTask16 = 16,
    BannerTask17 = 17,
    BannerTask18 = 18,
}

/// <summary>Takes the player to the missions screen, on the tab of the mission that rewards one outfit.</summary>
public abstract class BannerTask : IPromoBanner
{
    private const float FadeSeconds = 0.5f;
    private const float TabDelaySeconds = 0.12f;

    /// <summary>
    /// Half of the lookup key: a step that gives the same id as another kind of item does not
    /// match.
    /// </summary>
    public const RewardItem Reward = RewardItem.Cloth;

    /// <summary>The outfit's id.</summary>
    public abstract string Payload { get; }

    /// <summary>The shortcut of a banner, none for <see cref="StaticBannerType.None"/> or an unknown value.</summary>
    public static IPromoBanner? Create(StaticBannerType type) =>
        type switch
        {
            StaticBannerType.BannerTask1 => new BannerTask1(),
            StaticBannerType.BannerTask2 => new BannerTask2(),
            StaticBannerType.BannerTask3 => new BannerTask3(),
            StaticBannerType.BannerTask4 => new BannerTask4(),
            StaticBannerType.BannerTask5 => new BannerTask5(),
            StaticBannerType.BannerTask6 => new BannerTask6(),
            StaticBannerType.BannerTask7 => new BannerTask7(),
            StaticBannerType.BannerTask8 => new BannerTask8(),
            StaticBannerType.BannerTask9 => new BannerTask9(),
            StaticBannerType.BannerTask10 => new BannerTask10(),
            StaticBannerType.BannerTask11 => new BannerTask11(),
            StaticBannerType.BannerTask12 => new BannerTask12(),
            StaticBannerType.BannerTask13 => new BannerTask13(),
            StaticBannerType.BannerTask14 => new BannerTask14(),
            StaticBannerType.BannerTask15 => new BannerTask15(),
            StaticBannerType.BannerTask16 => new BannerTask16(),
            StaticBannerType.BannerTask17 => new BannerTask17(),
            StaticBannerType.BannerTask18 => new BannerTask18(),
            _ => null,
        };

    /// <summary>
    /// Both halves of the fade take half a second. Of the three callbacks only the middle one is
    /// given, so the screens change there.
    /// </summary>
    public void OnBannerClicked() =>
        ScreenFader.Instance.StartFadeInOut(FadeSeconds, FadeSeconds, null, MidAction, null);

    /// <summary>Opens the missions screen while the screen is covered, and picks the outfit's tab a moment later.</summary>
    public void MidAction()
    {
        // An outfit that no current mission rewards gives tab 0, so the tap still leads to the
        // missions screen.
        var tab = MissionDataHolder.Instance.GetMissionTaskIndex(Payload, Reward);
        UiReferences.Mainmenu?.OnMissionClicked();
        // This is a plain object and not a script, so DataManager hosts the routine.
        DataManager.Instance.StartRoutine(LateMissionTaskOpen(tab));
    }

    public static IEnumerator<Wait> LateMissionTaskOpen(int missionTaskIndex)
    {
        // The panel is looked up after the wait, so one that appears with the missions screen is
        // found. If there is still none, the choice of tab is dropped.
        yield return Wait.Seconds(TabDelaySeconds);
        UiReferences.MissionPanel?.OnMissionButtonClicked(missionTaskIndex);
    }
}

/// <summary>
/// The ids do not follow the banners' numbers: banner 4 has 292, below the 293 here, so no id can
/// be worked out from another.
/// </summary>
public sealed class BannerTask1 : BannerTask
{
    public override string Payload => "293";
}

public sealed class BannerTask2 : BannerTask
{
    public override string Payload => "330";
}

public sealed class BannerTask3 : BannerTask
{
    public override string Payload => "333";
}

public sealed class BannerTask4 : BannerTask
{
    public override string Payload => "292";
}

public sealed class BannerTask5 : BannerTask
{
    public override string Payload => "295";
}

public sealed class BannerTask6 : BannerTask
{
    /// <summary>
    /// Compared as exact text, so "0332" would match no step written as "332" and would lead to tab
    /// 0.
    /// </summary>
    public override string Payload => "332";
}

public sealed class BannerTask7 : BannerTask
{
    public override string Payload => "350";
}

public sealed class BannerTask8 : BannerTask
{
    public override string Payload => "355";
}

public sealed class BannerTask9 : BannerTask
{
    public override string Payload => "351";
}

public sealed class BannerTask10 : BannerTask
{
    public override string Payload => "383";
}

public sealed class BannerTask11 : BannerTask
{
    /// <summary>
    /// Traced through: type 11 creates this class, the lookup seeks a Cloth step with payload
    /// "416", and the tab of the last mission that has one is picked.
    /// </summary>
    public override string Payload => "416";
}

public sealed class BannerTask12 : BannerTask
{
    public override string Payload => "426";
}

public sealed class BannerTask13 : BannerTask
{
    public override string Payload => "418";
}

public sealed class BannerTask14 : BannerTask
{
    public override string Payload => "385";
}

public sealed class BannerTask15 : BannerTask
{
    public override string Payload => "386";
}

public sealed class BannerTask16 : BannerTask
{
    public override string Payload => "419";
}

public sealed class BannerTask17 : BannerTask
{
    public override string Payload => "422";
}

/// <summary>
/// Serves the highest banner type; a value of 19 would reach the default arm of Create and give
/// null.
/// </summary>
public sealed class BannerTask18 : BannerTask
{
    public override string Payload => "388";
}
