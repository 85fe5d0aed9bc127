/*
 * Plays the network's part of an online match from inside one process. Play loads the match scene
 * with no room behind it, then feeds calls and stream records to the game and checks what its
 * objects make of them. Hear hands a call to NetCustomRpc and Stream hands a record to Online,
 * both addressed by view id. Later steps lean on earlier ones: the Spawn call brings up the drop
 * that DropView addresses, and SpawnRemote makes the player that RemoteView addresses.
 */
using Flagstrife.Content.Shell;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>An online match's scene with no room: the scenario speaks for the master and for one remote player.</summary>
public sealed class ReplicationScenario : Scenario
{
    /// <summary>
    /// SpawnRemote gives this id to the copied player, and the later calls and records reach him by
    /// it. It has to differ from the other view ids used here, or they would go to another object.
    /// </summary>
    private const int RemoteView = 7001;
    private const int DropView = ViewIds.FirstAllocatedByMaster;

    protected override void Play()
    {
        Step("The managers of an online match find their twins");
        Stage(LongLivedObjects.AddInterface);
        GameModeManager.Instance.isOfflineCampaignMode = false;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        LoadScene(MapCatalogue.Iceland);
        Seconds(2f);
        Assert.NotNull(GameManager.instance.Mediator.Twin);
        Assert.NotNull(Scene.Find<ItemManager>()!.Mediator.Twin);
        Assert.NotNull(Scene.Find<DroppedItemManager>()!.Mediator.Twin);
        Assert.NotNull(Scene.Find<BombingZone>()!.Mediator.Twin);
        // No wait stands between the call and the check, so the 77 is compared before the round's
        // clock has frames to count it down.
        Hear(ViewIds.GameManager, RpcScript.GameManagerNet, MatchCall.RemainingTime, 77);
        Expect(GameManager.instance.secondsRemainingInRound == 77);

        Step("The play area listens before it has appeared");
        var spot = new Vector3(400f, 200f, -300f);
        Stream(ViewIds.RestrictedArea, new RestrictedAreaDataToSend(spot, 900f, spot, 500f, true, false, 0));
        Hear(ViewIds.RestrictedArea, RpcScript.RestrictedAreaNet, PlayAreaCall.ActivePhase, 1);
        Assert.Equal(
            (spot, 1),
            (RestrictedArea.Instance!.Transform.Position, RestrictedArea.Instance.currentActiveIndex)
        );

        Step("An air drop is announced, and its carrier follows the stream");
        Hear(
            ViewIds.AirDropManager,
            RpcScript.AirDropManagerNet,
            AirDropManagerCall.Spawn,
            DropView,
            spot,
            spot.Flat,
            Vector3.Up,
            0,
            "1001"
        );
        // The drop gets a few frames to come up under DropView before its state and position
        // arrive.
        Seconds(0.2f);
        Hear(DropView, RpcScript.AirDropObjectNet, AirDropCall.State, (int)AirDropObjectState.BalloonSpawned);
        // Half of the spot is (200, 100, -150). The balloon has to stand there at once, with no
        // glide as the player has below.
        Stream(DropView, new AirDropDataToSend(spot * 0.5f, Vector3.Zero));
        Assert.Equal(spot * 0.5f, Scene.Find<AirDropObjectController>()!.BalloonObject!.Transform.Position);

        Step("A remote player takes its name and health from calls");
        var remote = SpawnRemote(spot);
        Hear(RemoteView, RpcScript.PlayerIdNet, IdentityCall.Name, "Ana");
        Hear(RemoteView, RpcScript.PlayerHealthNet, HealthCall.Health, (byte)60);
        // The health stays at 60: the byte before this sets it, and a float in the same call must
        // leave it alone.
        Hear(RemoteView, RpcScript.PlayerHealthNet, HealthCall.Health, 10f);
        Assert.Equal(
            (RemoteView, "Ana", 60f),
            (remote.playerId.Id, remote.playerId.PlayerName, remote.playerHealth.Health)
        );
        // Nothing in the copy, inactive parts included, may take itself for the local player; the
        // animation controller is left out of the check.
        Assert.DoesNotContain(
            remote.GetAllInChildren<IPlayerParticipant>(includeInactive: true),
            part => part is not PlayerAnimationController && part.IsLocalPlayer()
        );

        Step("It glides to the pose that arrives");
        var target = spot + new Vector3(0.4f, 0f, 0.5f);
        Stream(
            RemoteView,
            new PlayerDataToSend(target, Vector3.Right, new Vector3(0f, 90f, 0f), 0f, true, 4f, 4f, 0f, 1f, 0f)
        );
        Seconds(0.1f);
        // The target lies about 0.64 away, the length of (0.4, 0, 0.5). After a tenth of a second
        // he must have set off but not arrived, so a jump straight to the pose fails here; the
        // check after the longer wait wants him there.
        Assert.InRange(Vector3.Distance(remote.Transform.Position, target), 0.1f, 0.5f);
        Seconds(1.5f);
        Assert.InRange(Vector3.Distance(remote.Transform.Position, target), 0f, 0.01f);
        Assert.Equal(90f, remote.Transform.Angles.Y, 0.1f);
        Assert.Equal((4f, 1f), (remote.fpsController.speed, remote.fpsController.ver));

        Step("It acts as it is told");
        Hear(RemoteView, RpcScript.PlayerManagerNet, PlayerCall.Crouching, true);
        Hear(RemoteView, RpcScript.PlayerManagerNet, PlayerCall.KillCount, 3);
        Hear(RemoteView, RpcScript.WeaponManagerNet, WeaponCall.Fire);
        Hear(
            RemoteView,
            RpcScript.BasicLauncherShooterNet,
            ShotCall.FireInfo,
            new FireDataToSend(FireDataToSend.NoTarget, spot.Flat, Vector3.Up, 0)
        );
        Seconds(0.5f);
        Expect(remote.playerMissionProgress.NoOfKills == 3);
    }

    /// <summary>
    /// The arguments go in boxed with the types that the caller writes, so (byte)60 and 10f are
    /// different calls to the receiver.
    /// </summary>
    private static void Hear(int viewId, RpcScript script, byte method, params object?[] arguments) =>
        NetCustomRpc.Instance.OnEvent(new RemoteCall(viewId, script, method, arguments));

    private static void Stream(int viewId, object record) =>
        ((IRoomListener)Runtime.Get<Online>()).OnStream(viewId, new ValueList([record]));

    /// <summary>
    /// The prefab comes through a callback, so frames are played until it is there. Position and
    /// view id are set in the copy's own callback, and the wait after it lets the new player settle
    /// before calls reach him.
    /// </summary>
    private PlayerManager SpawnRemote(Vector3 position)
    {
        PlayerManager? template = null;
        PrefabManager.Instance.GetOnlinePlayerPrefab(PlayerManager.MalePrefabId, ready => template = ready);
        Until(() => template is not null);
        var remote = template!.SceneObject.Copy(
            null,
            copy => (copy.Transform.Position, copy.Require<NetworkView>().ViewId) = (position, RemoteView)
        );
        Seconds(3f);
        return remote.Require<PlayerManager>();
    }
}
