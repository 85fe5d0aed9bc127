/*
 * Drives the login panel of the built menu scene from the policy buttons to the browser, and from
 * closing the panel to the fetching of friends. Pages that would open are recorded in a list
 * through the static Application.Opener, which Dispose puts back. The panel's privecyOrTerms holds
 * the policy waiting for consent: 0 for privacy, 1 for terms, -1 for none.
 */
using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Engine;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;
using Flagstrife.Game.Services.Login;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Services;

/// <summary>The welcome screen's ways to the policies, and what closing it starts.</summary>
public sealed class LoginTests : EngineTest
{
    private readonly List<Uri> _opened = [];
    /// <summary>
    /// A field initializer runs before the constructor's body, so this keeps the opener as it was
    /// before the list took its place.
    /// </summary>
    private readonly Action<Uri>? _opener = Application.Opener;

    public LoginTests()
    {
        GameContent.Install();
        MenuScene.Build();
        Application.Opener = _opened.Add;
    }

    private static FaceBookLoginPanel Panel => UiReferences.FaceBookLoginPanel!;

    public override void Dispose()
    {
        Application.Opener = _opener;
        base.Dispose();
    }

    [Theory]
    [InlineData(0, "https://example.org/privacy")]
    [InlineData(1, "https://example.org/terms")]
    public void APolicysPageOpensInTheBrowserOnlyAfterThePlayerAgrees(int policy, string page)
    {
        (ExternalLinks.Instance.privacyPage, ExternalLinks.Instance.termsPage) = (
            "https://example.org/privacy",
            "https://example.org/terms"
        );
        Panel.EnableInUi();
        Read(policy);
        Assert.True(Panel.externalWebsitePopup.ActiveSelf);
        Assert.Equal(policy, Panel.privecyOrTerms);
        Assert.False(Panel.privacyPoliciesPopup.ActiveSelf);
        Assert.Empty(_opened);

        // Agreeing closes the popup and opens the one page chosen, so the list goes from empty to
        // a single entry.
        Panel.OnYesClicked();
        Assert.False(Panel.externalWebsitePopup.ActiveSelf);
        Assert.Equal([new Uri(page)], _opened);

        // The second reading is cancelled: the choice falls back to -1 and the count stays at the
        // 1 from before.
        Read(policy);
        Panel.OnCancelClicked();
        Assert.Equal((false, -1, 1), (Panel.externalWebsitePopup.ActiveSelf, Panel.privecyOrTerms, _opened.Count));
    }

    [Fact]
    public void WithoutAPageThePolicyIsShownInTheGameAndClosingForgetsTheChoice()
    {
        Panel.EnableInUi();
        // This test has set no terms page, so the click leads straight to the popup inside the
        // game and asks nothing.
        Panel.TermsOfServicesClicked();
        Assert.False(Panel.externalWebsitePopup.ActiveSelf);
        Assert.True(Panel.privacyPoliciesPopup.ActiveSelf);

        ExternalLinks.Instance.privacyPage = "https://example.org/privacy";
        Panel.PrivecyPoliciesClicked();
        // The object is switched off directly, without DisableInUi, so the popups and the choice
        // must be reset by the deactivation itself.
        Panel.SceneObject.SetActive(false);
        Assert.Equal(
            (false, false, -1),
            (Panel.externalWebsitePopup.ActiveSelf, Panel.privacyPoliciesPopup.ActiveSelf, Panel.privecyOrTerms)
        );
        Assert.Empty(_opened);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClosingTheScreenFetchesTheFriendsOfAPlayerWhoIsNoGuest(bool isGuest, bool fetches)
    {
        var friends = UiReferences.FriendListStatusPanel!;
        // The small connecting panel serves as the sign that a fetch has begun, so it must be off
        // before the screen closes.
        friends.smallConnectingPanel.SetActive(false);
        DataManager.isGuestUser = isGuest;
        Panel.EnableInUi();

        Panel.DisableInUi();

        Assert.Equal(fetches, friends.smallConnectingPanel.ActiveSelf);
    }

    private static void Read(int policy)
    {
        if (policy == 0)
            Panel.PrivecyPoliciesClicked();
        else
            Panel.TermsOfServicesClicked();
    }
}
