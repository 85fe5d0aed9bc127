using Concentus;
using Flagstrife.Engine;
using Flagstrife.Engine.Sound;

namespace Flagstrife.Game.Ui.Social.Voice;

/// <summary>
/// Reads the microphone while recording and hands each encoded frame on while it transmits. It never transmits unless
/// told to, so recording alone keeps the player silent.
/// </summary>
internal sealed class VoiceRecorder
{
    private readonly float[] _frame = new float[VoiceCodec.FrameSamples];
    private readonly float[] _read = new float[VoiceCodec.FrameSamples];
    private readonly byte[] _encoded = new byte[VoiceCodec.MaxFrameBytes];
    private IOpusEncoder? _encoder;
    private IMicrophone? _microphone;
    private int _filled;

    public bool IsRecording { get; private set; }

    /// <summary>Recording, and a device gives what it hears.</summary>
    public bool HasMicrophone => IsRecording && _microphone is not null;
    public bool Transmit { get; set; }

    /// <summary>The voice group that frames go to.</summary>
    public byte InterestGroup { get; set; }

    /// <summary>Frames sent since the recorder was made.</summary>
    public int FramesSent { get; private set; }

    public void StartRecording()
    {
        if (IsRecording)
            return;
        IsRecording = true;
        _microphone = Microphone.Current;
        if (_microphone?.Open() != true)
        {
            Log.Info("There is no microphone to record from, so nothing is said by voice.");
            _microphone = null;
        }
        _filled = 0;
    }

    public void StopRecording()
    {
        if (!IsRecording)
            return;
        IsRecording = false;
        _microphone?.Close();
        _microphone = null;
    }

    /// <summary>Takes what the microphone has, and sends each whole frame while transmitting.</summary>
    public void Pump(Action<byte, ReadOnlySpan<byte>> send)
    {
        if (!IsRecording || _microphone is null)
            return;
        int taken;
        while ((taken = _microphone.Read(_read.AsSpan(0, VoiceCodec.FrameSamples - _filled))) > 0)
        {
            _read.AsSpan(0, taken).CopyTo(_frame.AsSpan(_filled));
            _filled += taken;
            if (_filled < VoiceCodec.FrameSamples)
                continue;
            _filled = 0;
            if (!Transmit)
                continue;
            _encoder ??= VoiceCodec.NewEncoder();
            var length = _encoder.Encode(_frame, VoiceCodec.FrameSamples, _encoded, _encoded.Length);
            if (length <= 0)
                continue;
            send(InterestGroup, _encoded.AsSpan(0, length));
            FramesSent++;
        }
    }
}
