/*
 * Drives one hostile but admitted client of a load test, tick by tick. Attack reconnects if the
 * link is gone, asks for a seat if it has none, and once seated sends a burst of decodable
 * messages with odd contents, sometimes ending with bytes that are spoilt as a whole. Exchange
 * then moves the traffic, and its arrivals set the connection and seat state that the next Attack
 * reads. Calls are spoilt at two levels: Spoil here alters a call's fields before encoding, while
 * the mutator's own Spoil alters encoded bytes.
 */
using System.Net;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.LoadTest.Fuzzing;

/// <summary>A rightful member of the room that sends spoilt messages, and comes back whenever it is dropped.</summary>
internal sealed partial class Vandal(TrialRoom room, Mutator mutator, Meddler? meddler) : LightClient(room)
{
    private const int MessagesPerTick = 24;

    /// <summary>A malformed message ends the connection, so one comes last in a tick, and not in every tick.</summary>
    private const float MalformedChance = 0.15f;

    /// <summary>In ticks: how long it waits for its seat before it asks again.</summary>
    private const int Patience = 10;

    /// <summary>In a tick: the game sends a voice frame every 20 ms while the microphone is on.</summary>
    private const float VoiceChance = 0.3f;

    /// <summary>
    /// Counts the calls of AskForSeat since it last held a seat. Ticks spent connecting do not
    /// count, and only a seated tick sets it back to zero.
    /// </summary>
    private int _ticksWithoutSeat;

    /// <summary>
    /// The choices made here and the mutator's own draw on one generator, so adding, removing or
    /// reordering a roll shifts every later choice of a run.
    /// </summary>
    private SeededRandom Random => mutator.Random;

    /// <summary>
    /// Only the way to the server's first shard goes through the meddler. After a move to a shard
    /// on another port, the base class connects there directly.
    /// </summary>
    protected override IPEndPoint Address => meddler?.Address ?? base.Address;

    /// <summary>Gives the number of messages sent.</summary>
    public int Attack()
    {
        if (IsDisconnected)
            Connect();
        // A connection begun just above is not yet established, so that tick sends nothing and a
        // later one goes on from here.
        if (!IsConnected)
            return 0;
        if (!IsSeated)
            return AskForSeat();

        _ticksWithoutSeat = 0;
        for (var i = 0; i < MessagesPerTick; i++)
            Link.Send(WellFormedMessage());
        Link.Stream(WellFormedUpdate());
        if (Random.Roll(VoiceChance))
            Link.Voice(WellFormedVoice());
        // The count is the 24 messages and the one update, 25; a malformed one below makes it 26.
        if (!Random.Roll(MalformedChance))
            return MessagesPerTick + 1;

        // Spoilt bytes go out by each of the three ways of sending: 0 and 1 as an update, 2 as
        // voice, any other draw as a message.
        switch (Random.Range(0, 10))
        {
            case 0 or 1:
                Link.Stream(mutator.Spoil(WellFormedUpdate()));
                break;
            case 2:
                Link.Voice(mutator.Spoil(WellFormedVoice()));
                break;
            default:
                Link.Send(mutator.Spoil(WellFormedMessage()));
                break;
        }
        return MessagesPerTick + 2;
    }

    public override void Exchange()
    {
        // Pumped before the client reads its socket and again after it has flushed what it sends.
        // The overload that takes hasArrivals does not come through here, so calling it directly
        // leaves the meddler unpumped.
        meddler?.Pump();
        base.Exchange();
        meddler?.Pump();
    }

    public override void Dispose()
    {
        // The client's socket stops before the meddler it talks through. The vandal disposes of
        // the meddler, so two vandals must not share one.
        base.Dispose();
        meddler?.Dispose();
    }

    /// <summary>Takes its seat back. If that is lost for good, it tries the other ways into a room.</summary>
    private int AskForSeat()
    {
        // The test sees the count before it is raised, so the 1st, 11th and 21st calls ask to
        // rejoin.
        if (_ticksWithoutSeat++ % Patience == 0)
            Join(RoomMessage.RejoinRoom);
        // The count is already raised here: calls 1 to 9 stop, and from the 10th on each tick also
        // sends one spoilt request.
        if (_ticksWithoutSeat < Patience)
            return 0;

        var request = Random.Roll(0.5f)
            ? Room.Options.Write(Begin(RoomMessage.CreateRoom).Text(UserId).Text("den"))
            : Begin(RoomMessage.JoinRandomRoom)
                .Text(UserId)
                .Text("C0 = \"a\" AND C1 = \"b\"")
                .Count(Room.Clients.Count);
        // Sent past Ask, so the stored seat request stays the sound rejoin, and that is what is
        // sent again if the server moves the client to another shard.
        Link.Send(mutator.Spoil(request.Written));
        return 1;
    }

    /// <summary>
    /// Clearing the sign bit keeps the number from 0 to int.MaxValue: -1 becomes 2147483647, and
    /// int.MinValue becomes 0, where Math.Abs would throw.
    /// </summary>
    private int AnyView() => mutator.AnyInt() & int.MaxValue;

    /// <summary>
    /// Draws 0 to 7 give the room's own messages and all others a call, so calls dominate. Each is
    /// built in the client's one scratch writer, which the next message clears, so send or spoil it
    /// before beginning another.
    /// </summary>
    private ReadOnlySpan<byte> WellFormedMessage() =>
        Random.Range(0, 40) switch
        {
            0 => Begin(RoomMessage.RoomProperties).Properties(AnyProperty()).Written,
            1 or 2 => Begin(RoomMessage.PlayerProperties)
                .Count(Random.Roll(0.8f) ? Actor : mutator.AnyByte())
                .Properties(AnyProperty())
                .Written,
            3 => Begin(RoomMessage.TransferOwnership).Count(AnyView()).Count(Actor).Written,
            4 => Begin(RoomMessage.RequestOwnership).Count(AnyView()).Written,
            5 => Begin(RoomMessage.SetInterestGroups).Block(mutator.Noise(8)).Written,
            6 => Begin(RoomMessage.SetAccess).Bool(Random.Roll(0.5f)).Bool(Random.Roll(0.5f)).Written,
            7 => VoiceGroups(),
            _ => Write(
                Spoil(SoundCall()),
                Random.Pick([Recipients.All, Recipients.Master, Recipients.AllCached, Recipients.Only(AnyView())])
            ),
        };

    private PropertyTable AnyProperty() =>
        new()
        {
            [
                Random.Pick([
                    RoomKeys.IsGameStarted,
                    PlayerKeys.Spawns,
                    PlayerKeys.ChosenTeam,
                    PlayerKeys.Alive(ViewId),
                    $"{mutator.AnyInt()}",
                ])
            ] = mutator.AnyValue(),
        };

    /// <summary>
    /// Builds a new call that can still be encoded, so that it gets past decoding with wrong
    /// contents.
    /// </summary>
    private RemoteCall Spoil(RemoteCall call)
    {
        var arguments = new List<object?>();
        foreach (var argument in call.Args.All)
        {
            // Spoiling works on the packed form of a record; where Pack gives null, the argument
            // stays as it is.
            var value = Records.Pack(argument!) ?? argument;
            // A dropped argument moves those after it one place forward. About 0.98 × 0.7, or 69%,
            // of arguments pass unspoilt.
            if (!Random.Roll(0.02f))
                arguments.Add(Random.Roll(0.3f) ? mutator.SpoilValue(value) : value);
        }

        // View, script and method are rolled separately, so a method number can arrive under a
        // script it does not belong to.
        return new(
            Random.Roll(0.05f) ? AnyView() : call.ViewId,
            Random.Roll(0.05f) ? (RpcScript)Random.Range(0, 32) : call.Script,
            Random.Roll(0.1f) ? (byte)Random.Range(0, 32) : call.Method,
            [.. arguments]
        );
    }

    /// <summary>One of each kind that the match acts on.</summary>
    private RemoteCall SoundCall() =>
        Random.Range(0, 4) switch
        {
            0 => OnFootCall(),
            1 => VehicleCall(),
            2 => GadgetCall(),
            _ => Random.Roll(0.5f) ? WorldCall() : TalkCall(),
        };

    /// <summary>Of a player on foot, his loot and his room.</summary>
    private RemoteCall OnFootCall()
    {
        // The pick may be the vandal itself, since its constructor adds it to the room's clients.
        var (other, weapon) = (Random.Pick(Room.Clients).ViewId, Random.Pick<byte>([69, 90, 12, 41, 51]));
        // View 3001 and draw 1005 give "30011005". The narrow range lets drops, claims and crate
        // requests meet on the same id. One arm parses it as an int, which overflows once the view
        // exceeds 214748.
        var (dropId, place) = ($"{ViewId}{Random.Range(1000, 1020)}", Room.Map.Zone.Centre);
        return Random.Range(0, 18) switch
        {
            0 => SpawnCall(serial: Random.Range(0, 3)),
            1 => ItemRequest(Random.Range(0, 500)),
            2 => Drops(
                DropCall.DroppedItem,
                new DroppedItemData
                {
                    i = dropId,
                    pi = { [1] = 2 },
                    w = { [new(weapon, 0)] = 0 },
                    a = { [3] = 30 },
                }
            ),
            3 => Drops(
                DropCall.ValidationRequest,
                (byte)Actor,
                new DroppedItemValidationRequest(
                    dropId,
                    1,
                    (DropRowKind)Random.Range(0, 3),
                    Random.Pick<ushort>([1, weapon]),
                    0
                )
            ),
            4 => Drops(DropCall.CrateOpenerRequest, int.Parse(dropId), (byte)Actor),
            5 => Own(
                RpcScript.BasicLauncherShooterNet,
                ShotCall.FireInfo,
                new FireDataToSend(other, place, Vector3.UnitY, 1)
            ),
            6 => Own(RpcScript.BasicLauncherShooterNet, ShotCall.BulletHit, other, (byte)3),
            7 => Own(RpcScript.WeaponManagerNet, WeaponCall.WeaponChanged, weapon, (byte)0, (byte)0, "", (byte)3),
            8 => Own(RpcScript.WeaponManagerNet, WeaponCall.ThrowExplosive, 41, place, Vector3.UnitX),
            9 => Own(RpcScript.PlayerHealthNet, HealthCall.Health, -10f),
            // A grenade's blast; or a run-over, a wreck's blast, a shell, a missile or a drone's bullet, whatever the
            // vandal drives or drove, and at whatever speed its vehicle was last heard of.
            10 => Random.Roll(0.3f)
                ? Own(RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, other, 41, 5f)
                : Own(
                    RpcScript.PlayerHealthNet,
                    HealthCall.ExplosionDamage,
                    other,
                    Random.Pick([
                        MatchNumbers.CarSource,
                        MatchNumbers.BikeSource,
                        MatchNumbers.TankSource,
                        MatchNumbers.HelicopterSource,
                        MatchNumbers.MissileSource,
                        MatchNumbers.DroneSource,
                    ]),
                    (float)Random.Range(1, 3000)
                ),
            11 => Own(RpcScript.PlayerHealthNet, HealthCall.DropDamage, 1f),
            12 => Own(RpcScript.PlayerManagerNet, PlayerCall.Armour, 1, 0, 50f),
            // Seldom a landing, after which it can die: the living have more to try.
            13 => Own(RpcScript.PlayerManagerNet, PlayerCall.LandingState, Random.Roll(0.01f) ? 4 : 3, -1),
            14 => Own(RpcScript.PlayerConfigNet, OutfitCall.EquippedItems, "1,2,3"),
            15 => new(ViewIds.NetPlayerInstantiation, RpcScript.NetPlayerInstantiation, RejoinCall.Rejoined, Actor),
            16 => new(ViewIds.ExplosionManager, RpcScript.NetworkView, (byte)Procedure.ReceiveExplosionHealth, 1, 0),
            _ => new(ViewIds.OnlinePlayerList, RpcScript.OnlinePlayerListPanel, WaitingListCall.PlayButtonClicked),
        };

        // Arguments are boxed with the type they have at the call, so (byte)3 and 3 are different
        // arguments; keep the casts.
        RemoteCall Own(RpcScript script, byte method, params object?[] arguments) =>
            new(ViewId, script, method, arguments);

        // Addressed to the room's view for dropped items rather than the player's own, so the
        // player is named, if at all, in the arguments.
        RemoteCall Drops(byte method, params object?[] arguments) =>
            new(ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, method, arguments);
    }
}
