using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

/// <summary>
/// The match server's presence in one room: it hears the room here and acts through its <see cref="MasterSeat"/>. The
/// service calls it from one thread at a time, and never from inside its own sends. A <see cref="WireFormatException"/>
/// drops the message at hand; any other exception ends this room.
/// </summary>
public class RoomMaster
{
    public const int StepsPerSecond = 30;
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>Advances the match by <see cref="StepSeconds"/>.</summary>
    public virtual void Step() { }

    /// <summary>
    /// A client's call that has passed <see cref="CallRules"/> and has the master among its recipients. It is lent for
    /// the time of this call only, and read into again for the next: keep what must outlive it with
    /// <see cref="RemoteCall.Keep"/>.
    /// </summary>
    public virtual void OnCall(RemoteCall call) { }

    /// <summary>An update from the view's owner, which the service has already passed on.</summary>
    public virtual void OnStream(int viewId, ValueList values) { }

    /// <summary>
    /// The same update still packed, as a list of compact records. A master that reads it in place says true, and
    /// hears no <see cref="OnStream"/> for it; false has it opened and passed to <see cref="OnStream"/>, so it must act
    /// only when it says true.
    /// </summary>
    public virtual bool OnPackedStream(int viewId, ReadOnlySpan<byte> values) => false;

    /// <summary>Also called, right after the master is made, for each client who was there first.</summary>
    public virtual void OnPlayerJoined(RoomPlayer player, bool isRejoin) { }

    /// <summary>The player is gone for good unless <see cref="RoomPlayer.IsInactive"/>.</summary>
    public virtual void OnPlayerLeft(RoomPlayer player) { }

    /// <summary>A client changed its own properties.</summary>
    public virtual void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes) { }

    /// <summary>A client asks for a view that the master owns. Grant it with <see cref="MasterSeat.TransferOwnership"/>.</summary>
    public virtual void OnOwnershipRequested(int viewId, RoomPlayer asker) { }
}
