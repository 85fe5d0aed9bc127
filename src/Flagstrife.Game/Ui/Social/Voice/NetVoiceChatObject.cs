using Concentus;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Social.Voice;

/// <summary>
/// One player's voice on this client, made when that player's voice first arrives (or, for the local player, when he
/// starts recording). Its speaker decodes what arrives and plays it while enabled and not muted.
/// </summary>
public sealed class NetVoiceChatObject : Script
{
    private readonly float[] _decoded = new float[VoiceCodec.FrameSamples];
    private IOpusDecoder? _decoder;
    private LiveSound? _sound;

    /// <summary>The room's actor number of the player who speaks through it.</summary>
    public int Creator { get; private set; }

    /// <summary>Whether what arrives is played. A new speaker plays.</summary>
    public bool IsSpeakerEnabled { get; set; } = true;

    /// <summary>Set by the player for this speaker alone.</summary>
    public bool IsMuted { get; set; }

    /// <summary>The voice group that the creator's last frame came through, muted or not.</summary>
    public byte LastGroup { get; private set; }

    /// <summary>When the creator's last frame came, in seconds of the frame clock; minus infinity before any.</summary>
    public float LastArrival { get; private set; } = float.NegativeInfinity;

    /// <summary>Frames played since it was made.</summary>
    public int FramesHeard { get; private set; }

    /// <summary>The loudness (root mean square) of the last frame played.</summary>
    public float LastLevel { get; private set; }

    /// <summary>The pitch of the last frame played, as its sign changes per second over two.</summary>
    public float LastPitch { get; private set; }

    /// <summary>Reports its making on this client, and takes the creator's number into its name.</summary>
    public void OnInstantiated(int creator)
    {
        Creator = creator;
        NetVoiceChatManager.Instance?.OnVoiceObjectInstantiated(this);
        SceneObject.Name = $"{SceneObject.Name}{creator}";
    }

    /// <summary>Notes that a frame came through <paramref name="group"/>, before it is heard or not.</summary>
    public void Arrived(byte group) => (LastGroup, LastArrival) = (group, Clock.Time);

    /// <summary>Decodes one frame of the creator's voice and plays it if the speaker may.</summary>
    public void Hear(ReadOnlySpan<byte> frame)
    {
        if (!IsSpeakerEnabled || IsMuted)
            return;
        _decoder ??= VoiceCodec.NewDecoder();
        int samples;
        try
        {
            samples = _decoder.Decode(frame, _decoded, VoiceCodec.FrameSamples, false);
        }
        catch (Exception failure) when (failure is ArgumentException or IndexOutOfRangeException or OpusException)
        {
            Log.Warning($"Dropped a voice frame of player {Creator}: {failure.Message}");
            return;
        }
        if (samples <= 0)
            return;
        var heard = _decoded.AsSpan(0, samples);
        Measure(heard);
        FramesHeard++;
        if (_sound is null && Speakers.AreConnected)
        {
            _sound = new LiveSound();
            _sound.Play();
        }
        if (_sound is not null)
        {
            _sound.Volume = AudioListener.Volume;
            _sound.Write(heard);
        }
    }

    protected override void OnStart() => SceneObject.KeepAcrossScenes();

    protected override void OnDestroy() => _sound?.Close();

    private void Measure(ReadOnlySpan<float> heard)
    {
        var (energy, crossings) = (0f, 0);
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i];
            if (i > 0 && heard[i - 1] < 0f != heard[i] < 0f)
                crossings++;
        }
        LastLevel = MathF.Sqrt(energy / heard.Length);
        LastPitch = crossings / 2f / ((float)heard.Length / Microphone.SampleRate);
    }
}
