/*
 * Drives the account screens through clicks and typed text, and checks the results in the saved
 * record, the settings store and the live panels. One run goes from the refused guest entry to a
 * new account, its level rewards and a crystal exchange, then to the sign-out and a return as
 * guest. The order matters, because the currency sums and the chat identity carry over from one
 * step to the next.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.ChatService;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Shell;

/// <summary>A named account from its creation to signing out, in Spanish at the end, and the popups about progress.</summary>
public sealed class AccountScenario : Scenario
{
    private static GameData Record => DataManager.Instance.Gamedata;

    protected override void Play()
    {
        Step("Nobody gets in without accepting the terms");
        Click("CheckBox");
        Click("Play as guest");
        // The first click on the box leaves the terms unaccepted, so the guest button must do
        // nothing. The second click restores the box for the sign-in below.
        Expect(!DataManager.isGuestUser);
        Click("CheckBox");
        Click("Read");
        Picture("policy");
        Press(Key.Escape);

        Step("An unknown account is refused, and can be created");
        Click("Sign in");
        Click("AccountName");
        TypeText("Marigold");
        Click("Password");
        TypeText("a long secret");
        Press(Key.Enter);
        UntilShown(Translations.Get("login.wrong"));
        Picture("refused");
        Click("Create account");
        PointOf("OK");
        Assert.Equal("Marigold", Record.playerName);

        CelebrateTwoLevels();
        ExchangeCrystal();

        // No match is played in this scenario, so the profile's figures are put straight into the
        // record.
        Step("Look at the profile in Spanish, and sign out");
        (Record.Kills, Record.GamesPlayed, Record.HeadShots, Record.FirstBlood) = (23, 5, 9, 2);
        Click("settings");
        Click("HUD layout");
        Picture("layout");
        Press(Key.Escape);
        Click("Game");
        Click("Español");
        Press(Key.Escape);
        Settle("hub-spanish");
        // Keeps the panel itself, so the checks after the sign-out look at the same object.
        var friends = UiReferences.FriendListStatusPanel!;
        Until(() => !friends.chatDisconnected, 30f, what: "the chat connected for the account");
        // Noted while the account is still signed in, to prove later that the guest chats under
        // another id.
        var accountsChatId = friends.userName;
        Click("Profile");
        Settle("profile");
        Click(Translations.Get("shell.sign-out"));
        // Signing out takes two clicks on the same label, and the frames let the first one take
        // effect.
        Frames();
        Click(Translations.Get("shell.sign-out"));
        Assert.True(friends.chatDisconnected);
        Assert.False(friends.hideChatPanelTransform.ActiveSelf, "the chat's strip stays after the sign-out");
        Assert.False(friends.globalChatPanelTransform.ActiveSelf, "the world chat stays after the sign-out");
        Click(Translations.Get("login.guest"));
        PointOf("Start");
        Assert.Equal("", DataManager.Instance.playerFaceBookUserId);

        Step("The chat leaves with the account, and comes back as the guest");
        Until(
            () => !friends.chatDisconnected && friends.userName == FriendChatPanel.ChatUserId,
            30f,
            what: "the chat connected as the guest"
        );
        Assert.NotEqual(accountsChatId, friends.userName);
        Assert.True(friends.hideChatPanelTransform.ActiveSelf, "the chat's strip is back with the connection");
        // Checked last, so that it covers the Spanish screens as well.
        Assert.Empty(Translations.Misses);
    }

    private void CelebrateTwoLevels()
    {
        Step("Two levels pay their rewards, and count as celebrated only then");
        Record.Experience = 500;
        UiReferences.LevelUpgradeCalculations();
        Click("OK");
        // The first visit of the day offers its gift, 50 bronze, before any other popup.
        TakeTheDaysGift();
        Until(() => UiReferences.LevelUpgradePopup!.IsLive);
        Settle("level-up");
        Assert.False(UiReferences.RewardsPopup.SceneObject.ActiveSelf);
        // The stored level is the last one celebrated. It stays at 1 while the popup shows, and
        // becomes 3 only after the rewards are taken.
        Assert.Equal(1, SettingsStore.GetInt(Constants.CurrentLevel));
        Click("Continue");
        Settle("rewards");
        Assert.False(UiReferences.LevelUpgradePopup!.SceneObject.ActiveSelf);
        Click(UiReferences.RewardsPopup.okButton.Name);
        // The 260 bronze includes the day's gift of 50, so 210 come from the two levels.
        Assert.Equal((3, 260), (SettingsStore.GetInt(Constants.CurrentLevel), Record.C1));
    }

    private void ExchangeCrystal()
    {
        Step("Crystal buys bronze");
        // One short of the 50 offer, which must be refused, but enough for the 30 one: 49 - 30
        // leaves 19.
        Record.C4 = 49;
        DataManager.Instance.UseCurrency(CurrencyType.C1, 500, null);
        Click("50");
        Picture("not-enough");
        Click("30");
        Click(UiReferences.RewardsPopup.okButton.Name);
        Assert.Equal((560, 19), (Record.C1, Record.C4));
        Press(Key.Escape);
    }

    private void Settle(string picture)
    {
        // Gives the screen time to come to rest before its picture.
        Seconds(1.5f);
        Picture(picture);
    }
}
