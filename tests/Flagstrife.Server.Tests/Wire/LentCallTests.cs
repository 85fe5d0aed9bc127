/*
 * Checks that a call read into one reusable object by Lend matches a call read into fresh objects.
 * Written encodes a call, Records supplies the game's and the server's record tables, and Reads
 * turns what TryGet answers about a value into text, so that two calls can be compared as strings.
 * The tests cover sound calls, the length of a loan, and bytes damaged at random, where Outcome
 * reduces each reader's result to one string. A loan lasts from Lend until the next Lend or
 * Return, and whatever must last longer goes through Keep.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Wire;

/// <summary>
/// A call read into a lent call must answer every question as a call read the game's way does, write itself the same,
/// and give nothing of one call to the reader of the next.
/// </summary>
public sealed class LentCallTests
{
    private static readonly DataCompresor Box = new(new Vector3(-100f, -10f, -100f), new Vector3(900f, 90f, 900f));
    private static readonly FireDataToSend Shot = new(2002, new Vector3(12.5f, 3f, 40f), Vector3.UnitY, 2);

    /// <summary>
    /// Static fields are set in textual order, so this list must stay below Shot; above it, the
    /// list would hold the type's default instead of the shot. The record of bytes 1, 2, 3 is too
    /// short for a shot and fails to open.
    /// </summary>
    private static readonly object?[] Arguments =
    [
        null,
        false,
        true,
        (byte)7,
        (short)-3,
        5,
        (int)GameMode.BattleRoyaleTeam,
        99,
        1.5f,
        2.5d,
        new Vector3(1f, 2f, 3f),
        new Quaternion(0f, 0.6f, 0f, 0.8f),
        "text",
        new byte[] { 1, 2 },
        new[] { 4, 5 },
        new object?[] { 1.5f, null },
        Shot,
        new PackedRecord(FireDataToSend.TypeId, [1, 2, 3]),
        new PackedRecord(250, [9]),
    ];

    [Fact]
    public void ALentCallReadsAndWritesAsTheGamesCallDoes()
    {
        var (game, server) = Records();
        var bytes = Written(Arguments, game);
        var expected = new WireReader(bytes);
        var theGames = RemoteCall.Read(ref expected, sender: 4, isCached: false, batch: 9);
        var actual = new WireReader(bytes);
        var lent = RemoteCall.ForLending().Lend(ref actual, sender: 4, batch: 9, server);
        Assert.False(actual.HasMore);
        // Read is given no record table, so the game's call is rebuilt here with its records
        // opened by the server's. The constructor does not take Group, Sender and Batch, so they
        // are carried over by hand.
        theGames = new RemoteCall(theGames.ViewId, theGames.Script, theGames.Method, Opened(theGames, server))
        {
            Group = theGames.Group,
            Sender = theGames.Sender,
            Batch = theGames.Batch,
        };

        Assert.Equal(theGames.Args.Count, lent.Args.Count);
        // Runs one index past the 19 arguments, so that both calls must also agree on a value that
        // is not there.
        for (var i = 0; i <= Arguments.Length; i++)
        {
            Assert.Equal(Reads(theGames.Args, i), Reads(lent.Args, i));
        }
        Assert.Equal(
            theGames.Write(new WireWriter(), server).Written.ToArray(),
            lent.Write(new WireWriter(), server).Written.ToArray()
        );
        Assert.Equal(
            theGames.Write(new WireWriter(), server).Written.ToArray(),
            lent.Keep().Write(new WireWriter(), server).Written.ToArray()
        );
    }

    [Fact]
    public void ACallKeptOutlivesItsLoanAndOneNotKeptCannotBeRead()
    {
        var (game, server) = Records();
        var lent = RemoteCall.ForLending();
        var first = new WireReader(Written([Shot, 17, "first"], game));
        lent.Lend(ref first, sender: 4, batch: 1, server);
        var kept = lent.Keep();
        // The list is taken during the first loan and asked again during the second, where it must
        // throw instead of answering with the new call's values.
        var (args, shot) = (lent.Args, lent.Arg<FireDataToSend>(0));

        var second = new WireReader(Written([(byte)3, 18], game));
        lent.Lend(ref second, sender: 5, batch: 2, server);
        Assert.Throws<InvalidOperationException>(() => args.TryGet(1, out int _));
        Assert.Equal(
            (shot, 17, "first", 4, 1L),
            (kept.Arg<FireDataToSend>(0), kept.Arg<int>(1), kept.Arg<string>(2), kept.Sender, kept.Batch)
        );
        Assert.Equal(((byte)3, 18, 5), (lent.Arg<byte>(0), lent.Arg<int>(1), lent.Sender));
        // The first call had three values and this one has two, so index 2 would give "first" if
        // leftovers could still be read.
        Assert.False(lent.Args.TryGet(2, out string _));

        // Given a call to reuse, Keep overwrites it and returns the same object. The count of 2
        // below shows that the old third value is gone too.
        var third = lent.Keep(reused: kept);
        Assert.Same(kept, third);
        Assert.Equal(((byte)3, 18, 5, 2), (kept.Arg<byte>(0), kept.Arg<int>(1), kept.Sender, kept.Args.Count));
        var fourth = new WireReader(Written([null, "fourth"], game));
        lent.Lend(ref fourth, sender: 6, batch: 3, server);
        // Ends the loan without starting another: Args then throws, while the kept call still
        // answers with the second call's values.
        lent.Return();
        Assert.Throws<InvalidOperationException>(() => lent.Args);
        Assert.Equal(((byte)3, 18, 5), (kept.Arg<byte>(0), kept.Arg<int>(1), kept.Sender));
        Assert.Same(kept, kept.Keep());
    }

    /// <summary>
    /// A call spoilt on the way, or by a hostile client, fails where the boxed reading fails and for the same reason,
    /// and one that still reads answers as that reading does, whatever one lent call held before.
    /// </summary>
    [Fact]
    public void ASpoiltCallFailsOrReadsAsTheBoxedReadingDoes()
    {
        var (game, server) = Records();
        var sound = Written(Arguments, game);
        var random = new Random(3);
        // One lent call serves every trial, so a value left over from one would show in the
        // outcome of another.
        var lent = RemoteCall.ForLending();
        for (var trial = 0; trial < 20_000; trial++)
        {
            var bytes = sound.ToList();
            // The upper bound of Next is exclusive, so a trial makes one to three edits. Three
            // removals cannot empty the list, so Next(bytes.Count) has an index to give.
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                var at = random.Next(bytes.Count);
                switch (random.Next(3))
                {
                    case 0:
                        bytes[at] = Spoiler(random);
                        break;
                    case 1:
                        bytes.RemoveAt(at);
                        break;
                    default:
                        bytes.Insert(at, Spoiler(random));
                        break;
                }
            }
            var spoilt = bytes.ToArray();
            Assert.Equal(Outcome(spoilt, server, Boxed), Outcome(spoilt, server, LentInto(lent)));
        }
    }

    /// <summary>A byte to spoil a call with, half of the time one of the <see cref="Edges"/>.</summary>
    private static byte Spoiler(Random random) =>
        random.Next(2) == 0 ? Edges[random.Next(Edges.Length)] : (byte)random.Next(256);

    /// <summary>Every value tag and the next, the edges of a count's and a float's bytes, and record codes.</summary>
    private static readonly byte[] Edges =
    [
        .. Enumerable.Range(0, 19).Select(tag => (byte)tag),
        0x7F,
        0x80,
        0xFF,
        247,
        250,
        254,
    ];

    private static RemoteCall Boxed(ref WireReader reader, RecordTypes records)
    {
        // The group comes first on the wire but is set last, by the initializer, so it is read
        // into a local. The constructor's arguments are evaluated from left to right, which is the
        // wire order of the other fields; swapping them would misread the call.
        var group = reader.Byte();
        return new(reader.Count(), (RpcScript)reader.Byte(), reader.Byte(), reader.Values(records: records))
        {
            Group = group,
        };
    }

    private static CallReader LentInto(RemoteCall lent) =>
        (ref WireReader reader, RecordTypes records) =>
        {
            // Ends the previous trial's loan, even if that trial failed partway.
            lent.Return();
            return lent.Lend(ref reader, sender: 0, batch: 0, records);
        };

    /// <summary>
    /// Func cannot take a parameter by ref, and both readers must advance the caller's reader.
    /// </summary>
    private delegate RemoteCall CallReader(ref WireReader reader, RecordTypes records);

    /// <summary>Where reading, opening and writing the call fail, or what every step gives.</summary>
    private static string Outcome(byte[] bytes, RecordTypes records, CallReader read)
    {
        // Moves on just before each step, so that the catch can name the step that failed. The
        // same exception thrown in different steps thus gives different text.
        var stage = "read";
        try
        {
            var reader = new WireReader(bytes);
            var call = read(ref reader, records);
            // The length of the rest exposes a reader that consumed more or fewer bytes, even if
            // the values agree.
            var text = $"{call.Group} {call.ViewId} {call.Script} {call.Method} {reader.Rest.Length}:";
            stage = "open";
            call.Open(records);
            stage = "get";
            for (var i = 0; i <= call.Args.Count; i++)
                text += $" {Reads(call.Args, i)};";
            stage = "write";
            return text + Convert.ToHexString(call.Write(new WireWriter(), records).Written);
        }
        catch (Exception failure)
        {
            return $"{stage} fails: {failure.GetType().Name}";
        }
    }

    private static (RecordTypes Game, RecordTypes Server) Records()
    {
        var (game, server) = (new RecordTypes(), new RecordTypes());
        GameRecords.Register(game, () => Box);
        GameRecords.Register(server, () => Box);
        ShotRecord.Register(server, Box);
        return (game, server);
    }

    private static byte[] Written(object?[] arguments, RecordTypes records) =>
        new RemoteCall(2001, RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo, arguments) { Group = 3 }
            .Write(new WireWriter(), records)
            .Written.ToArray();

    private static object?[] Opened(RemoteCall call, RecordTypes records)
    {
        // ToArray copies, so the call itself stays as it was read. Values are opened one at a
        // time, so that one failure does not stop those after it.
        var values = call.Args.All.ToArray();
        for (var i = 0; i < values.Length; i++)
        {
            try
            {
                records.Open(ref values[i]);
            }
            catch (WireFormatException)
            {
                // Stays packed, as in a call whose opening fails.
            }
        }
        return values;
    }

    /// <summary>What a handler can learn of one value, asking for each type that arguments come in.</summary>
    private static string Reads(ValueList args, int index) =>
        string.Join(
            " ",
            Read<bool>(args, index),
            Read<byte>(args, index),
            Read<short>(args, index),
            Read<int>(args, index),
            Read<float>(args, index),
            Read<double>(args, index),
            Read<Vector3>(args, index),
            Read<Quaternion>(args, index),
            Read<GameMode>(args, index),
            Read<string>(args, index),
            Read<byte[]>(args, index),
            Read<int[]>(args, index),
            Read<FireDataToSend>(args, index),
            Read<PackedRecord>(args, index),
            Read<object>(args, index)
        );

    /// <summary>
    /// Gives a dash where TryGet refuses the type or index. Arrays are written by element, because
    /// their own text is only a type name: 4 and 5 read as int[] give "Int32[]=4,5".
    /// </summary>
    private static string Read<T>(ValueList args, int index) =>
        args.TryGet(index, out T value)
            ? $"{typeof(T).Name}={(value is System.Collections.IEnumerable list and not string ? string.Join(",", list.Cast<object?>()) : value)}"
            : "-";
}
