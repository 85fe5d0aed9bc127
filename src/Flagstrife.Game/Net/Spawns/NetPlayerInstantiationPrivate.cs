/*
 * Sends the local player's order to a private room until that player exists, then starts the game
 * state of the yard. Alongside, it queues recorded orders of players unknown to this client, at
 * intervals and after each spawn. OnlinePlayerSpawner runs the queued orders one at a time through
 * Instance.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Spawns;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>Puts the humans of a private room into the yard where they wait for their match.</summary>
public sealed class NetPlayerInstantiationPrivate : RoomSpawnManager
{
    private const float ResendSeconds = 2f;
    private const float CatchUpSeconds = 5f;

    public static NetPlayerInstantiationPrivate? Instance { get; private set; }

    protected override string RecordsKey => PlayerKeys.PrivateSpawns;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => StartRoutine(StartMethodCoroutine());

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only the current holder clears the slot, so a manager that has since replaced this one
        // stays reachable.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// The team value is a squad size here, put into the order by StartMethodCoroutine, and not a
    /// team id.
    /// </summary>
    protected override void ApplyTeam(PlayerManager player, SpawnOrder order) =>
        player.playerId.preferableNoOfPlayersInTeam = order.TeamValue;

    protected override void OnSpawned(PlayerManager player, SpawnOrder order) => CatchUp();

    private IEnumerator<Wait> StartMethodCoroutine()
    {
        yield return Wait.For(WaitForRoom());
        yield return Wait.Until(() => Online.InRoom);
        var order = OpenScene() with { TeamValue = DataManager.Instance.GetPreferedPlayersInTeamForBattleRoyale() };
        // Started before the loop, so that others can appear while the local player is still
        // awaited.
        StartRoutine(SendPlayerBeacon());
        while (!IsLocalPlayerCreated)
        {
            Orders.SendSpawnOnNetworkPrivate(order);
            yield return Wait.Seconds(ResendSeconds);
        }
        GameManager.instance.OrNull()?.ActionOnGameStart();
    }

    private IEnumerator<Wait> SendPlayerBeacon()
    {
        while (true)
        {
            CatchUp();
            yield return Wait.Seconds(CatchUpSeconds);
        }
    }

    private void CatchUp()
    {
        // The queue skips a view that already has an order waiting, so the frequent calls add no
        // duplicates.
        foreach (var order in RecordedOrders(IsUnknown))
            Orders.CatchUp(SpawnOrder.PrivateRoomMethod, order);
    }
}
