using System.Diagnostics;
using Flagstrife.Engine;

namespace Flagstrife.Playtests.Harness;

/// <summary>
/// Time that moves only when a frame is stepped. A frame takes microseconds here, so a web request would time out in
/// game time long before its answer came: the clock therefore stands still while background work is under way.
/// </summary>
internal sealed class PlaytestClock : TimeProvider, IDisposable
{
    private static readonly DateTimeOffset Epoch = new(2027, 1, 15, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Work that takes longer is probably waiting for the game, so time goes on at its real pace.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Stopwatch _busyFor = new();
    private readonly Stopwatch _sinceLastFrame = Stopwatch.StartNew();
    private readonly ActivityListener _webRequests;
    private int _openRequests;
    private long _ticks;

    public PlaytestClock(TimeSpan alreadyElapsed)
    {
        _ticks = alreadyElapsed.Ticks;
        _webRequests = new ActivityListener
        {
            ShouldListenTo = source => source.Name == "System.Net.Http",
            Sample = (ref _) => ActivitySamplingResult.AllData,
            ActivityStarted = _ => Interlocked.Increment(ref _openRequests),
            ActivityStopped = _ => Interlocked.Decrement(ref _openRequests),
        };
        ActivitySource.AddActivityListener(_webRequests);
    }

    public bool KeepsRealPace { get; set; }

    public TimeSpan Elapsed => new(Volatile.Read(ref _ticks));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    private bool IsBusy => MainThread.AwaitedTasks > 0 || Volatile.Read(ref _openRequests) > 0;

    public override DateTimeOffset GetUtcNow() => Epoch + Elapsed;

    public void Advance(float seconds)
    {
        var frame = TimeSpan.FromSeconds(seconds);
        WaitForBackgroundWork();
        if ((KeepsRealPace || IsBusy) && frame - _sinceLastFrame.Elapsed is { Ticks: > 0 } spare)
            Thread.Sleep(spare);
        _sinceLastFrame.Restart();
        Interlocked.Add(ref _ticks, frame.Ticks);
    }

    public void Dispose() => _webRequests.Dispose();

    private void WaitForBackgroundWork()
    {
        _busyFor.Start();
        while (IsBusy && !KeepsRealPace && _busyFor.Elapsed < Patience)
            Thread.Sleep(1);
        if (!IsBusy)
            _busyFor.Reset();
    }
}
