/*
 * Runs the in-match chat through one ordered pass: voice defaults, received lines, location marks,
 * quick messages and the settings page that chooses them. Play mounts the interface with no match
 * loaded, hands lines straight to the chat store and reads the outcome from its fields. The steps
 * share that state, so waits between them let shown lines time out before the next picture.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.RoomChat;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Interface;

/// <summary>The chat of a team match with staged lines, and its rules for what a line may carry.</summary>
public sealed class ChatPanelScenario : Scenario
{
    private static VoiceChatStore Chat => UiReferences.VoiceChatStore!;

    protected override void Play()
    {
        Stage(() =>
        {
            LongLivedObjects.AddInterface();
            UiKit.Canvas("Sky").With(UiKit.Shape(Theme.Rgb(0x9CCBEA)).Faded(Theme.Rgb(0xA0B050))).Mount();
        });
        // The mode and the voice flag come before the panels are activated, so whatever they read
        // on waking already describes a team match.
        GameModeManager.Instance.gameMode = GameMode.BattleRoyaleTeam;
        DataManager.voiceChatEnable = true;
        UiReferences.InGamePlayUi.SceneObject.SetActive(true);
        Chat.SceneObject.SetActive(true);
        Frames(2);

        Step("The voice defaults: the microphone off, the team heard");
        Assert.Equal(("", VoiceChatStore.TeamChoice), (Chat.LastMicChoice, Chat.LastSoundChoice));

        Step("Received lines show for three seconds, their markup as it was typed");
        Chat.MessageReceived(null, "<color=red>meet at the bridge</color>");
        Chat.MessageReceived(null, "Help!:1");
        Frames(2);
        Expect(Chat.messageBox.ActiveSelf, "the message box to show");
        Picture("lines");
        // Waits 0.2 seconds beyond the three, so the check does not fall on the very frame in
        // which the box hides.
        Seconds(3.2f);
        Expect(!Chat.messageBox.ActiveSelf, "the message box to hide after three seconds");

        Step("A mark's line, and a forged one that is dropped");
        Chat.MessageReceived(null, "2:UI/Attack:Attack Mark:Attack:12.5:0:3:1");
        // Has the same eight fields as the line before and differs only in its icon path and
        // label, so a count of one shows that the path decided.
        Chat.MessageReceived(null, "2:../../etc/passwd:Forged:Attack:12.5:0:3:1");
        Frames(2);
        Assert.Single(Chat.LocationLines);
        Picture("mark-line");

        Step("The quick messages, and the voice selectors opened");
        Seconds(3.2f);
        Chat.MessagePanelEnable();
        Chat.MicStoreOpen();
        Frames(2);
        Expect(Chat.IsMessagePanelOpen, "the quick-message panel to open");
        Picture("quick-messages");
        Chat.GlobalMicOn();
        Assert.Equal(VoiceChatStore.AllChoice, Chat.LastMicChoice);
        Chat.MuteMic();
        Assert.Equal("", Chat.LastMicChoice);

        Step("The settings page fills an emptied slot with a message picked in the catalogue");
        Chat.MessagePanelEnable();
        var settings = UiReferences.SettingsPanel!;
        settings.SceneObject.SetActive(true);
        // Looks the page up by the panel it holds, inactive ones included, so the order of the
        // settings pages may change without breaking this step.
        settings.EnableSelectedPanel(
            settings.panelsList.FindIndex(page =>
                page.GetInChildren<VoiceMessageSettingPanel>(includeInactive: true) is not null
            )
        );
        Frames(2);
        var page = UiReferences.VoiceMessageSettingPanel!;
        // Fetched once and read again after each click, so the checks below rely on this being the
        // live list and not a copy.
        var chosen = VoiceMessageSettingPanel.ChosenOf(wheel: false);
        page.ChangeButtonClicked();
        page.CurrentSlots[2].MinusButtonClicked();
        Expect(!chosen.Contains(2), "an emptied slot's message to leave the saved list");
        page.HighlightSelectedVoiceMessage(30);
        page.CurrentSlots[2].AddButtonClicked();
        Assert.Equal(30, chosen[chosen.Count - 1]);
        // Message 30 is still the highlighted one, so adding it to another slot is a duplicate and
        // must raise the notice.
        page.CurrentSlots[3].AddButtonClicked();
        Expect(page.alreadySelectedPopup.ActiveSelf, "the notice that a message is chosen already");
        Frames(2);
        Picture("settings");
        // Restoring the defaults must act on the same list: its last entry goes from 30 back to 2.
        page.DefualtButtonClicked();
        Assert.Equal(2, chosen[chosen.Count - 1]);
        settings.SceneObject.SetActive(false);
    }
}
