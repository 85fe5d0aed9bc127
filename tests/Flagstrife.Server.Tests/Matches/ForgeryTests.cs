/*
 * Lets one member, Eve, send calls that she has no right to make and watches what another member,
 * Ann, receives. The first test sends a table of forgeries one after another into the same running
 * match through Reaches, which empties Ann's record, sends, runs the rig and looks at what
 * arrived. It then sends a shot that must get through, and the same shot again when it must not.
 * The second test floods the match with loot calls and checks that an honest drop by Ann still
 * arrives.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Spawns;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches;

/// <summary>What a member can try against a running match, seen from another member.</summary>
public sealed class ForgeryTests : IDisposable
{
    private const byte Grenade = 41;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the flood and the forgeries
    /// never share a match.
    /// </summary>
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    /// <summary>
    /// Eve is Bob's client under another name; her player id is Bob's.
    /// </summary>
    private RigClient Eve => _rig.Bob;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void NoForgedCallReachesAnotherPlayer()
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[Eve]);
        // One shot payload, naming Ann as hit in the head, serves the refused and the accepted
        // cases alike, so the difference lies in the view id, the group or the weapon held.
        var shot = new FireDataToSend(ann, Vector3.Zero, Vector3.UnitY, Head);
        // A bot whose view id Ann's client created, so Eve has no claim to fire for it.
        var annsBot = _rig.Bots.First(bot => ViewIds.CreatorOf(bot) == _rig.Ann.Actor);
        (string What, RemoteCall Call)[] forgeries =
        [
            ("the end of the round", new(ViewIds.GameManager, RpcScript.GameManagerNet, MatchCall.RestartGame)),
            ("an early restart", new(eve, RpcScript.PlayerManagerNet, PlayerCall.RestartGame)),
            ("a result", new(ViewIds.GameManager, RpcScript.GameManagerNet, MatchCall.Completed, ann, "{}")),
            ("a kill", new(ViewIds.GameManager, RpcScript.GameManagerNet, MatchCall.FakeKill, "eve", "ann", 1)),
            ("its kills", new(eve, RpcScript.PlayerManagerNet, PlayerCall.KillCount, 99)),
            ("its lives", new(eve, RpcScript.PlayerManagerNet, PlayerCall.LifeCount, 99)),
            ("its team", new(eve, RpcScript.PlayerIdNet, IdentityCall.TeamId, 1)),
            ("its health", new(eve, RpcScript.PlayerHealthNet, HealthCall.Health, (byte)255)),
            ("another's health", new(ann, RpcScript.PlayerHealthNet, HealthCall.Health, 500f)),
            ("another's killer", new(ann, RpcScript.PlayerHealthNet, HealthCall.LastShooterAndWeapon, eve, 1)),
            ("another's shot", new(annsBot, RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo, shot)),
            (
                "a shot that clients ignore",
                new(eve, RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo, shot) { Group = RpcType.ChatRpc }
            ),
            ("a bomb", new(ViewIds.BombingZone, RpcScript.BombingZoneNet, BombingCall.Bomb, Vector3.Zero)),
            ("a phase", new(ViewIds.RestrictedArea, RpcScript.RestrictedAreaNet, PlayAreaCall.ActivePhase, 5)),
            ("an air drop", new(ViewIds.AirDropManager, RpcScript.AirDropManagerNet, AirDropManagerCall.Spawn, 100)),
            ("a used item", new(ViewIds.ItemManager, RpcScript.ItemManagerNet, MapItemCall.UsedItem, (short)1)),
            (
                "another's pickup",
                new(
                    ViewIds.ItemManager,
                    RpcScript.ItemManagerNet,
                    MapItemCall.ValidationRequest,
                    1,
                    (byte)_rig.Ann.Actor,
                    (short)1
                )
            ),
            (
                "another's drop",
                new(
                    ViewIds.DroppedItemManager,
                    RpcScript.DroppedItemManagerNet,
                    DropCall.DroppedItem,
                    new DroppedItemData { i = $"{ann}1000" }
                )
            ),
            (
                "a drop's removal",
                new(ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.Picked, "1")
            ),
            (
                "a start button",
                new(
                    ViewIds.OnlinePlayerList,
                    RpcScript.OnlinePlayerListPanel,
                    WaitingListCall.EnableStartButton,
                    Eve.Actor
                )
            ),
            (
                "another's friend id",
                new(
                    ViewIds.OnlinePlayerList,
                    RpcScript.OnlinePlayerListPanel,
                    WaitingListCall.FriendRequestApproved,
                    0,
                    "ann",
                    "Ann"
                )
            ),
            ("a second self", Spawn(isBot: false)),
            ("a bot that nobody ordered", Spawn(isBot: true)),
        ];

        // The query is lazy: forgeries go out one by one as the assertion enumerates it, in table
        // order. Selecting the description makes a failure name the forgery that got through.
        Assert.Empty(forgeries.Where(forgery => Reaches(forgery.Call)).Select(forgery => forgery.What));
        // The counter-proof: the same shot under Eve's own id and in the default group does reach
        // Ann. Without it, a rig that delivered nothing would pass the assertion above.
        Assert.True(Reaches(new(eve, RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo, shot)));

        // Once the switch is long over, a grenade in hand makes no shot of its own.
        _rig.Hold(eve, Grenade);
        // The five seconds matter, because a shot sent soon after the change of weapon could still
        // belong to the one held before.
        _rig.Run(5f);
        Assert.False(Reaches(new(eve, RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo, shot)));
    }

    [Fact]
    public void AFloodOfLootCostsTheOthersNothing()
    {
        // Eve asks for 500 map items and then announces 2,500 drops, serials 1000 to 3499, before
        // the rig runs again, so the match meets the whole burst at once.
        for (short index = 0; index < 500; index++)
            Send(
                Eve,
                ViewIds.ItemManager,
                RpcScript.ItemManagerNet,
                MapItemCall.ValidationRequest,
                1,
                (byte)Eve.Actor,
                index
            );
        for (var serial = 1000; serial < 3500; serial++)
            Drop(Eve, serial);
        // Ann's drop is sent after the match has had three seconds with the flood; it must be
        // neither lost nor refused on Eve's account.
        _rig.Run(3f);
        Drop(_rig.Ann, 1000);
        _rig.Run();

        // Those out of Eve's reach are refused as well.
        Assert.InRange(Heard(_rig.Ann, RpcScript.ItemManagerNet, MapItemCall.UsedItem).Count(), 0, 60);
        // Exactly one drop may match. The id is the player's id followed by the serial, so player
        // 7 with serial 1000 gives "71000", and Eve's own serial 1000 is not mistaken for Ann's.
        Assert.Single(
            Heard(Eve, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem),
            call => call.Arg<DroppedItemData>(0).i == $"{_rig[_rig.Ann]}1000"
        );

        // Builds the id from the sender's own player, so the flood consists of drops in Eve's name
        // and tests their number, not forged ownership.
        void Drop(RigClient client, int serial) =>
            Send(
                client,
                ViewIds.DroppedItemManager,
                RpcScript.DroppedItemManagerNet,
                DropCall.DroppedItem,
                new DroppedItemData { i = $"{_rig[client]}{serial}" }
            );
    }

    /// <summary>
    /// A spawn order in Eve's own name with a view id newly allocated by her connection, so neither
    /// a foreign owner nor a reused id can be the ground for refusal. The two uses differ only in
    /// the bot flag.
    /// </summary>
    private RemoteCall Spawn(bool isBot) =>
        new(
            ViewIds.OnlinePlayerSpawner,
            RpcScript.OnlinePlayerSpawner,
            SpawnCall.Spawn,
            new SpawnOrder(
                Vector3.Zero,
                Quaternion.Identity,
                1,
                Eve.Net.AllocateViewId(),
                "eve",
                Eve.Actor,
                1,
                IsBot: isBot
            ).MatchArguments()
        );

    /// <summary>Whether Ann hears anything but the score, which the match repeats by itself.</summary>
    private bool Reaches(RemoteCall call)
    {
        // Clearing first keeps calls from earlier forgeries, or from the start of the match, out
        // of this answer.
        _rig.Ann.Calls.Clear();
        Eve.Net.Send(call, Recipients.All);
        _rig.Run();
        // Anything else that Ann hears counts, not just a copy of the call sent, so a forgery that
        // makes the server announce something also fails. Team cards are left out, which means
        // that this method cannot judge a forged one.
        return _rig.Ann.Calls.Any(heard =>
            heard is not { Script: RpcScript.GameManagerNet, Method: MatchCall.TeamCards }
        );
    }
}
