namespace Flagstrife.Engine.Sound;

/// <summary>A sound of known length, whose samples are only made once something needs to hear them.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    /// <summary>Two clips at a time, so that a whole category never crowds the game or the thread pool.</summary>
    private static readonly TaskFactory Workshop = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2).ConcurrentScheduler
    );

    private readonly Lazy<float[]> _samples;
    private bool _isPreparing;

    /// <param name="synthesise">Makes the samples, channels interleaved. Runs once, on any thread: it must not touch the engine.</param>
    public AudioClip(string name, float seconds, Func<float[]> synthesise, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        Name = name;
        Length = seconds;
        Channels = channels;
        _samples = new Lazy<float[]>(synthesise);
    }

    public string Name { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>The samples, made on the spot if need be.</summary>
    public float[] Samples => _samples.Value;

    internal bool IsReady => _samples.IsValueCreated;

    /// <summary>Starts making the samples in the background, so that the first play is not late. Idle with no speakers.</summary>
    public void Prepare()
    {
        if (_isPreparing || !Speakers.AreConnected)
            return;
        _isPreparing = true;
        MainThread.When(Workshop.StartNew(() => Samples), _ => { });
    }

    public override string ToString() => Name;
}
