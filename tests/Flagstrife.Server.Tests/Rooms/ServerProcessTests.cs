using Flagstrife.LoadTest;
using Flagstrife.LoadTest.Load;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Server.Tests.Rooms;

public sealed class ServerProcessTests
{
    private const int MaxExchanges = 1000;

    /// <summary>The load test's clients and its server meet across two processes, and the server's figures come back.</summary>
    [Fact]
    public void AClientOfThisProcessIsAdmittedAndSeatedByAServerInAnotherAndItsTicksAreReported()
    {
        using var server = ServerProcess.Start();
        var room = new TrialRoom(server, "room0", GameMode.ClassicShortMode);
        using var client = new LightClient(room);

        Assert.False(server.Register(client.UserId, room.Registration));
        server.Measure();
        client.Connect();
        Until(() => client.IsConnected);
        client.Create();
        Until(() => client.IsSeated);
        Assert.True(server.Register(client.UserId, room.Registration));
        Thread.Sleep(TimeSpan.FromSeconds(0.2));
        var figures = server.Stop();

        Assert.NotEmpty(figures.WorkMs);
        Assert.Equal(figures.WorkMs.Length - 1, figures.ProcessorMs.Length);
        Assert.Equal(0, figures.Errors);

        void Until(Func<bool> isDone)
        {
            for (var exchanges = 0; !isDone(); exchanges++)
            {
                Assert.True(exchanges < MaxExchanges, "The server did not answer.");
                client.Exchange();
                Thread.Sleep(10);
            }
        }
    }
}
