/*
 * Collects the room service's log lines in a list while a hand-stepped match begins, loses a
 * player and ends, and checks their text and number after each stage.
 */
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;
using Flagstrife.Server.Tests.Hosting;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>What the room service writes to the host's log.</summary>
public sealed class RoomLogTests
{
    [Fact]
    public void AMatchsStartAndEndAndADisconnectionTakeOneLineEach()
    {
        var lines = new List<string>();
        MasterSeat? seat = null;
        using var rig = new RoomRig(
            made =>
            {
                seat = made;
                return new RoomMaster();
            },
            log: new LineLog(lines)
        );
        var ann = rig.Create("ann");
        rig.Join("bob");
        Assert.Empty(lines);

        // Two closings in a row must log one start: Assert.Single below fails if the second call,
        // which changes the listing alone, writes another line.
        seat!.SetAccess(isOpen: false, isListed: false);
        rig.Run();
        seat.SetAccess(isOpen: false, isListed: true);
        rig.Run();
        Assert.Equal(
            $"Match began in room {RoomRig.RoomName} on port {rig.Service.Port}, with 2 players",
            Assert.Single(lines)
        );

        ann.Net.Disconnect();
        rig.Run();
        Assert.Equal(2, lines.Count);
        Assert.Matches("^Player ann disconnected from port [0-9]+ \\(.+, room room\\)$", lines[1]);

        seat.EndRoom();
        rig.Run();
        Assert.Equal($"Match ended in room {RoomRig.RoomName} on port {rig.Service.Port}", lines[2]);
        // The room's end may cut Bob off too, so his lines are left out: start, Ann's
        // disconnection and end make three.
        Assert.Equal(3, lines.Count(line => !line.StartsWith("Player bob", StringComparison.Ordinal)));
    }
}
