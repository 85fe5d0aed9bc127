using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Hub;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Game.Ui.Shell.Profile;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Services.Login;

/// <summary>The welcome screen, on which the player accepts the terms and then signs in or plays as a guest.</summary>
public sealed class FaceBookLoginPanel : MenuPanel
{
    [Authored]
    public ISocialLogin login;

    [Authored]
    public Toggle privacyPoliciesToggle,
        approvalToggle;

    [Authored]
    public TimedNotice youMustAgreePopup;

    [Authored]
    public SceneObject privacyPoliciesPopup;

    /// <summary>Asks before a page opens in the browser, outside the game.</summary>
    [Authored]
    public SceneObject externalWebsitePopup;

    /// <summary>The page that the browser will open: -1 none, 0 the privacy policy, 1 the terms of service.</summary>
    public int privecyOrTerms = -1;

    /// <summary>The dialogs of the privacy policy, then of the terms of service.</summary>
    [Authored]
    public List<SceneObject> policyTexts = [];

    private static bool HasChosenLanguage => SettingsStore.GetInt(Constants.LanguageSelect) == 1;

    /// <summary>Opens whichever of the first run's screens the player has not passed yet.</summary>
    public void CheckLogin()
    {
        if (!login.IsLoggedIn && !DataManager.isGuestUser)
            EnableInUi();
        else if (!HasChosenLanguage)
            UiReferences.SelectLanguageBox?.EnableInUi();
        else
            MainMenuManager.CheckDayCounts();
    }

    public override void DisableInUi()
    {
        base.DisableInUi();
        UiReferences.Mainmenu?.EnableInUi();
        CheckLogin();
        if (!DataManager.isGuestUser)
            UiReferences.FriendListStatusPanel?.GetFriendListFromFb();
    }

    public void OnLoginButtonClicked()
    {
        // From elsewhere in the menu, the terms have been accepted already.
        if (!SceneObject.ActiveSelf)
            SignIn(null);
        else if (HasAgreed())
            SignIn(DisableInUi);
    }

    public void SignIn(Action? then)
    {
        if (login.IsLoggedIn)
            return;
        login.LogIn(account =>
        {
            var data = DataManager.Instance;
            data.playerFaceBookUserId = account.UserId;
            data.SaveFaceBookUserId();
            if (NameEditor.IsAcceptable(account.Name))
                Record.playerName = account.Name;
            data.SaveGameData(compulsory: true);
            Enter(asGuest: false);
            AfterFbLoginResetUiCommand();
            then?.Invoke();
        });
    }

    public void OnGuestUserClicked()
    {
        if (!HasAgreed())
            return;
        if (PlayGameServicesManager.Instance is { isUserAuthorized: true } && Backend.Client?.PlayerId is { } playerId)
        {
            DataManager.Instance.playerGoogleUserId = playerId;
            DataManager.Instance.SaveGoogleUserId();
        }
        Enter(asGuest: true);
        UiReferences.ProfilePanel?.DisableInUi();
        DisableInUi();
    }

    public void FBLogout()
    {
        if (!login.IsLoggedIn)
            return;
        login.LogOut();
        DataManager.Instance.ClearFullFacebookData();
        MenuChoice.IsOffline = false;
        UiReferences.ProfilePanel?.DisableInUi();
        EnableInUi();
        UiReferences.FriendListStatusPanel?.AwaitNextSignIn();
    }

    public void PrivecyPoliciesClicked() => AskToOpen(0);

    public void TermsOfServicesClicked() => AskToOpen(1);

    /// <summary>Opens the page that the player was asked about in the desktop's browser.</summary>
    public void OnYesClicked()
    {
        externalWebsitePopup.SetActive(false);
        if (PageOf(privecyOrTerms) is { } page)
            ExternalLinks.Open(page);
    }

    public void OnCancelClicked()
    {
        privecyOrTerms = -1;
        externalWebsitePopup.SetActive(false);
    }

    public void CloseClicked() => privacyPoliciesPopup.SetActive(false);

    public void AfterFbLoginResetUiCommand() => new AfterFbLoginResetUiCommands().Execute();

    protected override void OnEnable()
    {
        privecyOrTerms = -1;
        privacyPoliciesToggle.IsOn = approvalToggle.IsOn = true;
    }

    protected override void OnDisable()
    {
        CloseClicked();
        OnCancelClicked();
    }

    private static string? PageOf(int policy) =>
        policy switch
        {
            0 => ExternalLinks.Instance.privacyPage,
            1 => ExternalLinks.Instance.termsPage,
            _ => null,
        }
            is { Length: > 0 } page
            ? page
            : null;

    /// <summary>A page set for the policy opens in the browser once the player agrees; without one, the game shows its text.</summary>
    private void AskToOpen(int policy)
    {
        if (PageOf(policy) is null)
        {
            ShowPolicy(policy);
            return;
        }
        privecyOrTerms = policy;
        externalWebsitePopup.SetActive(true);
    }

    private static void Enter(bool asGuest)
    {
        DataManager.isGuestUser = asGuest;
        DataManager.Instance.SaveData(asGuest, DataManager.GuestUserKey);
        MenuChoice.IsOffline = false;
        AnalyticsLogger.LoginEvent(asGuest ? "Guest" : "FB");
    }

    private bool HasAgreed()
    {
        if (privacyPoliciesToggle.IsOn && approvalToggle.IsOn)
            return true;
        youMustAgreePopup.Show();
        return false;
    }

    private void ShowPolicy(int index)
    {
        policyTexts.ShowOnly(index);
        privacyPoliciesPopup.SetActive(true);
    }
}
