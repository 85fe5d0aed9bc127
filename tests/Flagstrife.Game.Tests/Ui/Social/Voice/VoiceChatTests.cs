/*
 * Checks the voice layer, the facade in front of it and the way from recorder to speaker, with a
 * tone in place of a real microphone. The constructor puts facade and layer on one scene object,
 * connects the tone and turns the static voice setting on, which Dispose turns off again. Most
 * tests then read whether the layer records, whether it transmits and to which group. The codec
 * test works without the layer and passes the recorder's frames straight to a NetVoiceChatObject.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Social.Voice;

public sealed class VoiceChatTests : EngineTest
{
    private readonly NetVoiceChatManager _layer;
    private readonly VoiceChatManager _facade;

    public VoiceChatTests()
    {
        new SceneObject("Modes").Add<GameModeManager>();
        var owner = new SceneObject("Voice");
        (_facade, _layer) = (owner.Add<VoiceChatManager>(), owner.Add<NetVoiceChatManager>());
        Microphone.Connect(new ToneMicrophone());
        DataManager.voiceChatEnable = true;
    }

    public override void Dispose()
    {
        DataManager.voiceChatEnable = false;
        base.Dispose();
    }

    [Fact]
    public void RecordingSendsNothingUntilAGroupIsChosenAndAMutedMicrophoneStaysMutedThroughAPause()
    {
        _layer.StartRecording(true);
        Assert.True(_layer.IsRecording);
        Assert.False(_layer.IsTransmitting);

        // Team switches wait for the team; the global one does not.
        _layer.TeamMicOn();
        Assert.False(_layer.IsTransmitting);
        _layer.GlobalMicOn();
        Assert.Equal((true, NetVoiceChatManager.GlobalGroup), (_layer.IsTransmitting, _layer.TransmitGroup));
        _layer.MyTeamId = 1000;
        _layer.TeamMicOn();
        // The group is a single byte, so team 1000 keeps only its low eight bits: 1000 - 3 × 256 =
        // 232.
        Assert.Equal(232, _layer.TransmitGroup);

        _layer.MuteMic();
        Application.NotifyPause(true);
        // A second pause finds recording already stopped and must not overwrite what the first one
        // remembered, or focus would not start it again.
        Application.NotifyPause(true);
        Assert.False(_layer.IsRecording);
        Application.NotifyFocus(true);
        Assert.Equal((true, false), (_layer.IsRecording, _layer.IsTransmitting));

        _layer.GlobalMicOn();
        _layer.MutePlayer(2, true);
        Application.NotifyPause(true);
        Application.NotifyFocus(true);
        Assert.Equal((true, true), (_layer.IsTransmitting, _layer.IsPlayerMuted(2)));
        // After a deliberate stop, regaining focus must not start recording, unlike after a pause.
        _layer.StartRecording(false);
        Application.NotifyFocus(true);
        Assert.False(_layer.IsRecording);

        // The next match begins muted, whatever the last one chose, and its team switches wait for its own team.
        _layer.StartRecording(true);
        Assert.Equal((true, false), (_layer.IsRecording, _layer.IsTransmitting));
        _layer.TeamMicOn();
        _layer.HoldToTalk(true);
        Assert.False(_layer.IsTransmitting);
        // Actor numbers are the room's: the next room's second player is someone else.
        Assert.False(_layer.IsPlayerMuted(2));
    }

    [Fact]
    public void PushToTalkOpensAMutedMicrophoneToTheTeamWhileHeld()
    {
        _layer.StartRecording(true);
        _layer.HoldToTalk(true);
        Assert.False(_layer.IsTransmitting);

        _layer.MyTeamId = 2;
        // The first hold came before there was a team and opened nothing, so the key is let go and
        // pressed again with team 2 set.
        _layer.HoldToTalk(false);
        _layer.HoldToTalk(true);
        Assert.Equal((true, (byte)2), (_layer.IsTransmitting, _layer.TransmitGroup));
        _layer.HoldToTalk(false);
        Assert.False(_layer.IsTransmitting);
    }

    [Fact]
    public void TheFacadeActsOnlyWhereVoiceIsAllowedButAlwaysMutes()
    {
        DataManager.voiceChatEnable = false;
        _facade.StartRecording(true);
        Assert.False(_layer.IsRecording);

        DataManager.voiceChatEnable = true;
        _facade.StartRecording(true);
        Assert.True(_layer.IsRecording);
        // Outside a room no switch acts, but muting does.
        _facade.GlobalMicOn();
        Assert.False(_layer.IsTransmitting);
        // Opens the microphone through the layer, past the facade, so that the mute below has
        // something to close.
        _layer.GlobalMicOn();
        _facade.MuteMic();
        Assert.False(_layer.IsTransmitting);
    }

    [Fact]
    public void AToneSurvivesTheCodecAndAMutedOrBrokenFrameIsNotPlayed()
    {
        var frames = new List<byte[]>();
        var recorder = new VoiceRecorder { Transmit = true };
        recorder.StartRecording();
        StepSeconds(0.5f);
        recorder.Pump((_, frame) => frames.Add(frame.ToArray()));
        // Half a second in about 24 frames is roughly 20 ms each, with one frame of play either
        // way.
        Assert.InRange(frames.Count, 23, 25);
        Assert.All(frames, frame => Assert.InRange(frame.Length, 10, VoiceCodec.MaxFrameBytes));

        var speaker = new SceneObject("Speaker").Add<NetVoiceChatObject>();
        foreach (var frame in frames)
            speaker.Hear(frame);
        Assert.Equal(frames.Count, speaker.FramesHeard);
        Assert.InRange(speaker.LastPitch, 400f, 480f);
        Assert.InRange(speaker.LastLevel, 0.25f, 0.45f);

        speaker.IsMuted = true;
        // A good frame while muted, then a broken one while not muted: each has just one reason to
        // be dropped, so the unchanged count proves both.
        speaker.Hear(frames[^1]);
        speaker.IsMuted = false;
        speaker.Hear([0xff, 0xff, 0xff]);
        Assert.Equal(frames.Count, speaker.FramesHeard);
    }
}
