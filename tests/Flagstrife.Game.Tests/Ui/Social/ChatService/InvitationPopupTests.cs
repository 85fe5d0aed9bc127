/*
 * Runs the real invitation popup, built by installing the game content and then adding the
 * long-lived interface. Invitations enter through GetInvitation and show one at a time. Those
 * rejected or left to run out are kept by inviter id in two dictionaries, one for names and one
 * for room codes, while accepted ones are not.
 */
using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Tests.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.ChatService;

namespace Flagstrife.Game.Tests.Ui.Social.ChatService;

public sealed class InvitationPopupTests : SavedGameTest
{
    /// <summary>
    /// The whole time an unanswered invitation takes, including its slide; tests add 0.1 to step
    /// past the end.
    /// </summary>
    private const float ShownSeconds = 7f + InvitationPopup.SlideSeconds;

    private readonly InvitationPopup _popup;

    public InvitationPopupTests()
    {
        GameContent.Install();
        LongLivedObjects.AddInterface();
        _popup = UiReferences.InvitationPopup!;
    }

    [Fact]
    public void InvitationsWaitTheirTurnAndOneLeftToRunOutIsMissedUntilItsInviterAsksAgain()
    {
        _popup.GetInvitation(0, "ann", "Ann", "112345");
        _popup.GetInvitation(0, "cid", "Cid", "254321");
        Assert.Equal("Ann", _popup.playerNameText.Value);

        StepSeconds(ShownSeconds + 0.1f);
        Assert.Equal(
            ("Ann", "112345"),
            (_popup.rejectedPlayerNameDictionary["ann"], _popup.rejectedRoomNameDictionary["ann"])
        );
        // The next invitation does not appear the moment this one runs out: the old name stays
        // until the pause has passed.
        Assert.Equal("Ann", _popup.playerNameText.Value);

        StepSeconds(InvitationPopup.InvitationPauseSeconds + 0.1f);
        Assert.Equal("Cid", _popup.playerNameText.Value);

        _popup.OnRejectClicked();
        StepSeconds(1f);
        Assert.Equal("254321", _popup.rejectedRoomNameDictionary["cid"]);
        // A new invitation from Ann replaces the missed one, so her old room code is dropped. With
        // nobody else waiting, it shows within the same call.
        _popup.GetInvitation(0, "ann", "Ann", "112399");
        Assert.False(_popup.rejectedRoomNameDictionary.ContainsKey("ann"));
        Assert.Equal("Ann", _popup.playerNameText.Value);
    }

    [Fact]
    public void ABlockedInviterIsIgnoredAndAnAcceptedInvitationIsNotMissed()
    {
        // The block is looked up by id, so the friend has to be stored before the invitation
        // arrives.
        Owner.MyFriendDataAdd(new FriendData("eve", "Eve", 0, isBlocked: true));
        _popup.GetInvitation(0, "eve", "Eve", "112345");
        Assert.False(_popup.IsShowingInvitation);

        _popup.GetInvitation(0, "ann", "Ann", "112345");
        Assert.True(_popup.IsShowingInvitation);
        _popup.OnAcceptClicked();
        StepSeconds(1f);
        Assert.False(_popup.IsShowingInvitation);
        Assert.Empty(_popup.rejectedRoomNameDictionary);
    }
}
