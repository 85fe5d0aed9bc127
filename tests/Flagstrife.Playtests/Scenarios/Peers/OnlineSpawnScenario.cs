/*
 * Drives one client through quick play into the waiting area and checks that bodies appear, stay
 * or vanish as spawn orders and recorded player properties say. Play runs the local client and
 * also brings a second RoomClient into the same room, which moves only when Pump steps it, so the
 * waits that involve the peer pass Pump along. MeetAPeer needs that peer in the room and the local
 * player's weapon data already recorded, and it ends with the peer gone. Announce hands an order
 * straight to the spawner's call handler, so a test order can be one that no server would pass on.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Game.Player;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Spawns;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>Quick play as far as the waiting area: local and remote players and bots, a bad order and a rejoin.</summary>
public sealed class OnlineSpawnScenario : Scenario
{
    protected override void Play()
    {
        Until(() => StartGameUI.Instance.Exists() && StartGameUI.Instance.HasShownMenu);
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        NetworkManager.Instance!.IsQuickJoin = true;
        NetLauncher.Instance!.Connect();
        NetworkManager.Instance.JoinLobby();

        Step("The map loads, and the local player is announced, made and recorded");
        UntilScene(MapCatalogue.Iceland, 60f);
        // The room closes when its first player appears.
        using var backend = new BackendClient(Backend.Client!.Address);
        backend.SignIn(PlayerCredentials.Create()).Wait();
        var admission = RoomTicket.Fetch(backend);
        admission.Wait();
        // The ticket is fetched once, and each request for admission gets that same finished task.
        using var peer = new RoomClient(() => admission, isHandStepped: true);
        peer.Connect(Online.Client.Region, NetLauncher.Instance!.GameVersion);
        Until(() => peer.IsConnected, meanwhile: () => Pump(peer));
        peer.JoinRoom(Online.Room!.Name);
        Until(() => peer.InRoom, meanwhile: () => Pump(peer));
        Until(() => GameManager.localPlayerAvailable, meanwhile: () => Pump(peer));
        var (member, player) = (Online.LocalPlayer!, GameManager.instance.localPlayer);
        var viewId = player.playerId.Id;
        // Exactly one spawn is on record, under the local player's view id. A missing record reads
        // as an empty dictionary and fails here.
        Assert.Equal([viewId], member.Properties.Get<Dictionary<int, string>>(PlayerKeys.Spawns, []).Keys);
        // MeetAPeer copies this value into the peer's record, so it has to be there first.
        Until(() => member.Properties.Get(PlayerKeys.Numbered(viewId, (int)StoredValue.WeaponData), "") != "");
        Picture("waiting-area");

        MeetAPeer(peer, player);

        Step("An order for an unknown body does not hold up the next");
        var bad = new SpawnOrder(
            Vector3.Zero,
            Quaternion.Identity,
            7,
            Online.Client.AllocateViewId(),
            "Nobody",
            member.ActorNumber,
            0
        );
        // Everything not named here is taken from the bad order. The fresh view id lets the two be
        // told apart in the player list.
        var next = bad with
        {
            BodyId = 2,
            ViewId = Online.Client.AllocateViewId(),
            IsBot = true,
            ItemSet = AiPlayerItemSetDataHolder.Instance.GetRandomAiItemSetIndex(2),
        };
        Announce(bad);
        Announce(next);
        Until(() => GameManager.instance.playerListWithId.ContainsKey(next.ViewId), 5f);
        // The bad order went in first, so once the next one's body stands, the bad one has had its
        // turn.
        Expect(!GameManager.instance.playerListWithId.ContainsKey(bad.ViewId));
        Seconds(6f);

        Step("A lost connection is taken up again, with the same player");
        Online.Client.Disconnect();
        Until(() => !Online.InRoom);
        // The wait before this one sees the room lost; without it this one could pass at once on
        // the old connection.
        Until(() => Online.InRoom);
        Seconds(3f);
        // The reference dates from before the break, so this asks about that very player, not
        // whichever one is local now.
        Expect(player.Exists() && player.IsLocalPlayer() && Scene.ActiveName == MapCatalogue.Iceland);
    }

    /// <summary>Stands in for the match server, which passes on only the sound orders that it expects.</summary>
    private static void Announce(SpawnOrder order) =>
        OnlinePlayerSpawner.Instance.ExecuteRpc(
            new(
                ViewIds.OnlinePlayerSpawner,
                RpcScript.OnlinePlayerSpawner,
                SpawnOrder.MatchMethod,
                order.MatchArguments()
            )
        );

    /// <summary>
    /// The bot is announced and the human never is, so the human's body can come only from the
    /// properties that the peer records.
    /// </summary>
    private void MeetAPeer(RoomClient peer, PlayerManager local)
    {
        Step("A peer's bot comes by its order, and the peer itself, whose order is lost, by its record");
        var ahead = local.Transform.Position + local.Transform.Forward * 4f;
        var human = new SpawnOrder(ahead, Quaternion.Identity, 1, peer.AllocateViewId(), "Ann", peer.LocalActor, 1);
        var bot = human with
        {
            Position = ahead + local.Transform.Right,
            ViewId = peer.AllocateViewId(),
            BodyId = 2,
            Name = "Bea",
            IsBot = true,
            ItemSet = AiPlayerItemSetDataHolder.Instance.GetRandomAiItemSetIndex(2),
        };
        const byte Crate = 3;
        peer.SetLocalProperties(
            new()
            {
                [PlayerKeys.Spawns] = new Dictionary<int, string>
                {
                    [human.ViewId] = PlayerInstantiationData.Write(human),
                },
                [PlayerKeys.Numbered(human.ViewId, (int)StoredValue.DeathCrate)] = Crate,
                [PlayerKeys.Numbered(human.ViewId, (int)StoredValue.Outfit)] = Own(StoredValue.Outfit),
                [PlayerKeys.Numbered(human.ViewId, (int)StoredValue.WeaponId)] = Own(StoredValue.WeaponId),
                [PlayerKeys.Numbered(human.ViewId, (int)StoredValue.WeaponData)] = Own(StoredValue.WeaponData),
            }
        );
        // A peer not yet known here gives null, which compares as false, so the wait goes on until
        // its record has arrived.
        Until(() => Online.Room!.GetPlayer(peer.LocalActor)?.Properties.Count > 0, meanwhile: () => Pump(peer));
        Announce(bot);
        var players = GameManager.instance.playerListWithId;
        // The crate number shows that the recorded values were applied, not just that a body was
        // made. While the body is missing the lookup gives null, and the wait goes on.
        Until(
            () =>
                players.ContainsKey(bot.ViewId) && players.GetValueOrDefault(human.ViewId)?.equippedDeathCrate == Crate,
            meanwhile: () => Pump(peer)
        );
        // The peer's bot counts here as a networked one, not as one that this client runs.
        Expect(players[bot.ViewId] is { isNetworkedAi: true, IsAI: false } && !players[human.ViewId].IsLocalOrBot);
        Until(() => !players[human.ViewId].playerViewManager.IsPlayerHidden(), meanwhile: () => Pump(peer));
        Seconds(1f);
        Picture("peer");

        Step("A peer who leaves for good takes its players along");
        peer.LeaveRoom(becomeInactive: false);
        Until(
            () => !players.ContainsKey(human.ViewId) && !players.ContainsKey(bot.ViewId),
            meanwhile: () => Pump(peer)
        );

        // Gives null where the local player has no such value on record.
        object? Own(StoredValue kind) =>
            Online.LocalPlayer!.Properties.GetValueOrDefault(PlayerKeys.Numbered(local.playerId.Id, (int)kind));
    }

    private static void Pump(RoomClient peer)
    {
        peer.Receive();
        peer.Flush(Clock.RealDelta);
    }
}
