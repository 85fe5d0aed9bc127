using Concentus;
using Concentus.Enums;
using Flagstrife.Engine.Sound;

namespace Flagstrife.Game.Ui.Social.Voice;

/// <summary>Opus at the microphone's rate, one channel, in frames of 20 ms.</summary>
internal static class VoiceCodec
{
    public const int FrameSamples = Microphone.SampleRate / 50;

    /// <summary>Enough for speech, about 60 bytes a frame.</summary>
    private const int BitsPerSecond = 24_000;

    /// <summary>Opus's own bound on one frame.</summary>
    public const int MaxFrameBytes = 400;

    public static IOpusEncoder NewEncoder()
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        var encoder = OpusCodecFactory.CreateEncoder(Microphone.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
        encoder.Bitrate = BitsPerSecond;
        return encoder;
    }

    public static IOpusDecoder NewDecoder()
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        return OpusCodecFactory.CreateDecoder(Microphone.SampleRate, 1);
    }
}
