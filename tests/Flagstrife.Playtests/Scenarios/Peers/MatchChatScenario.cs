using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Social.RoomChat;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Testing;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann and Bob play three battle royales in one pair, with a restart of Bob's game between the second and the third.
/// Each types a short line, a line as long as the box takes and one with markup, and each line reaches both whole and
/// alone; the box shows the end of the long line while it is typed and is empty once it is sent. Ann's microphone
/// records, yet nothing of it goes out, since she never chooses a group; Bob, who has no microphone, chooses Team once
/// and is told that nobody hears him. Neither microphone leaves Off on its own, in any match or after the restart.
/// </summary>
public sealed class MatchChatScenario : PairScenario
{
    private const int LongestLine = 300;
    private const int TypedAtOnce = 25;
    private const string Marked = "<b>bold</b> <color=red>red</color> ::: %s {0}";

    private static NetVoiceChatManager Voice => NetVoiceChatManager.Instance!;

    /// <summary>Ann's own microphone hears a tone all the time.</summary>
    private const float Tone = 330f;

    private static string LongLine(string name) =>
        (name + " " + string.Concat(Enumerable.Repeat("WWWWWWWWW0", LongestLine / 10)))[..LongestLine];

    protected override void Play()
    {
        SignUp();
        SettingsStore.SetInt(Constants.BattleRoyalMatchType, Constants.DuoMatchTypeId);
        Prepare();

        Step("They meet in a battle royale, in one pair, each with his microphone off");
        MeetAsPair();
        ExpectMicrophoneOff("in the first match");
        Pictures("voice-buttons");

        Step("Each types a short line, a long one and one with markup");
        Meet();
        SayInMatch($"{MyName} here");
        SayLongLine();
        SayInMatch(Marked);
        Seconds(1.5f);
        Pictures("lines");
        string[] said = [$"{MyName} here", LongLine(MyName), Marked];
        string[] heard = [$"{OtherName} here", LongLine(OtherName), Marked];
        var expected = said.Select(line => Said(line, mine: true)).Concat(heard.Select(line => Said(line, false)));
        // Whole and alone: the box holds these six lines, each once, and nothing else.
        Assert.Equal(expected.Order(), Lines.Select(Unseparated).Order());
        Assert.Equal("", Chat.messageInputField.Value);

        Step("Sound on All: the list of voices to mute is headed beside the sound button");
        Meet();
        FreeCursor(() =>
        {
            Click("SoundSelector");
            Click("SoundAll");
        });
        Seconds(0.5f);
        Expect(IsShown("HeardHeading"), "the heading of the voices heard through All");
        Pictures("sound-all");
        Expect(Chat.LastSoundChoice == VoiceChatStore.AllChoice, "the sound to stay on All");

        Step("They leave, and meet again in a second match");
        Meet();
        LeaveMatch();
        MeetAsPair();
        ExpectMicrophoneOff("in the second match");
        Expect(Chat.LastSoundChoice == VoiceChatStore.AllChoice, "the sound still on All, as chosen");

        Step("Bob, who has no microphone, chooses Team and is told so; then he chooses Off again");
        Meet();
        if (IsBob)
        {
            FreeCursor(() =>
            {
                Click("MicSelector");
                Click("MicTeam");
            });
            Frames(2);
            Expect(
                UiReferences.InGamePlayUi.centerMsgText.Value == Translations.Get("voice.noMicrophone"),
                "word on the screen that there is no microphone"
            );
        }
        Pictures("no-microphone");
        if (IsBob)
            FreeCursor(() =>
            {
                Click("MicSelector");
                Click("MicOff");
            });
        ExpectMicrophoneOff("once Bob has chosen Off again");

        Step("Bob quits the game and starts it anew");
        Meet();
        LeaveMatch();
        QuitBob(ThirdMatch, () => { });
        if (IsAnn)
            ThirdMatch();
    }

    /// <summary>Where Bob's new start goes on, and Ann with him: a third match, with both microphones still off.</summary>
    private void ThirdMatch()
    {
        if (IsBob)
        {
            UntilScene(Constants.MainMenuSceneName, 90f);
            Until(() => !StartScreenUIManager.Instance.IsLoadingScreenShown, 60f);
        }
        Prepare();
        Step("After Bob's restart they meet in a third match, each microphone still off");
        MeetAsPair();
        ExpectMicrophoneOff("in the third match, after the restart");
        Pictures("after-restart");
    }

    private void Prepare()
    {
        DataManager.Instance.canEnableVoiceChat = true;
        DataManager.voiceChatEnable = true;
        if (IsAnn)
            Microphone.Connect(new ToneMicrophone(Tone));
    }

    private void MeetAsPair()
    {
        MeetByQuickPlay();
        Until(() => Me.playerId.TeamId > 0 && Other.playerId.TeamId > 0, 30f);
        Assert.Equal(Me.playerId.TeamId, Other.playerId.TeamId);
        Until(() => Voice.IsRecording, 20f);
    }

    /// <summary>Off on the button, and nothing of the microphone sent, however long it records.</summary>
    private void ExpectMicrophoneOff(string when)
    {
        var sent = Voice.FramesSent;
        Seconds(1f);
        Expect(Voice.FramesSent == sent, $"no frame of the microphone sent {when}");
        Expect(Chat.LastMicChoice == "", $"the microphone's choice Off {when}");
        Expect(Chat.micSelector.offImage.SceneObject.ActiveSelf, $"the crossed microphone {when}");
        Expect(!Voice.IsTransmitting, $"nothing sent from the microphone {when}");
    }

    /// <summary>Types a line longer than the box a little at a time: the end of it stays in sight.</summary>
    private void SayLongLine()
    {
        var line = LongLine(MyName);
        FreeCursor(() =>
        {
            Click("QuickChat");
            Click("QuickChatInput");
        });
        for (var typed = 0; typed < line.Length; typed += TypedAtOnce)
        {
            TypeText(line[typed..Math.Min(line.Length, typed + TypedAtOnce)]);
            Expect(EndInSight(), $"the end of the line in the box after {typed + TypedAtOnce} characters");
        }
        Picture("long-line");
        // The lines said meanwhile stand beside the open panel, clear of the messages that one picks from.
        Expect(
            Chat.messageBox.ActiveSelf && !ScreenRect(Chat.messageBox).Overlaps(ScreenRect(Chat.messagePanel)),
            "the lines received beside the open panel"
        );
        Press(Key.Enter);
        Frames(2);
        Expect(Chat.messageInputField.Value == "", "the box to be empty once its line is sent");
    }

    /// <summary>Whether the last letter typed lies within the box's visible part.</summary>
    private static bool EndInSight()
    {
        var label = Chat.messageInputField.Label;
        var rect = label.RectTransform;
        var box = ((RectTransform)rect.Parent!).ScreenRect;
        var last = label.Arrange().Glyphs[^1];
        var pose = Matrix3x2.CreateTranslation(rect.Corner) * rect.LocalToScreen;
        var end = Vector2.Transform(last.Position + new Vector2(last.Advance, 0f), pose).X;
        var own = rect.ScreenRect;
        return end > box.X && end <= box.X + box.Width + 1f && own.X <= box.X + box.Width && own.X + own.Width >= end;
    }

    private static Rect ScreenRect(SceneObject shown) => shown.Transform.Require<RectTransform>().ScreenRect;

    private void FreeCursor(Action act)
    {
        Hold(Key.LeftControl);
        act();
        Release(Key.LeftControl);
    }

    /// <summary>The chat's look-alike colon back to the colon that was typed.</summary>
    private static string Unseparated(string line) =>
        line[..(line.IndexOf(" : ", StringComparison.Ordinal) + 3)]
        + line[(line.IndexOf(" : ", StringComparison.Ordinal) + 3)..].Replace('\u02D0', ':');
}
