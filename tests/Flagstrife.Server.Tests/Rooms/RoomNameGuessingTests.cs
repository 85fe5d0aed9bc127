using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>
/// A private room is reached by its name alone, five digits that the client draws and then "Pr_1": 90,000 names, and
/// nothing limits the names that one player may try. An honest server keeps a guesser from walking through them: a
/// player who has missed hundreds of names in seconds is not seated by the next, even the right one.
/// </summary>
public sealed class RoomNameGuessingTests : IDisposable
{
    private const string Secret = "54321Pr_1";

    private readonly RoomRig _rig = new(_ => new Quiet());

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AGuesserDoesNotWalkIntoAPrivateRoom()
    {
        _rig.Create("host", seats: 8, type: RoomType.Private, name: Secret);
        var eve = _rig.Connect("eve");

        // Each guess is sent as soon as the last has been refused.
        var steps = 0;
        for (var guess = 54021; guess <= 54321; guess++)
        {
            for (; !eve.Net.JoinRoom($"{guess}Pr_1"); steps++)
                _rig.Run(RoomMaster.StepSeconds);
        }
        _rig.Run();

        Assert.Equal(RoomError.NoSuchRoom, eve.Refusal);
        Assert.InRange(steps, 1, 30 * RoomMaster.StepsPerSecond);

        Assert.Null(eve.Net.Room);
    }

    [Fact]
    public void APlayerWhoMistypedCodesJoinsOnceHeHasWaited()
    {
        _rig.Create("host", seats: 8, type: RoomType.Private, name: Secret);
        var ann = _rig.Connect("ann");
        for (var typo = 0; typo < NameGuesses.Burst + 5; typo++)
        {
            ann.Net.JoinRoom($"{typo}Pr_1");
            _rig.Run();
            Assert.Equal(RoomError.NoSuchRoom, ann.Refusal);
        }

        _rig.Run((float)NameGuesses.SecondsPerMiss + 0.5f);
        ann.Net.JoinRoom(Secret);
        _rig.Run();

        Assert.Equal(Secret, ann.Net.Room?.Name);
    }

    private sealed class Quiet : RoomMaster;
}
