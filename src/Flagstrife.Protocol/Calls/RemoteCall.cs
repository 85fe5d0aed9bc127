using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Calls;

/// <summary>A numbered call from one copy of a networked object to the others. Calls are reliable and ordered.</summary>
/// <remarks>
/// A call that a receiver reads with <see cref="Lend"/> is lent to its handlers for the time that they handle it, and
/// then read again into for the next call: one that must outlive its handling is kept with <see cref="Keep"/>.
/// </remarks>
public sealed class RemoteCall
{
    private readonly object?[]? _arguments;
    private readonly ValueSlots? _slots;
    private int _viewId;
    private RpcScript _script;
    private byte _method;
    private byte _group;
    private int _sender;
    private long _batch;
    private bool _isCached;
    private bool _isOut;

    /// <summary>A copy that <see cref="Keep"/> made of a lent call: it holds slots of its own, which nothing refills.</summary>
    private bool _isKept;

    public RemoteCall(int viewId, RpcScript script, byte method, params object?[] arguments)
    {
        (_viewId, _script, _method, _arguments) = (viewId, script, method, arguments);
        _group = RpcType.Of(script);
    }

    private RemoteCall(ValueSlots slots, bool isKept) => (_slots, _isKept, _isOut) = (slots, isKept, isKept);

    public int ViewId => _viewId;
    public RpcScript Script => _script;
    public byte Method => _method;

    /// <exception cref="InvalidOperationException">A lent call is read after it was handed back.</exception>
    public ValueList Args =>
        _slots is null ? new(_arguments!)
        : _isOut ? new(_slots)
        : throw new InvalidOperationException($"The call {this} was read after it had been handled.");

    /// <summary>One of <see cref="RpcType"/>.</summary>
    public byte Group
    {
        get => _group;
        init => _group = value;
    }

    /// <summary>The actor who really sent it, stamped by the room service. 0 for a call that has not travelled.</summary>
    public int Sender
    {
        get => _sender;
        init => _sender = value;
    }

    /// <summary>
    /// Which of its sender's reliable batches it came in, as the receiving end counts them from 1; 0 for a call that has
    /// not travelled. A client sends one batch a frame, so this tells calls of one frame from those of later ones even
    /// when a lost datagram brings several frames at once.
    /// </summary>
    public long Batch
    {
        get => _batch;
        init => _batch = value;
    }

    /// <summary>It comes from, or went into, the room's cache.</summary>
    public bool IsCached
    {
        get => _isCached;
        init => _isCached = value;
    }

    /// <summary>Whether this is a call lent for its handling, whose arguments the next call read replaces.</summary>
    public bool IsLent => _slots is not null && !_isKept;

    /// <summary>An argument, counted from 0.</summary>
    /// <exception cref="WireFormatException">It is missing or of another type.</exception>
    public T Arg<T>(int index) => Args.Get<T>(index);

    /// <summary>A call of its own with the same arguments, to keep past the handling of a lent one; itself if not lent.</summary>
    /// <param name="reused">
    /// A call that this made earlier and that nothing needs any more, such as one that the new call replaces: it is
    /// filled with this call in place of a new one.
    /// </param>
    public RemoteCall Keep(RemoteCall? reused = null)
    {
        if (!IsLent)
            return this;
        var slots = Slots();
        var kept = reused is { _isKept: true }
            ? reused
            : new RemoteCall(new ValueSlots(slots.Count, slots.ByteCount), isKept: true);
        kept._slots!.CopyFrom(slots);
        (kept._viewId, kept._script, kept._method, kept._group) = (_viewId, _script, _method, _group);
        (kept._sender, kept._batch, kept._isCached) = (_sender, _batch, _isCached);
        return kept;
    }

    public override string ToString() => $"{Script} {Method} on view {ViewId} from actor {Sender}";

    /// <summary>A call to read calls into, one after another, without allocating for each; see <see cref="Lend"/>.</summary>
    internal static RemoteCall ForLending() => new(new ValueSlots(), isKept: false);

    internal static RemoteCall Read(ref WireReader reader, int sender, bool isCached, long batch = 0)
    {
        var group = reader.Byte();
        return new(reader.Count(), (RpcScript)reader.Byte(), reader.Byte(), reader.Values())
        {
            Group = group,
            Sender = sender,
            IsCached = isCached,
            Batch = batch,
        };
    }

    /// <summary>
    /// Reads a call as <see cref="Read"/> does, with the records that <paramref name="records"/> open of a fixed size
    /// opened where they lie, into this call made by <see cref="ForLending"/>. What was handed out of the call that it
    /// held before can no longer be read.
    /// </summary>
    internal RemoteCall Lend(ref WireReader reader, int sender, long batch, RecordTypes? records)
    {
        if (_isKept)
            throw new InvalidOperationException("A kept call is not read into.");
        Return();
        _group = reader.Byte();
        (_viewId, _script, _method) = (reader.Count(), (RpcScript)reader.Byte(), reader.Byte());
        reader.Values(_slots!, records);
        (_sender, _batch, _isCached, _isOut) = (sender, batch, false, true);
        return this;
    }

    /// <summary>Hands the arguments back once the call has been handled: what was handed out of it can no longer be read.</summary>
    internal void Return()
    {
        if (_isKept)
            return;
        _slots?.Release();
        _isOut = false;
    }

    internal void Open(RecordTypes records)
    {
        if (_slots is null)
            records.OpenAll(_arguments!);
        else
            _slots.Open(records);
    }

    internal WireWriter Write(WireWriter writer, RecordTypes? records)
    {
        writer.Byte(Group).Count(ViewId).Byte((byte)Script).Byte(Method);
        return _slots is null ? writer.Values(_arguments!, records) : writer.Values(Slots(), records);
    }

    private ValueSlots Slots()
    {
        _ = Args;
        return _slots!;
    }
}
