using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Spawns;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>Turns the spawn orders of a room into player objects, and knows which member owns which.</summary>
public abstract partial class RoomSpawnManager : NetworkScript, IRoomListener
{
    /// <summary>How long a template that does not arrive may hold up the orders behind it.</summary>
    private const float TemplatePatienceSeconds = 10f;

    private const float SettleSeconds = 1f;

    /// <summary>By owner and view id. An accepted order has no object while its template loads.</summary>
    private readonly Dictionary<RoomPlayer, Dictionary<int, PlayerManager?>> _objects = [];
    private int _templateWatch;

    protected static OnlinePlayerSpawner Orders => OnlinePlayerSpawner.Instance;

    /// <summary>The local human's order has come back and been accepted.</summary>
    protected bool IsLocalPlayerCreated { get; private set; }

    /// <summary>The player property in which each human keeps its own order.</summary>
    protected abstract string RecordsKey { get; }

    /// <summary>A member's human and the bots that it hosts.</summary>
    public IEnumerable<PlayerManager> PlayersOf(RoomPlayer owner) =>
        _objects.TryGetValue(owner, out var objects) ? objects.Values.OfType<PlayerManager>() : [];

    public void SpawnOnNetwork(SpawnOrder order)
    {
        if (Online.Room?.GetPlayer(order.OwnerActor) is not { } owner)
            return;
        if (!order.IsSound)
        {
            Log.Warning($"Dropped a spawn order of {owner} from which no player can be made.");
            return;
        }
        if (!_objects.TryGetValue(owner, out var objects))
            _objects[owner] = objects = [];
        if (!objects.TryAdd(order.ViewId, null))
        {
            OnRepeatedOrder(order, objects[order.ViewId].OrNull());
            return;
        }
        if (owner == Online.LocalPlayer && !order.IsBot)
        {
            IsLocalPlayerCreated = true;
            Record(order, owner);
        }
        Orders.isSpawningPlayer = true;
        this.CancelInvokeAction(_templateWatch);
        _templateWatch = this.InvokeActionCancelOnDestroy(ReleaseQueue, TemplatePatienceSeconds);
        RequestTemplate(order, template => SpawnOnNetworkPlayerCreated(template, order, owner));
    }

    /// <summary>Forgets a member who has left for good.</summary>
    public virtual void OnPlayerLeftRoomCallback(RoomPlayer player)
    {
        if (!player.IsInactive)
            _objects.Remove(player);
    }

    public static void RemovePlayerDataFromCustomProperties()
    {
        if (Online.LocalPlayer is not { Properties.Count: > 0 } local)
            return;
        var deletions = new PropertyTable();
        foreach (var key in local.Properties.Keys)
            deletions[key] = null;
        Online.Client.SetLocalProperties(deletions);
    }

    protected static IEnumerator<Wait> WaitForRoom()
    {
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.Until(() => Online.InRoom);
        yield return Wait.Seconds(SettleSeconds);
    }

    /// <summary>Lets the queued orders through, and returns the order for the local human.</summary>
    protected static SpawnOrder OpenScene()
    {
        VoiceChatManager.Instance.OrNull()?.StartRecording(true);
        Orders.isGamePlaySceneLoaded = true;
        var place = PlayerSpawner.Instance.GetWaitingAreaRandomSpawnPos();
        return new(
            place.position,
            place.Rotation,
            DataManager.Instance.GetEquippedPlayerCombinationPlayerId(),
            Online.Client.AllocateViewId(),
            Online.Client.NickName,
            Online.LocalActor,
            TeamIds.None
        );
    }

    /// <summary>The orders that the other active members have recorded, for the views that pass the test.</summary>
    protected List<SpawnOrder> RecordedOrders(Func<RoomPlayer, int, bool> isWanted) =>
        [
            .. from member in NetworkManager.GetPlayerList()
            where member != Online.LocalPlayer && !member.IsInactive
            from record in member.Properties.Get<Dictionary<int, string>>(RecordsKey, [])
            where isWanted(member, record.Key)
            let order = PlayerInstantiationData.Read(record.Value, member.ActorNumber)
            where order?.ViewId == record.Key
            select order,
        ];

    protected bool IsUnknown(RoomPlayer owner, int viewId) =>
        _objects.GetValueOrDefault(owner)?.ContainsKey(viewId) != true;

    protected virtual void RequestTemplate(SpawnOrder order, Action<PlayerManager> onReady) =>
        PrefabManager.Instance.GetOnlinePlayerPrefab(order.BodyId, onReady);

    protected abstract void ApplyTeam(PlayerManager player, SpawnOrder order);

    protected abstract void OnSpawned(PlayerManager player, SpawnOrder order);

    /// <summary>The order's view is known. Its object is null while the template loads.</summary>
    protected virtual void OnRepeatedOrder(SpawnOrder order, PlayerManager? player) { }

    protected override void OnDestroy()
    {
        RemovePlayerDataFromCustomProperties();
        if (Orders.Exists())
            Orders.isGamePlaySceneLoaded = Orders.isSpawningPlayer = false;
    }

    private void Record(SpawnOrder order, RoomPlayer local)
    {
        var records = new Dictionary<int, string>(local.Properties.Get<Dictionary<int, string>>(RecordsKey, []))
        {
            [order.ViewId] = PlayerInstantiationData.Write(order),
        };
        Online.Client.SetLocalProperties(new() { [RecordsKey] = records });
    }

    private void SpawnOnNetworkPlayerCreated(PlayerManager template, SpawnOrder order, RoomPlayer owner)
    {
        if (!this.Exists())
            return;
        ReleaseQueue();
        if (!_objects.TryGetValue(owner, out var objects))
            return;

        // The parts ask whose player this is as soon as they wake.
        var root = template.SceneObject.Copy(
            null,
            copy =>
            {
                copy.Transform.SetPose(order.Position, Quaternion.Normalize(order.Rotation));
                copy.Require<NetworkView>().ViewId = order.ViewId;
                var hub = copy.Require<PlayerManager>();
                hub.isNetworkedAi = order.IsBot;
                // A remote bot keeps the loadout that the pool has dressed it in.
                if (order.IsBot)
                    hub.aiItemSetIndex = owner == Online.LocalPlayer ? order.ItemSet : template.aiItemSetIndex;
            }
        );
        root.SetActive(true);
        var player = objects[order.ViewId] = root.Require<PlayerManager>();
        ApplyTeam(player, order);
        player.playerDataPlayerManager.SetRequiredObject(order.OwnerActor);
        player.playerId.SetReceivedPlayerName(NameOf(order));
        OnSpawned(player, order);
    }

    /// <summary>
    /// A human is named as the room shows the member who made his view, which the service vouches for, and never as
    /// his order says; a bot as its order says.
    /// </summary>
    private static string NameOf(SpawnOrder order) =>
        !order.IsBot && Online.Room?.GetPlayer(ViewIds.CreatorOf(order.ViewId)) is { } maker
            ? maker.NickName
            : order.Name;

    private void ReleaseQueue()
    {
        this.CancelInvokeAction(_templateWatch);
        Orders.isSpawningPlayer = false;
    }
}
