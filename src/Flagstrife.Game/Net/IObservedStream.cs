using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net;

/// <summary>The component whose continuous state a <see cref="NetworkView"/> on the same object carries.</summary>
public interface IObservedStream
{
    /// <summary>
    /// On the owner, at each send tick. Nothing is sent when nothing is added. The values are written out before the
    /// call that asked for them returns, so a box may be reused for the next tick.
    /// </summary>
    void WriteStream(List<object?> values);

    /// <summary>On every other client. Updates may be lost, but never arrive out of order.</summary>
    void ReadStream(ValueList values);
}
