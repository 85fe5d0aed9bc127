using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Match.Spawning.Ai.Population;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Spawns;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>Puts players into an online match: the local human, the others, and the bots of every host.</summary>
public sealed partial class NetPlayerInstantiation : RoomSpawnManager, IRpcObservable
{
    private const byte RejoinNoticeMethod = 1;
    private const float BotIntervalSeconds = 1f;
    private const int WalkableDraws = 8;

    /// <summary>Walkable places drawn for each bot, of which it takes the one farthest from the others.</summary>
    private const int SpacingDraws = 6;

    /// <summary>Metres from a bot's feet within which the walkable ground must lie.</summary>
    private const float WalkableReach = 1.5f;
    private const float AbsenceSeconds = 5.25f;
    private const float VoiceRestoreSeconds = 5f;
    private const float BeaconStartCheckSeconds = 2f;
    private const float BeaconSeconds = 5f;
    private const float BeaconRecordSeconds = 0.1f;

    private IGameModePlayerCreate _gameModePlayerCreate;

    public static NetPlayerInstantiation? Instance { get; private set; }

    protected override string RecordsKey => PlayerKeys.Spawns;

    /// <summary>The master has asked a member to host bots. Only that member acts on it.</summary>
    public void SpawnAiOnNetwork(int hostActor, int count, int teamId)
    {
        if (hostActor == Online.LocalActor)
            StartRoutine(HostBots(Math.Min(count, GameModeManager.Instance.NoOfOnlinePlayerForCurrentMode), teamId));
    }

    public override void OnPlayerLeftRoomCallback(RoomPlayer player)
    {
        base.OnPlayerLeftRoomCallback(player);
        if (player.IsInactive)
            StartRoutine(HideWhileAbsent(player));
    }

    public void OnPlayerEnterRoomCallback(RoomPlayer player)
    {
        if (!player.IsInactive)
            ShowSkydivers(player, true);
    }

    // The one call on this view, the rejoin notice, is for the match server.
    void IRpcObservable.ExecuteRpc(RemoteCall call) { }

    protected override void OnCreate()
    {
        Instance = this;
        _gameModePlayerCreate = GameModeManager.Instance.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleTeamModePlayerCreate(this),
            GameMode.ClassicShortMode => new ClassicShortSingleModePlayerCreate(this),
            GameMode.ClassicShortModeTeam => new ClassicShortTeamModePlayerCreate(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModePlayerCreate(this),
            _ => throw new InvalidOperationException("Spawning needs a game mode."),
        };
    }

    protected override void OnStart()
    {
        NetCustomRpc.RegisterCallback(RpcType.ManagerRpc, View.ViewId, this);
        StartRoutine(StartMethodCoroutine());
    }

    protected override void OnDestroy()
    {
        NetCustomRpc.UnRegisterCallback(RpcType.ManagerRpc, ViewIds.NetPlayerInstantiation, this);
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
    }

    protected override void RequestTemplate(SpawnOrder order, Action<PlayerManager> onReady)
    {
        if (!order.IsBot)
            base.RequestTemplate(order, onReady);
        else if (order.OwnerActor == Online.LocalActor)
            PrefabManager.Instance.GetOnlineBotPlayerPrefab(order.BodyId, onReady);
        else
            AiPlayerPool.Instance!.GetAiPlayerForItemSet(order.BodyId, order.ItemSet, onReady);
    }

    protected override void ApplyTeam(PlayerManager player, SpawnOrder order) =>
        _gameModePlayerCreate.SetPreTeamIdentity(player, order.TeamValue, order.IsCreatingOrJoining);

    protected override void OnSpawned(PlayerManager player, SpawnOrder order)
    {
        if (order.IsBot && order.OwnerActor == Online.LocalActor)
        {
            player.Get<NavMeshAgent>()?.Enabled = false;
            var place = SparePlace(PlayerSpawner.Instance, player);
            player.Transform.SetPose(place.position, place.Rotation);
        }
        if (order.IsBot)
            player.EnablePlayerSkin();
        if (NetPropertiesHelper.GetMatchMakingCompletedProperty())
            return;
        foreach (var missed in RecordedOrders(IsUnknown))
            Orders.CatchUp(SpawnOrder.MatchMethod, missed);
    }

    protected override void OnRepeatedOrder(SpawnOrder order, PlayerManager? player)
    {
        if (player is null || GameModeManager.Instance.gameMode != GameMode.BattleRoyaleTeam)
            return;
        if (player.playerId.PlayerName == order.Name)
            player.EnablePlayerSkin();
        else
            player.ReuseAi(order.Name);
    }

    protected override void OnRejoined()
    {
        if (GameManager.instance.OrNull() is { } match)
        {
            if (match.LocalPlayer is { } player)
            {
                player.PlayerRejoined();
                if (Online.LocalPlayer?.Properties.GetValueOrDefault(PlayerKeys.Result) is string result)
                    match.GameplayCompletedForPlayerIdReceived(player.playerId.Id, result);
            }
            match.DeviceRejoined();
        }
        if (!Online.IsMaster)
            NetCustomRpc.RPC(
                new RemoteCall(View.ViewId, RpcScript.NetPlayerInstantiation, RejoinNoticeMethod, Online.LocalActor),
                RpcTarget.MasterClient
            );
        this.InvokeActionCancelOnDestroy(() => UiReferences.VoiceChatStore?.SetSoundPreSelected(), VoiceRestoreSeconds);
    }

    /// <summary>
    /// The roomiest of a few walkable places: the one farthest from the bots already set down. Drawn one by one at
    /// random, a quarter of them came down within sight of another and fought it the moment the round began.
    /// </summary>
    private static PlayerSpawnPos SparePlace(PlayerSpawner spawner, PlayerManager bot)
    {
        List<Vector3> others =
        [
            .. GameManager
                .instance.OrNull()
                ?.playerList.Values.Where(other => other != bot && other.isNetworkedAi)
                .Select(other => other.Transform.Position)
                ?? [],
        ];
        return Roomiest([.. Enumerable.Range(0, SpacingDraws).Select(_ => WalkablePlace(spawner))], others);
    }

    /// <summary>The place whose nearest other lies farthest off, on the level; the first when there are no others.</summary>
    internal static PlayerSpawnPos Roomiest(IReadOnlyList<PlayerSpawnPos> places, IReadOnlyList<Vector3> others) =>
        places.MaxBy(place => others.Count == 0 ? 0f : others.Min(other => (other - place.position).Flat.Length()));

    /// <summary>
    /// A place in the play area from which a bot can walk away. A steep slope, a rock or a roof would hold it, the more
    /// often the more of the island's rim the draw reaches; after a few draws any dry ground does.
    /// </summary>
    private static PlayerSpawnPos WalkablePlace(PlayerSpawner spawner)
    {
        var place = spawner.GetRandomSpawnPos(isLocalPlayer: false);
        for (var draw = 1; draw < WalkableDraws && !IsWalkable(place.position); draw++)
            place = spawner.GetRandomSpawnPos(isLocalPlayer: false);
        return place;

        static bool IsWalkable(Vector3 feet) =>
            NavMesh.SamplePosition(feet, out var ground, WalkableReach) && !NavMesh.IsEnclosed(ground);
    }

    private static IEnumerator<Wait> HostBots(int count, int teamId)
    {
        var spawner = PlayerSpawner.Instance;
        for (var bot = 0; bot < count && Online.InRoom; bot++)
        {
            var place = spawner.GetRandomSpawnPos(isLocalPlayer: false);
            var bodyId = Chance.Pick(spawner.randomBotsId);
            var name = spawner.GetBotPlayerName(bodyId == PlayerManager.MalePrefabId);
            Orders.SendSpawnOnNetwork(
                new(
                    place.position,
                    place.Rotation,
                    bodyId,
                    Online.Client.AllocateViewId(),
                    name,
                    Online.LocalActor,
                    teamId,
                    IsBot: true,
                    ItemSet: AiPlayerItemSetDataHolder.Instance.GetRandomAiItemSetIndex(bodyId)
                )
            );
            yield return Wait.Seconds(BotIntervalSeconds);
        }
    }

    /// <summary>Once the room is filled, keeps looking for humans whose order never came.</summary>
    private IEnumerator<Wait> SendPlayerBeacon()
    {
        while (!NetPropertiesHelper.GetMatchMakingCompletedProperty())
            yield return Wait.Seconds(BeaconStartCheckSeconds);
        while (true)
        {
            foreach (var order in RecordedOrders(IsMissed))
            {
                Orders.CatchUp(SpawnOrder.MatchMethod, order);
                yield return Wait.Seconds(BeaconRecordSeconds);
            }
            yield return Wait.Seconds(BeaconSeconds);
        }

        bool IsMissed(RoomPlayer owner, int viewId) =>
            IsUnknown(owner, viewId)
            || GameManager.instance.playerListWithId.GetValueOrDefault(viewId) is { isNetworkedAi: true };
    }

    /// <summary>A member who stays away must not leave bodies hanging in the air.</summary>
    private IEnumerator<Wait> HideWhileAbsent(RoomPlayer member)
    {
        var due = Clock.Time + AbsenceSeconds;
        yield return Wait.While(() => member.IsInactive && Clock.Time < due);
        if (member.IsInactive)
            ShowSkydivers(member, false);
    }

    private void ShowSkydivers(RoomPlayer owner, bool show)
    {
        foreach (var player in PlayersOf(owner))
            player.OrNull()?.EnableParachuteStatePlayer(show);
    }
}
