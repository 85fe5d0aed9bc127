/*
 * Follows garbage collections through runtime events and turns them into a text report. The base
 * listener offers each event source to OnEventSourceCreated, which enables the runtime's;
 * OnEventWritten then builds one Collection record across several events, from suspension to
 * restart, and queues it when the threads resume. Allocation samples are counted separately, by
 * type and thread. Report ends the noting, then prints the collector's settings, the queued
 * collections in order and the samples grouped by thread name.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Text;

namespace Flagstrife.LoadTest.Load;

/// <summary>
/// Listens to the runtime's own events about the collector in this process: each collection's generation, kind,
/// reason, pause and what it found alive, and, sampled about every 100 KB, which types are allocated on which threads.
/// The runtime hands the events over on a thread of its own, a little later, so that the room threads pay nothing.
/// </summary>
internal sealed class CollectionJournal : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    /// <summary>
    /// Indexed by the reason number in the start event, so the order of the entries is part of
    /// their meaning: one inserted in the middle would mislabel those after it.
    /// </summary>
    private static readonly string[] Reasons =
    [
        "small allocation",
        "induced",
        "low memory",
        "empty",
        "large allocation",
        "small heap out of space",
        "large heap out of space",
        "induced, not forced",
        "internal",
        "induced for low memory",
        "induced compacting",
        "low memory on the host",
        "provisional full",
        "low memory on the host, blocking",
    ];

    /// <summary>
    /// Indexed by the start event's "Type" number, so the order matters here too.
    /// </summary>
    private static readonly string[] Kinds = ["blocking", "background", "foreground"];

    private readonly ConcurrentQueue<Collection> _collections = new();
    private readonly ConcurrentDictionary<(string Type, long Thread), long> _sampled = new();
    private readonly Func<long, string?> _threadName;
    /// <summary>
    /// The collection whose start has been seen but not yet the restart of the threads; null
    /// between collections, when end, statistics and restart events are passed over.
    /// </summary>
    private Collection? _current;
    private DateTime? _suspended;
    /// <summary>
    /// False until the constructor's body has run. The base constructor can already enable the
    /// source, so events may arrive before then, and OnEventWritten drops them.
    /// </summary>
    private bool _isOn;

    /// <param name="threadName">Names the threads of interest by their system id; others count as "other".</param>
    public CollectionJournal(Func<long, string?> threadName)
    {
        _threadName = threadName;
        _isOn = true;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Verbose is needed for the allocation samples, which the runtime does not send at the
        // informational level; the keyword limits the rest to the collector's events.
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_isOn || e.EventName is null)
            return;
        switch (e.EventName)
        {
            case "GCSuspendEEBegin_V1":
                // Suspension begins before the collection's start event, so its time is kept here
                // until there is a record to put it in.
                _suspended = e.TimeStamp;
                break;
            case "GCStart_V2":
                _current = new Collection(
                    Number: Get<uint>(e, "Count"),
                    Generation: (int)Get<uint>(e, "Depth"),
                    Reason: (int)Get<uint>(e, "Reason"),
                    Kind: (int)Get<uint>(e, "Type"),
                    SuspendedAt: _suspended ?? e.TimeStamp,
                    StartedAt: e.TimeStamp
                );
                break;
            case "GCEnd_V1" when _current is { } ending:
                ending.EndedAt = e.TimeStamp;
                break;
            case "GCHeapStats_V2" when _current is { } stats:
                // The five sizes are generations 0, 1 and 2, then the large and the pinned object
                // heaps, the order in which ToString labels them.
                stats.Sizes = [.. Enumerable.Range(0, 5).Select(generation => Size(e, $"GenerationSize{generation}"))];
                stats.Promoted =
                [
                    .. Enumerable.Range(0, 5).Select(generation => Size(e, $"TotalPromotedSize{generation}")),
                ];
                stats.Pinned = Get<uint>(e, "PinnedObjectCount");
                break;
            case "GCRestartEEEnd_V1" when _current is { } restarted:
                // The restart completes the record. A background collection lets the threads go
                // before it ends, so it is queued with EndedAt still unset, and its later end
                // event finds no current record.
                restarted.RestartedAt = e.TimeStamp;
                _collections.Enqueue(restarted);
                (_current, _suspended) = (null, null);
                break;
            case "GCAllocationTick_V4":
                var type = e.Payload?[e.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
                _sampled.AddOrUpdate((type, e.OSThreadId), 1, (_, count) => count + 1);
                break;
        }
    }

    /// <summary>Stops noting, and tells what it noted.</summary>
    public string Report()
    {
        _isOn = false;
        var text = new StringBuilder();
        var settings = GC.GetConfigurationVariables()
            .Where(setting =>
                setting.Key
                    is "ServerGC"
                        or "ConcurrentGC"
                        or "Gen0Size"
                        or "Gen0MaxBudget"
                        or "HeapHardLimit"
                        or "ConserveMemory"
                        or "HeapCount"
                        or "LatencyMode"
                        or "LatencyLevel"
                        or "RetainVM"
            )
            .Select(setting => $"{setting.Key} {setting.Value}");
        text.AppendLine($"The collector: {string.Join(", ", settings)}, {System.Runtime.GCSettings.LatencyMode}.");
        foreach (var collection in _collections)
            text.AppendLine(collection.ToString());
        // Threads without a name fall into one group, so the types are summed again within it: 3
        // samples of a type on one unnamed thread and 2 on another print as 5.
        var byThread = _sampled
            .GroupBy(pair => _threadName(pair.Key.Thread) ?? "other threads")
            .OrderByDescending(group => group.Sum(pair => pair.Value));
        foreach (var thread in byThread)
        {
            text.Append($"Allocation samples (about 100 KB each) on {thread.Key}: ");
            text.AppendLine(
                string.Join(
                    ", ",
                    thread
                        .GroupBy(pair => pair.Key.Type, pair => pair.Value)
                        .Select(type => (type.Key, Count: type.Sum()))
                        .OrderByDescending(type => type.Count)
                        .Take(12)
                        .Select(type => $"{type.Key} {type.Count}")
                )
            );
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// The payload value must be exactly of type T, as nothing is converted: a missing field or
    /// another numeric type gives the default, 0 for a number.
    /// </summary>
    private static T Get<T>(EventWrittenEventArgs e, string name) =>
        e.PayloadNames!.IndexOf(name) is var at and >= 0 && e.Payload![at] is T value ? value : default!;

    /// <summary>
    /// Converts whatever numeric type the field has, and gives megabytes of 2^20 bytes: 3,145,728
    /// becomes 3.0. A missing field gives 0.
    /// </summary>
    private static double Size(EventWrittenEventArgs e, string name) =>
        e.PayloadNames!.IndexOf(name) is var at and >= 0 ? Convert.ToDouble(e.Payload![at]) / (1 << 20) : 0.0;

    private sealed record Collection(
        uint Number,
        int Generation,
        int Reason,
        int Kind,
        DateTime SuspendedAt,
        DateTime StartedAt
    )
    {
        public DateTime EndedAt { get; set; }
        public DateTime RestartedAt { get; set; }
        public double[] Sizes { get; set; } = [];
        public double[] Promoted { get; set; } = [];
        public uint Pinned { get; set; }

        /// <summary>
        /// The pause counts from the suspension, not the start: suspended at 0 ms, started at 0.2
        /// and restarted at 5 gives "suspending 0.2 ms" and "paused 5.0 ms". An unset EndedAt is
        /// earlier than any start, which selects the background wording.
        /// </summary>
        public override string ToString()
        {
            // A number beyond the table is printed as it is, so 14 gives "reason 14".
            var reason = Reason < Reasons.Length ? Reasons[Reason] : $"reason {Reason}";
            var kind = Kind < Kinds.Length ? Kinds[Kind] : $"kind {Kind}";
            return $"Collection {Number} at {StartedAt:HH:mm:ss.fff}: generation {Generation}, {kind}, for {reason}; "
                + $"suspending {(StartedAt - SuspendedAt).TotalMilliseconds:F1} ms, "
                + (
                    EndedAt > StartedAt
                        ? $"collecting {(EndedAt - StartedAt).TotalMilliseconds:F1} ms, "
                        : "collecting on in the background, "
                )
                + $"paused {(RestartedAt - SuspendedAt).TotalMilliseconds:F1} ms; "
                + $"after it generations 0/1/2/large/pinned {Join(Sizes)} MB, promoted {Join(Promoted)} MB, "
                + $"{Pinned} objects pinned";

            static string Join(double[] values) => string.Join('/', values.Select(value => $"{value:F1}"));
        }
    }
}
