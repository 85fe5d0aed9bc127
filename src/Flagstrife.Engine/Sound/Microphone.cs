namespace Flagstrife.Engine.Sound;

/// <summary>A source of recorded sound: mono samples at <see cref="Microphone.SampleRate"/>, from -1 to 1.</summary>
public interface IMicrophone
{
    /// <summary>Starts recording. False when no recording device can be had.</summary>
    bool Open();

    void Close();

    /// <summary>Takes what has been recorded since the last call, as much as fits, and gives how many samples it took.</summary>
    int Read(Span<float> samples);
}

/// <summary>Where a recording device plugs in. Until one does, nothing is recorded.</summary>
public static class Microphone
{
    public const int SampleRate = 48_000;

    public static IMicrophone? Current => Runtime.Get<SoundSystem>().Microphone;

    public static void Connect(IMicrophone? microphone) => Runtime.Get<SoundSystem>().Microphone = microphone;
}
