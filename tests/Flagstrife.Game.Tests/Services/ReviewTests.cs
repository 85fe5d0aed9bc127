/*
 * Counts finished matches through UiReferences, asks for the review prompt and reads whether the
 * popup became active. The constructor adds the review manager and mounts the popup hidden, so a
 * visible popup can only come from the request. The prompt needs a count of exactly three, no
 * earlier rating and an https download page.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Services;

/// <summary>A desktop asks for its review in the game's own rate-us popup, once, after the third finished match.</summary>
public sealed class ReviewTests : EngineTest
{
    private readonly RateUsPopup _popup;

    public ReviewTests()
    {
        new SceneObject("Services").Add<InGameReviewManager>();
        UiReferences.RateUsPopup = _popup = ServiceScreens.RateUs();
        UiKit.Canvas("Menu").With(_popup.Hidden()).Mount();
    }

    /// <summary>
    /// Matches are all counted before the one request, so the row with 4 goes past the third
    /// without asking and gets no prompt.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "https://example.org/flagstrife", false)]
    [InlineData(3, 0, "https://example.org/flagstrife", true)]
    [InlineData(4, 0, "https://example.org/flagstrife", false)]
    [InlineData(3, 1, "https://example.org/flagstrife", false)]
    [InlineData(3, 0, "", false)] // no page to rate on: Rate Now would do nothing
    [InlineData(3, 0, "http://example.org/flagstrife", false)]
    public void TheThirdFinishedMatchAsksOnceUnlessRated(int matches, int rated, string page, bool isAsked)
    {
        var links = ExternalLinks.Instance;
        // The links are a shared instance, so the page is put back after each row.
        var before = links.downloadPage;
        links.downloadPage = page;
        try
        {
            AskAfter(matches, rated, isAsked);
        }
        finally
        {
            links.downloadPage = before;
        }
    }

    private void AskAfter(int matches, int rated, bool isAsked)
    {
        SettingsStore.SetInt(RateUsPopup.RatedKey, rated);
        for (var match = 0; match < matches; match++)
            UiReferences.GamePlayPlayedForReview();

        UiReferences.ShowInAppReviewPopUp();
        StepSeconds(0.5f);
        Assert.Equal(isAsked, _popup.SceneObject.ActiveSelf);

        _popup.CloseClicked();
        // No match is added before this second request, so the count still stands at three and
        // only the earlier prompt can hold it back.
        UiReferences.ShowInAppReviewPopUp();
        StepSeconds(0.5f);
        Assert.False(_popup.SceneObject.ActiveSelf, "a second prompt");
    }
}
