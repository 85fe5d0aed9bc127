/*
 * Owns the room client and a table of the created views by id, and moves state between them once
 * per frame. OnInput lets the client receive, and incoming updates reach OnStream, which hands
 * them to views owned elsewhere. OnLayout collects updates from the views owned here, then flushes
 * the client. The static members read the current client on each call, so they follow the one that
 * Use puts in place.
 */
using System.Runtime.InteropServices;
using Flagstrife.Engine;
using Flagstrife.Engine.Timing;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net;

/// <summary>This run's connection to the room service: it receives as a frame begins and sends as it ends.</summary>
public sealed class Online : EngineSystem, IRoomListener
{
    private const float StreamIntervalSeconds = 0.05f;

    private readonly Dictionary<int, NetworkView> _views = [];
    private readonly List<object?> _update = [];

    private RoomClient _client;
    private float _nextStream;

    /// <summary>
    /// Gives the client field a value from the start, so the static members work before Use is
    /// called; until then, asking for admission fails with this IOException.
    /// </summary>
    public Online() =>
        Adopt(new RoomClient(() => Task.FromException<RoomAdmission>(new IOException("This run has no backend."))));

    public static RoomClient Client => Current._client;

    public static bool IsConnected => Client.IsConnected;
    public static bool InRoom => Client.InRoom;
    public static bool IsMaster => Client.IsMaster;

    /// <summary>Null outside a room.</summary>
    public static RoomState? Room => Client.Room;

    public static RoomPlayer? LocalPlayer => Client.LocalPlayer;
    public static int LocalActor => Client.LocalActor;

    private static Online Current => Runtime.Get<Online>();

    /// <summary>Called by the host before the first scene.</summary>
    /// <param name="admit">Fetches a ticket for each connection.</param>
    /// <param name="isHandStepped">The service keeps the game's time, not the wall's.</param>
    public static void Use(Func<Task<RoomAdmission>> admit, bool isHandStepped)
    {
        Current.Adopt(new RoomClient(Admit, isHandStepped));
        // Must follow Adopt: its constructor adds itself as a listener to whichever client is
        // current.
        _ = NetCustomRpc.Instance;

        // The client reports the outcome; this only lets a hand-stepped clock wait for it.
        Task<RoomAdmission> Admit()
        {
            var admission = admit();
            MainThread.When(admission, _ => { }, _ => { });
            return admission;
        }
    }

    public static NetworkView? FindView(int viewId) => Current._views.GetValueOrDefault(viewId);

    /// <summary>Destroys, on this client alone, the objects that a player created.</summary>
    public static void RemoveObjectsOf(RoomPlayer player)
    {
        // The list is a copy because a view that is destroyed removes itself from the table being
        // read.
        foreach (
            var view in Current
                ._views.Values.Where(view => ViewIds.CreatorOf(view.ViewId) == player.ActorNumber)
                .ToList()
        )
            view.SceneObject.Destroy();
    }

    void IRoomListener.OnStream(int viewId, ValueList values)
    {
        // Updates for an unknown id or for an object owned here are dropped, as are those that
        // come before the view's OnStart has set Observed.
        if (_views.GetValueOrDefault(viewId) is { IsLive: true, IsMine: false } view)
            view.Observed?.ReadStream(values);
    }

    internal static void Add(NetworkView view) => Current._views[view.ViewId] = view;

    internal static void Remove(NetworkView view)
    {
        // A newer view may have taken the id. If B replaced A under id 7, withdrawing A must leave
        // B in place.
        if (FindView(view.ViewId) == view)
            Current._views.Remove(view.ViewId);
    }

    protected override void OnInput() => _client.Receive();

    protected override void OnLayout()
    {
        if (_client.InRoom && Clock.RealTime >= _nextStream)
        {
            // Counts from now, not from the missed time, so a slow frame causes no burst. With
            // frames of 33 ms, updates go out every second frame, about 67 ms apart.
            _nextStream = Clock.RealTime + StreamIntervalSeconds;
            foreach (var view in _views.Values)
                SendUpdate(view);
        }

        // Runs outside a room too, and after the updates so that they can leave in this frame.
        _client.Flush(Clock.RealDelta);
    }

    protected override void OnStop() => _client.Dispose();

    private void Adopt(RoomClient client)
    {
        _client = client;
        client.AddListener(this);
        // Passes a function, not the box, because each new map replaces it.
        GameRecords.Register(client.Records, () => DataOptimizer.Box);
    }

    private void SendUpdate(NetworkView view)
    {
        if (view is not { IsLive: true, IsMine: true, Observed: { } observed })
            return;
        try
        {
            // One list serves all views, so it must be emptied before each; reuse relies on Stream
            // writing the values out before it returns.
            _update.Clear();
            observed.WriteStream(_update);
            if (_update.Count > 0)
                _client.Stream(view.ViewId, CollectionsMarshal.AsSpan(_update));
        }
        catch (Exception failure)
        {
            // Caught per view, so one failing component does not stop the other updates or the
            // flush.
            Log.Exception(failure, view);
        }
    }
}
