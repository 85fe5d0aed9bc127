using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net;

/// <summary>The component whose continuous state a <see cref="NetworkView"/> on the same object carries.</summary>
public interface IObservedStream
{
    /// <summary>On the owner, at each send tick. Nothing is sent when nothing is added.</summary>
    void WriteStream(List<object?> values);

    /// <summary>On every other client. Updates may be lost, but never arrive out of order.</summary>
    void ReadStream(ValueList values);
}
