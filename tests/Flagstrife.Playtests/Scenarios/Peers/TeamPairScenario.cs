/*
 * Runs one script on two clients at once, with IsAnn and IsBob choosing who acts and who looks on.
 * Meet holds each side until the other has come as far, so an act on one client and its check on
 * the other belong to the same step. The pauses after an act give it time to reach the other
 * client before chat lines or marks are read. Voice chat and the match type are set before quick
 * play, because the later steps build on them.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Social.Voice;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann and Bob play a battle royale in pairs, and the server puts them in one pair: each one's quick messages, map mark
/// and team line reach the other, and so does a message of the wheel. Bob then silences Ann's voice with the button on her row.
/// </summary>
public sealed class TeamPairScenario : PairScenario
{
    protected override void Play()
    {
        Step("Both choose pairs and meet in one room, on one side");
        SignUp();
        DataManager.Instance.canEnableVoiceChat = true;
        DataManager.voiceChatEnable = true;
        SettingsStore.SetInt(Constants.BattleRoyalMatchType, Constants.DuoMatchTypeId);
        MeetByQuickPlay();
        Seconds(1f);
        Meet();
        // Two ids that are still unset would also be equal, so both must rise above zero before
        // the comparison below proves a shared team.
        Until(() => Me.playerId.TeamId > 0 && Other.playerId.TeamId > 0, 30f);
        ExpectBothSee(Me.playerId.TeamId);
        Assert.Equal(Me.playerId.TeamId, Other.playerId.TeamId);

        Step("Each sends a quick message, Ann marks where she stands, and Bob writes to the team");
        Meet();
        if (IsAnn)
        {
            Me.PlayVoiceChatMessage(5);
            Scene.Find<MiniMapMarking>()!.MarkMyPosition();
        }
        else
        {
            Me.PlayVoiceChatMessage(8);
            Chat.messageInputField.Value = "on my way";
            Chat.OnMessageInputFieldSend();
        }
        Seconds(1.5f);
        Pictures("team-mates");
        // Each client calls its own player "Me": Ann's call reads "Me : Help!" on her screen and
        // "Ann : Help!" on Bob's.
        var lines = Lines;
        Assert.Contains($"{(IsAnn ? "Me" : "Ann")} : Help!", lines);
        Assert.Contains($"{(IsBob ? "Me" : "Bob")} : Cover me!", lines);
        Assert.Contains($"{(IsBob ? "Me" : "Bob")} : on my way", lines);
        if (IsBob)
        {
            var annsId = $"{Other.playerId.Id}";
            Expect(
                Scene.Find<MiniMapMarking>()!.myTeamPlayerMinimapMarks.Any(slot => slot.playerId == annsId),
                "Ann's mark on Bob's map"
            );
        }

        Step(
            "Ann holds the quick-message key and points at the wheel's third message, which Bob reads once she lets go"
        );
        Meet();
        var wheel = Chat.voiceMessagePopup!;
        var wheelKey = KeyBindings.KeyOf(GameAction.MessageWheel);
        if (IsAnn)
        {
            Hold(wheelKey);
            Seconds(0.3f);
            // The boxes count from zero, so the third message is index 2. It is checked while the
            // key is still down, since letting go is what sends it.
            PointAt(((RectTransform)wheel.voiceMessageBoxs[2].Transform).ScreenCentre);
            Seconds(0.5f);
            Assert.Equal(2, wheel.SelectedVoiceMessage);
        }
        Pictures("message-wheel");
        if (IsAnn)
            Release(wheelKey);
        Seconds(1.5f);
        Assert.Contains($"{(IsAnn ? "Me" : "Ann")} : Form up on me.", Lines);

        Step("Bob presses the mark wheel's button and points at its second mark");
        Meet();
        var marks = Chat.locationMessagePopup!;
        if (IsBob)
        {
            Hold(Key.LeftControl);
            PointAt(PointOf("MarkWheelButton"));
            Hold(Key.MouseLeft);
            Seconds(0.3f);
            PointAt(((RectTransform)marks.locationMessageBoxs[1].Transform).ScreenCentre);
            Seconds(0.5f);
            Assert.Equal(1, marks.selectedLocation);
        }
        Pictures("mark-wheel");
        if (IsBob)
        {
            // Letting go must also clear the choice: the index goes from 1 back to NoLocation
            // within 0.3 s.
            Release(Key.MouseLeft, Key.LeftControl);
            Seconds(0.3f);
            Assert.Equal(LocationMessagePopup.NoLocation, marks.selectedLocation);
        }

        Step("Bob mutes Ann with the button beside her name, and lets her speak again");
        Meet();
        var voice = NetVoiceChatManager.Instance!;
        // Muting goes by the actor that owns a player's view, not by the player's id. Other is Ann
        // only on Bob's client, where the checks that use this run.
        var annsActor = Online.FindView(Other.playerId.Id)!.OwnerActor;
        if (IsBob)
        {
            Hold(Key.LeftControl);
            Click("MuteMate");
            Assert.True(voice.IsPlayerMuted(annsActor));
        }
        Seconds(0.5f);
        Pictures("muted");
        if (IsBob)
        {
            // The same button works both ways, so this second click undoes the first.
            Click("MuteMate");
            Release(Key.LeftControl);
            Assert.False(voice.IsPlayerMuted(annsActor));
        }
    }
}
