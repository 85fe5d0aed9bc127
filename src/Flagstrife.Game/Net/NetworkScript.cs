using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net;

/// <summary>A component that knows its object's view. One that is an <see cref="IRoomListener"/> hears the room while enabled.</summary>
public abstract class NetworkScript : Script
{
    public NetworkView View => field ??= Require<NetworkView>();

    protected override void OnEnable()
    {
        if (this is IRoomListener listener)
            Online.Client.AddListener(listener);
    }

    protected override void OnDisable()
    {
        if (this is IRoomListener listener)
            Online.Client.RemoveListener(listener);
    }
}
