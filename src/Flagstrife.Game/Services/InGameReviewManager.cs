using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services;

/// <summary>The store's own review prompt, asked for once after the player's third finished match.</summary>
public sealed class InGameReviewManager : Script
{
    public static InGameReviewManager? Instance { get; private set; }

    /// <summary>The platform's review service; a desktop has none, and asks in the game's own rate-us popup.</summary>
    public IReviewService Reviews { get; set; } = new RateUsReviewService();

    /// <summary>Set by a host that plays matches on its own, which no prompt must stop.</summary>
    public static bool IsTurnedOff { get; set; }

    /// <summary>Asks for the review flow and launches it. A failed request ends it silently, and is not retried.</summary>
    public void ShowInAppReviewBox()
    {
        if (IsTurnedOff)
            return;
        MainThread.When(
            Reviews.RequestReviewFlow(),
            info => MainThread.When(Reviews.LaunchReviewFlow(info), () => { }, _ => { }),
            _ => { }
        );
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}

/// <summary>A platform's in-app review: a request for a flow, and the flow launched with what the request gave.</summary>
public interface IReviewService
{
    Task<object> RequestReviewFlow();

    Task LaunchReviewFlow(object reviewInfo);
}

public sealed class NoReviewService : IReviewService
{
    public Task<object> RequestReviewFlow() =>
        Task.FromException<object>(new PlatformNotSupportedException("This platform has no in-app review."));

    public Task LaunchReviewFlow(object reviewInfo) => Task.CompletedTask;
}

/// <summary>
/// The review of a desktop, which has no store of its own to ask in: the game's rate-us popup, shown unless the player
/// has rated the game already, or there is no page to rate it on, where Rate Now would do nothing.
/// </summary>
public sealed class RateUsReviewService : IReviewService
{
    public Task<object> RequestReviewFlow() =>
        UiReferences.RateUsPopup.Exists()
        && SettingsStore.GetInt(RateUsPopup.RatedKey) != 1
        && ExternalLinks.IsPage(ExternalLinks.Instance.downloadPage)
            ? Task.FromResult<object>(UiReferences.RateUsPopup!)
            : Task.FromException<object>(new InvalidOperationException("There is nothing to ask the review in."));

    public Task LaunchReviewFlow(object reviewInfo)
    {
        (reviewInfo as RateUsPopup)?.EnableInUi();
        return Task.CompletedTask;
    }
}
