using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Calls;

/// <summary>A numbered call from one copy of a networked object to the others. Calls are reliable and ordered.</summary>
public sealed class RemoteCall(int viewId, RpcScript script, byte method, params object?[] arguments)
{
    public int ViewId => viewId;
    public RpcScript Script => script;
    public byte Method => method;
    public ValueList Args => new(arguments);

    /// <summary>One of <see cref="RpcType"/>.</summary>
    public byte Group { get; init; } = RpcType.Of(script);

    /// <summary>The actor who really sent it, stamped by the room service. 0 for a call that has not travelled.</summary>
    public int Sender { get; init; }

    /// <summary>
    /// Which of its sender's reliable batches it came in, as the receiving end counts them from 1; 0 for a call that has
    /// not travelled. A client sends one batch a frame, so this tells calls of one frame from those of later ones even
    /// when a lost datagram brings several frames at once.
    /// </summary>
    public long Batch { get; init; }

    /// <summary>It comes from, or went into, the room's cache.</summary>
    public bool IsCached { get; init; }

    /// <summary>An argument, counted from 0.</summary>
    /// <exception cref="WireFormatException">It is missing or of another type.</exception>
    public T Arg<T>(int index) => Args.Get<T>(index);

    public override string ToString() => $"{Script} {Method} on view {ViewId} from actor {Sender}";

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

    internal void Open(RecordTypes records) => records.OpenAll(arguments);

    internal WireWriter Write(WireWriter writer, RecordTypes? records) =>
        writer.Byte(Group).Count(ViewId).Byte((byte)Script).Byte(Method).Values(arguments, records);
}
