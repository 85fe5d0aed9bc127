using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Tests.Wire;

/// <summary>The server's own form of the shot's record must be the game's, byte for byte, both ways.</summary>
public sealed class ShotRecordTests
{
    private static readonly DataCompresor Box = new(new Vector3(-100f, -10f, -100f), new Vector3(900f, 90f, 900f));

    [Fact]
    public void AShotIsWrittenAsTheGameWritesIt()
    {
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
            Assert.Equal(FireDataToSend.Deserialize(bytes, Box), ShotRecord.Open(bytes, Box));
        }
    }

    [Fact]
    public void AShotIsReadAsTheGameReadsIt()
    {
        var random = new Random(9);
        for (var length = 0; length <= 20; length++)
        {
            var bytes = new byte[length];
            random.NextBytes(bytes);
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
        Assert.Equal(
            call.Write(new WireWriter(), game).Written.ToArray(),
            call.Write(new WireWriter(), server).Written.ToArray()
        );
    }
}
