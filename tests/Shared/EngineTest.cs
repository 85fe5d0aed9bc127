using System.Collections.Concurrent;
using Flagstrife.Engine;

#if !OWN_PROCESSES
// The engine is one static world, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

#endif

namespace Flagstrife.Testing;

/// <summary>Gives a test a fresh engine and data folder, and fails it on any logged error that it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60f;

    private readonly ConcurrentQueue<string> _errors = new();
    private readonly SteppedTime _deviceTime = new();

    protected EngineTest()
    {
        Log.Written += Record;
        Restart();
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("flagstrife-").FullName;

    public virtual void Dispose()
    {
        Runtime.Stop();
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(_errors.IsEmpty, $"Errors were logged:\n{string.Join('\n', _errors.Distinct().Take(5))}");
    }

    /// <summary>Ends the run and begins another with the same data folder.</summary>
    protected void Restart() =>
        Runtime.Start(
            new RuntimeOptions
            {
                Seed = 1,
                DataFolder = DataFolder,
                DeviceTime = _deviceTime,
            }
        );

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _deviceTime.Now += TimeSpan.FromSeconds(FrameSeconds);
            Runtime.Step(FrameSeconds);
        }
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    protected void StepUntil(Func<bool> condition, float limitSeconds = 30f)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            Assert.True(waited < limitSeconds, $"The condition did not come to hold. {_errors.FirstOrDefault()}");
            SpinWait.SpinUntil(() => MainThread.AwaitedTasks == 0, millisecondsTimeout: 20);
            Step();
        }
    }

    /// <summary>Takes the oldest logged error, which must hold the text.</summary>
    protected void ExpectError(string text)
    {
        Assert.True(_errors.TryDequeue(out var error), "No error was logged.");
        Assert.Contains(text, error);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Enqueue(entry.Message);
    }

    private sealed class SteppedTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2027, 1, 15, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
