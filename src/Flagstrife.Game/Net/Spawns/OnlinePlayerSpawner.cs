using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Spawns;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>
/// Carries a room's spawn traffic. It lasts for the run, so that orders which arrive while a map loads wait in its
/// queue, and it hands them out one at a time, so that a full room is created over many frames. An order to host bots
/// creates nothing itself, so it is not paced.
/// </summary>
public sealed class OnlinePlayerSpawner : NetworkTwin
{
    private const int FramesPerOrder = 3;

    /// <summary>A spawn manager is ready for orders.</summary>
    public bool isGamePlaySceneLoaded;

    /// <summary>A player's template is on its way.</summary>
    public bool isSpawningPlayer;

    private readonly Queue<(int ViewId, Action Run)> _orders = new();
    private readonly Queue<Action> _hostings = new();
    private int _frames;

    public static OnlinePlayerSpawner Instance { get; private set; }

    public void SendSpawnAiOnNetwork(RoomPlayer host, int noOfAi, int teamId) =>
        Send(SpawnOrder.HostBotsMethod, RpcTarget.All, host.ActorNumber, noOfAi, teamId);

    public void SendSpawnOnNetwork(SpawnOrder order) =>
        Send(SpawnOrder.MatchMethod, RpcTarget.All, order.MatchArguments());

    public void SendSpawnOnNetworkPrivate(SpawnOrder order) =>
        Send(SpawnOrder.PrivateRoomMethod, RpcTarget.All, order.PrivateRoomArguments());

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method is SpawnOrder.MatchMethod or SpawnOrder.PrivateRoomMethod)
        {
            Enqueue(call.Method, SpawnOrder.Read(call));
        }
        else if (call.Method == SpawnOrder.HostBotsMethod)
        {
            var (host, count, teamId) = (call.Arg<int>(0), call.Arg<int>(1), call.Arg<int>(2));
            _hostings.Enqueue(() => NetPlayerInstantiation.Instance?.SpawnAiOnNetwork(host, count, teamId));
        }
    }

    /// <summary>Queues an order rebuilt from a player's properties, unless one for that view is waiting already.</summary>
    public void CatchUp(byte method, SpawnOrder order)
    {
        if (!_orders.Any(waiting => waiting.ViewId == order.ViewId))
            Enqueue(method, order);
    }

    public void ClearRPC()
    {
        _orders.Clear();
        _hostings.Clear();
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
            return;
        Instance = this;
        Scene.Loaded += OnSceneLoaded;
    }

    protected override void OnFrame()
    {
        if (GameModeManager.Instance.isOfflineCampaignMode)
            return;
        if (isGamePlaySceneLoaded && Online.InRoom)
            while (_hostings.TryDequeue(out var hosting))
                hosting();
        if (++_frames < FramesPerOrder)
            return;
        _frames = 0;
        if (isGamePlaySceneLoaded && !isSpawningPlayer && Online.InRoom && _orders.TryDequeue(out var order))
            order.Run();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Scene.Loaded -= OnSceneLoaded;
        if (Instance == this)
            Instance = null!;
    }

    private void Enqueue(byte method, SpawnOrder order)
    {
        _orders.Enqueue((order.ViewId, Run));

        void Run()
        {
            if (method == SpawnOrder.MatchMethod)
                NetPlayerInstantiation.Instance?.SpawnOnNetwork(order);
            else
                NetPlayerInstantiationPrivate.Instance?.SpawnOnNetwork(order);
        }
    }

    private void OnSceneLoaded(string name)
    {
        if (name == Constants.MainMenuSceneName)
            ClearRPC();
    }
}
