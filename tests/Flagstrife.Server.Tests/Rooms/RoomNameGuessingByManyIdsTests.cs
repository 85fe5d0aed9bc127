using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>
/// A guest id is free: one address may make thirty new ones a day, and each has its own ration of misses at rooms by
/// name. An honest server keeps a guesser who turns from id to id as each is rationed from walking into a private room:
/// the misses that one machine makes count together.
/// </summary>
public sealed class RoomNameGuessingByManyIdsTests : IDisposable
{
    private const string Secret = "54321Pr_1";

    private readonly RoomRig _rig = new(_ => new Quiet());

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AGuesserWithAMachinesWorthOfGuestIdsDoesNotWalkIntoAPrivateRoom()
    {
        _rig.Create("host", seats: 8, type: RoomType.Private, name: Secret);
        var guesses = PlayerStore.MaxNewPerAddress * NameGuesses.Burst;
        var eves = Enumerable.Range(0, PlayerStore.MaxNewPerAddress).Select(n => _rig.Connect($"eve{n}")).ToList();

        // Each id takes its burst of misses in turn, and the last names the room.
        var first = 54322 - guesses;
        for (var guess = first; guess <= 54321; guess++)
        {
            var eve = eves[Math.Min((guess - first) / NameGuesses.Burst, eves.Count - 1)];
            eve.Net.JoinRoom($"{guess}Pr_1");
            _rig.Run();
        }

        Assert.All(eves, eve => Assert.Null(eve.Net.Room));
    }

    [Fact]
    public void AHouseholdBehindOneAddressThatMistypesCodesStillGetsIn()
    {
        _rig.Create("host", seats: 8, type: RoomType.Private, name: Secret);
        var household = Enumerable.Range(0, 3).Select(n => _rig.Connect($"kin{n}")).ToList();
        foreach (var kin in household)
        {
            for (var typo = 0; typo < NameGuesses.Burst - 1; typo++)
            {
                kin.Net.JoinRoom($"{typo}Pr_1");
                _rig.Run();
                Assert.Equal(RoomError.NoSuchRoom, kin.Refusal);
            }
        }

        foreach (var kin in household)
        {
            kin.Net.JoinRoom(Secret);
            _rig.Run();
        }

        Assert.All(household, kin => Assert.Equal(Secret, kin.Net.Room?.Name));
    }

    [Fact]
    public void TheAddressIsLetInAgainOnceTheGuessingStops()
    {
        _rig.Create("host", seats: 8, type: RoomType.Private, name: Secret);
        var eves = Enumerable.Range(0, 4).Select(n => _rig.Connect($"eve{n}")).ToList();
        foreach (var eve in eves)
        {
            for (var guess = 0; guess < NameGuesses.Burst; guess++)
            {
                eve.Net.JoinRoom($"{guess}Pr_1");
                _rig.Run();
            }
        }
        var ann = _rig.Connect("ann");
        ann.Net.JoinRoom(Secret);
        _rig.Run();
        Assert.Null(ann.Net.Room);

        _rig.Run((float)(NameGuesses.AddressBurst * NameGuesses.SecondsPerAddressMiss));
        ann.Net.JoinRoom(Secret);
        _rig.Run();

        Assert.Equal(Secret, ann.Net.Room?.Name);
    }

    private sealed class Quiet : RoomMaster;
}
