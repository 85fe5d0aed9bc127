using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Testing;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann's microphone hears a 440 Hz tone. In a battle royale of one-player squads she and Bob are enemies, so her team
/// talk does not reach him, but her talk to everyone does while he listens to everyone, until he mutes her by the button
/// beside her name. In a battle royale of squads the match puts him on her side, and he hears the tone, until he mutes
/// her or she mutes her microphone, and again while she holds the push-to-talk key. Her talk to everyone reaches him once he listens to everyone, until he mutes his sound. A
/// muted microphone stays muted through a loss of focus. In a short match of all against all, which has no voice
/// groups, no selector is offered and nothing opens her microphone. Choices are made on the selectors, by mouse.
/// </summary>
public sealed class VoiceScenario : PairScenario
{
    private const float Tone = 440f;

    private static NetVoiceChatManager Voice => NetVoiceChatManager.Instance!;

    protected override void Play()
    {
        Step("Meet in one room, with voice chat allowed");
        SignUp();
        DataManager.Instance.canEnableVoiceChat = true;
        DataManager.voiceChatEnable = true;
        if (IsAnn)
            Microphone.Connect(new ToneMicrophone(Tone));
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Click("Solo");
        Press(Key.Escape);
        MeetByQuickPlay();
        Seconds(1f);
        Meet();
        // Each side takes the other's value: only Bob's is of use.
        var annsActor = Swap(IsAnn ? Online.LocalActor : 0);

        Step("Recording has started, but nothing goes out before Ann chooses where to talk");
        Until(() => Voice.IsRecording, 20f);
        Seconds(1f);
        Meet();
        Assert.False(Voice.IsTransmitting);
        Assert.Equal(0, Voice.FramesSent);
        Assert.Equal("", Chat.LastMicChoice);
        Assert.Equal("Team", Chat.LastSoundChoice);

        Step("Ann talks to her team, and Bob, an enemy, hears nothing");
        if (IsAnn)
            Choose("MicTeam");
        Seconds(2f);
        Meet();
        var annsTeam = Swap(IsAnn ? Me.playerId.TeamId : 0);
        if (IsAnn)
        {
            Assert.True(Voice.IsTransmitting);
            Assert.Equal(NetVoiceChatManager.TeamGroup(Me.playerId.TeamId), Voice.TransmitGroup);
            Expect(Voice.FramesSent > 50, "two seconds of frames sent");
        }
        else
        {
            Expect(Me.playerId.TeamId != annsTeam, "Ann and Bob on two sides");
            Expect(Heard(annsActor) == 0, "no enemy's voice");
        }

        Step("Ann talks to everyone: Bob, an enemy who listens to everyone, hears her and mutes her beside her name");
        if (IsAnn)
            Choose("MicAll");
        if (IsBob)
            Choose("SoundAll");
        ExpectSpeech(annsActor);
        if (IsBob)
        {
            Hold(Key.LeftControl);
            UntilShown("MuteHeard", 5f);
        }
        Pictures("heard-through-all");
        ExpectSilenceWhile(annsActor, () => Click("MuteHeard"), forBob: true);
        if (IsBob)
        {
            Assert.True(Voice.IsPlayerMuted(annsActor));
            Click("MuteHeard");
            Release(Key.LeftControl);
            Assert.False(Voice.IsPlayerMuted(annsActor));
        }
        ExpectSpeech(annsActor);

        // Only the match puts a player on a side, and the room lets him hear no other side's group.
        Step("Both leave for a battle royale of squads, where the match puts Bob on Ann's side, and he hears her tone");
        LeaveMatch();
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Click("Squad");
        Press(Key.Escape);
        MeetByQuickPlay();
        annsActor = Swap(IsAnn ? Online.LocalActor : 0);
        Until(() => Voice.IsRecording && Me.playerId.TeamId != 0, 20f);
        Seconds(1f);
        Meet();
        ExpectBothSee(Me.playerId.TeamId);
        Assert.False(Voice.IsTransmitting);
        if (IsAnn)
            Choose("MicTeam");
        if (IsBob)
            Choose("SoundTeam");
        var heardBefore = Heard(annsActor);
        Seconds(2f);
        Meet();
        if (IsBob)
        {
            var ann = Voice.VoiceOf(annsActor);
            Expect(Heard(annsActor) > heardBefore + 40, "most of two seconds of Ann's voice");
            Expect(Math.Abs(ann!.LastPitch - Tone) < 40f, $"a tone near {Tone} Hz, not {ann.LastPitch}");
            Expect(ann.LastLevel > 0.1f, $"the tone loud enough, not {ann.LastLevel}");
        }

        Step("Bob mutes Ann, and hears nothing of her until he lets her speak again");
        ExpectSilenceWhile(annsActor, () => Voice.MutePlayer(annsActor, true), forBob: true);
        if (IsBob)
            Voice.MutePlayer(annsActor, false);
        ExpectSpeech(annsActor);

        Step("Ann mutes her microphone, and it stays muted when her window loses focus and gets it back");
        ExpectSilenceWhile(annsActor, () => Choose("MicOff"), forBob: false);
        if (IsAnn)
            Assert.False(Voice.IsTransmitting);
        ExpectSilenceWhile(annsActor, LeaveAndComeBack, forBob: false);
        if (IsAnn)
            Assert.Equal((true, false), (Voice.IsRecording, Voice.IsTransmitting));

        Step("Ann holds the push-to-talk key, and Bob hears her until she lets it go");
        if (IsAnn)
            Hold(KeyBindings.KeyOf(GameAction.PushToTalk));
        ExpectSpeech(annsActor);
        ExpectSilenceWhile(annsActor, () => Release(KeyBindings.KeyOf(GameAction.PushToTalk)), forBob: false);

        Step("Ann talks to everyone, whom Bob hears only once he listens to everyone, until he mutes his sound");
        ExpectSilenceWhile(annsActor, () => Choose("MicAll"), forBob: false);
        if (IsBob)
            Choose("SoundAll");
        ExpectSpeech(annsActor);
        ExpectSilenceWhile(annsActor, () => Choose("SoundOff"), forBob: true);

        Step("Both leave for a short match of all against all, in which voice has no groups to choose");
        LeaveMatch();
        Click("Mode");
        Click("ModeClassicName");
        Click("Solo");
        Press(Key.Escape);
        MeetByQuickPlay(MapCatalogue.Andaman);
        Assert.Equal(GameMode.ClassicShortMode, GameModeManager.Instance.gameMode);
        annsActor = Swap(IsAnn ? Online.LocalActor : 0);
        Until(() => Voice.IsRecording, 20f);
        Seconds(1f);
        Meet();
        Assert.False(Voice.IsTransmitting);

        Step("No voice selector is offered here, and the push-to-talk key does not open Ann's microphone");
        if (IsAnn)
        {
            Hold(Key.LeftControl);
            Frames(2);
            Expect(!CanClick("MicSelector"), "no microphone selector");
            Release(Key.LeftControl);
            Hold(KeyBindings.KeyOf(GameAction.PushToTalk));
        }
        Seconds(1.5f);
        Meet();
        Pictures("no-groups");
        if (IsAnn)
        {
            Assert.False(Voice.IsTransmitting);
            Release(KeyBindings.KeyOf(GameAction.PushToTalk));
        }
        Expect(IsAnn || Heard(annsActor) == 0, "nothing of Ann's voice");

        Step("Ann's microphone can still be muted, and stays muted through a loss of focus");
        if (IsAnn)
        {
            Chat.MuteMic();
            Assert.Equal(("", false), (Chat.LastMicChoice, Voice.IsTransmitting));
            LeaveAndComeBack();
            Seconds(1f);
            Assert.Equal((true, false), (Voice.IsRecording, Voice.IsTransmitting));
        }
        Seconds(1f);
        Meet();
        Expect(IsAnn || Heard(annsActor) == 0, "nothing of Ann's voice");
    }

    /// <summary>Frees the cursor, opens the selector of the microphone or of the sound, and clicks one of its choices.</summary>
    private void Choose(string item)
    {
        Hold(Key.LeftControl);
        Click(item.StartsWith("Mic", StringComparison.Ordinal) ? "MicSelector" : "SoundSelector");
        Click(item);
        Release(Key.LeftControl);
        Frames(2);
    }

    /// <summary>The window loses focus and is minimised, then comes back, as when the player switches away.</summary>
    private void LeaveAndComeBack()
    {
        Application.NotifyFocus(false);
        Application.NotifyPause(true);
        Seconds(0.5f);
        Expect(!Voice.IsRecording, "recording to stop while away");
        Application.NotifyPause(false);
        Application.NotifyFocus(true);
        Frames(2);
    }

    private static int Heard(int actor) => Voice.VoiceOf(actor)?.FramesHeard ?? 0;

    private void ExpectSpeech(int annsActor)
    {
        var before = Heard(annsActor);
        Seconds(1.5f);
        Meet();
        if (IsBob)
            Expect(Heard(annsActor) > before + 20, "Ann's voice again");
    }

    /// <summary>One of the two acts, the link settles, and then Bob hears nothing more of Ann for a second and a half.</summary>
    private void ExpectSilenceWhile(int annsActor, Action act, bool forBob)
    {
        Meet();
        if (IsBob == forBob)
            act();
        Seconds(1f);
        Meet();
        var before = Heard(annsActor);
        Seconds(1.5f);
        Meet();
        if (IsBob)
            Expect(Heard(annsActor) == before, "silence");
    }
}
