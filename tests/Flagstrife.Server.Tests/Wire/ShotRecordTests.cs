/*
 * Holds the server's own code for shots and calls to the bytes and results of the protocol's
 * general code. ShotRecord is compared with FireDataToSend first alone and then inside whole
 * calls, where one record table has only the game's registrations and the other has ShotRecord
 * added. HostedRoom.ReadCall is compared with RemoteCall.Read, and MasterSeat.WriteCall with
 * RemoteCall.Write. The general code serves as the reference throughout, so a change to the format
 * must be made on both sides.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Wire;

/// <summary>The server's own form of the shot's record must be the game's, byte for byte, both ways.</summary>
public sealed class ShotRecordTests
{
    private static readonly DataCompresor Box = new(new Vector3(-100f, -10f, -100f), new Vector3(900f, 90f, 900f));

    [Fact]
    public void AShotIsWrittenAsTheGameWritesIt()
    {
        // A fixed seed, so a failing shot comes up again on the next run. The positions drawn fill
        // Box, and the targets start at -1, the value written for a shot without one.
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            var shot = new FireDataToSend(
                random.Next(-1, 5000),
                new Vector3(
                    random.NextSingle() * 1000f - 100f,
                    random.NextSingle() * 100f - 10f,
                    random.NextSingle() * 1000f - 100f
                ),
                Vector3.Normalize(
                    new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)
                ),
                (byte)random.Next(0, 8)
            );
            var bytes = new byte[ShotRecord.Size];
            ShotRecord.Fill(shot, bytes, Box);
            Assert.Equal(shot.Serialize(Box), bytes);
            // Compared with the game's reading of the bytes and not with the shot itself, since
            // packing rounds the position and direction.
            Assert.Equal(FireDataToSend.Deserialize(bytes, Box), ShotRecord.Open(bytes, Box));
        }
    }

    [Fact]
    public void AShotIsReadAsTheGameReadsIt()
    {
        var random = new Random(9);
        // A shot takes 14 bytes, so this covers records that are too short, exact and too long.
        for (var length = 0; length <= 20; length++)
        {
            var bytes = new byte[length];
            random.NextBytes(bytes);
            // The text of a failure is compared as well, so both must refuse the same lengths with
            // the same message.
            Assert.Equal(Read(() => FireDataToSend.Deserialize(bytes, Box)), Read(() => ShotRecord.Open(bytes, Box)));
        }

        static string Read(Func<FireDataToSend> open)
        {
            try
            {
                return open().ToString();
            }
            catch (WireFormatException failure)
            {
                return failure.Message;
            }
        }
    }

    [Fact]
    public void ARelayedShotCallHasTheGamesBytes()
    {
        var (game, server) = (new RecordTypes(), new RecordTypes());
        GameRecords.Register(game, () => Box);
        GameRecords.Register(server, () => Box);
        ShotRecord.Register(server, Box);
        var call = new RemoteCall(
            2001,
            RpcScript.BasicLauncherShooterNet,
            ShotCall.FireInfo,
            new FireDataToSend(2002, new Vector3(12.5f, 3f, 40f), Vector3.UnitY, 2)
        );
        // The shot is the call's only argument, so the two tables differ in just the code that
        // writes it.
        Assert.Equal(
            call.Write(new WireWriter(), game).Written.ToArray(),
            call.Write(new WireWriter(), server).Written.ToArray()
        );
    }

    [Fact]
    public void ACallIsReadAsTheGameReadsItThoughItsShotOpensInPlace()
    {
        var (game, server) = (new RecordTypes(), new RecordTypes());
        GameRecords.Register(game, () => Box);
        GameRecords.Register(server, () => Box);
        ShotRecord.Register(server, Box);
        var shot = new FireDataToSend(2002, new Vector3(12.5f, 3f, 40f), Vector3.UnitY, 2);
        var pose = default(PlayerDataToSend) with { pos = new Vector3(5f, 1f, 6f) };
        // The shot stands alone, then among other values and a second record, then cut short, so
        // that opening it in place must neither disturb its neighbours nor hide a failure.
        object?[][] arguments =
        [
            [shot],
            [7, "text", shot, pose, new object?[] { 1.5f, null }],
            [new PackedRecord(FireDataToSend.TypeId, [1, 2, 3])], // cut short: it fails where it is opened
        ];
        foreach (var args in arguments)
        {
            var sent = new RemoteCall(2001, RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo, args) { Group = 3 };
            var bytes = sent.Write(new WireWriter(), game).Written.ToArray();
            var expected = new WireReader(bytes);
            var actual = new WireReader(bytes);
            var theGames = RemoteCall.Read(ref expected, sender: 4, isCached: false, batch: 9);
            var ours = HostedRoom.ReadCall(ref actual, sender: 4, batch: 9, server);
            Assert.Equal(
                (theGames.Group, theGames.ViewId, theGames.Script, theGames.Method, theGames.Sender, theGames.Batch),
                (ours.Group, ours.ViewId, ours.Script, ours.Method, ours.Sender, ours.Batch)
            );
            // Opening a shot in place must still consume exactly its bytes, or the values after it
            // would be misread.
            Assert.False(actual.HasMore);
            // Must come before Opened, which opens whatever is still packed. The first list shows
            // a shot already opened by the read, and the third shows the damaged one left packed
            // without an exception.
            Assert.Equal(args[0] is FireDataToSend, ours.Args.All[0] is FireDataToSend);
            // Each call is opened with its own table. For the third list both fail, and the two
            // messages must be equal.
            Assert.Equal(Opened(theGames, game), Opened(ours, server));
        }

        // Opens the call itself, so it changes the values that the call holds. Nested lists are
        // joined by element, because an array's own text is only its type name.
        static string Opened(RemoteCall call, RecordTypes records)
        {
            try
            {
                call.Open(records);
                return string.Join(
                    " ",
                    call.Args.All.ToArray()
                        .Select(value => value is object?[] list ? string.Join(",", list) : $"{value}")
                );
            }
            catch (WireFormatException failure)
            {
                return failure.Message;
            }
        }
    }

    [Fact]
    public void TheMastersOwnCallIsWrittenAsARemoteCallWritesIt()
    {
        var records = new RecordTypes();
        GameRecords.Register(records, () => Box);
        ShotRecord.Register(records, Box);
        // An empty list, plain values with a null, and a record between them cover the kinds of
        // argument that WriteCall has to encode.
        object?[][] arguments =
        [
            [],
            [7, (byte)2, "text", true, null],
            [new FireDataToSend(3, Vector3.One, Vector3.UnitX, 1), new Vector3(1f, 2f, 3f), 2.5f],
        ];
        foreach (var args in arguments)
        {
            // Group is left unset, because WriteCall takes none and its bytes must match a call
            // with the default group.
            var call = new RemoteCall(2001, RpcScript.PlayerHealthNet, HealthCall.Health, args);
            Assert.Equal(
                call.Write(new WireWriter(), records).Written.ToArray(),
                MasterSeat
                    .WriteCall(new WireWriter(), 2001, RpcScript.PlayerHealthNet, HealthCall.Health, args, records)
                    .ToArray()
            );
        }
    }
}
