/*
 * Races SharedLobby instances against each other over one Redis, each with a connection and an
 * address of its own so that it stands for a separate process. The tests cover slots for random
 * joins, claims on room names, tickets from one process to another, and registrations forwarded to
 * a room's holder. The fixture's Redis outlives a single test, so each test uses room names or
 * slot sizes that the others do not. AllAtOnce supplies the races, and Dispose fails a test whose
 * lobbies logged a complaint.
 */
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;
using Flagstrife.Server.Tests.Hosting;
using StackExchange.Redis;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>Two processes' lobbies on one Redis, raced against each other.</summary>
public sealed class SharedLobbyTests(SharedStores stores) : IClassFixture<SharedStores>, IDisposable
{
    /// <summary>
    /// Region and game version together part the lobbies: the same room name under another version
    /// is another room.
    /// </summary>
    private static readonly LobbyKey Eu = new("eu", "1");
    private static readonly LobbyFilter Filter = LobbyFilter.Parse("C0 = \"ClassicShortMode\" AND C3 = \"0\"")!;

    private readonly List<IDisposable> _made = [];
    /// <summary>
    /// Filled by the log that each lobby gets, and checked once the test is over.
    /// </summary>
    private readonly List<string> _complaints = [];

    public void Dispose()
    {
        Assert.Empty(_complaints);
        // In reverse order, so that each lobby is disposed of while its Redis connection is still
        // open.
        foreach (var made in Enumerable.Reverse(_made))
            made.Dispose();
    }

    [SkippableFact]
    public void OfTwoProcessesThatAskAtOnceOneTakesTheSlotOrTheNameAndTheOtherIsSentToIt()
    {
        stores.SkipIfMissing();
        var (first, second) = (Lobby("10.0.0.1"), Lobby("10.0.0.2"));

        // Even askers go to the first process with port 5000, odd ones to the second with 5001. A
        // null holder means that the asker's process has the slot; otherwise the answer is the
        // place to go to.
        var slots = AllAtOnce(
            40,
            i => (Asker: i % 2, Holder: (i % 2 == 0 ? first : second).TakeSlot(Eu, Filter, 40, port: 5000 + i % 2))
        );
        // Several threads of the winning process may get null, so the askers are made distinct
        // before exactly one is required.
        var taker = Assert.Single(slots.Where(slot => slot.Holder is null).Select(slot => slot.Asker).Distinct());
        var place = taker == 0 ? new ProcessPlace("10.0.0.1", 5000) : new ProcessPlace("10.0.0.2", 5001);
        Assert.All(slots.Where(slot => slot.Asker != taker), slot => Assert.Equal(place, slot.Holder));

        // Another shard of the holder keeps the slot its first shard's.
        Assert.Null((taker == 0 ? first : second).TakeSlot(Eu, Filter, 40, port: 7777));
        Assert.Equal(place, (taker == 0 ? second : first).TakeSlot(Eu, Filter, 40, port: 6000));

        // The clauses' order does not make another kind of join.
        var reordered = LobbyFilter.Parse("C3 = \"0\" AND C0 = \"ClassicShortMode\"")!;
        Assert.Equal(place, (taker == 0 ? second : first).TakeSlot(Eu, reordered, 40, port: 6000));
        // The answer must hold when the same process asks again: being sent elsewhere does not
        // hand it the slot.
        Assert.NotNull((taker == 0 ? second : first).TakeSlot(Eu, reordered, 40, port: 6000));
        // The size is part of what makes a slot, so asking for 8 instead of 40 opens a free one,
        // which the process that lost the first race now takes.
        Assert.Null((taker == 0 ? second : first).TakeSlot(Eu, reordered, 8, port: 6000));

        // Nor does a map: every map of a mode shares a slot, so that one who leaves the map to chance is sent where
        // those who chose one meet. Another mode has a slot of its own.
        var mapped = LobbyFilter.Parse("C0 = \"ClassicShortMode\" AND C1 = \"AndamanMap\" AND C3 = \"0\"")!;
        Assert.Equal(place, (taker == 0 ? second : first).TakeSlot(Eu, mapped, 40, port: 6000));
        Assert.Null((taker == 0 ? second : first).TakeSlot(Eu, LobbyFilter.Parse("C0 = \"Other\"")!, 40, 6000));

        // Unlike a slot, a name is won by one call only: the other nine calls from the winner's
        // own process fail too.
        var claims = AllAtOnce(20, i => (i % 2 == 0 ? first : second).Claim(Eu, "12345Pr_1", 5000, "ann"));
        Assert.Equal(1, claims.Count(claimed => claimed));
        // The parity of the winning index tells which lobby made the claim, as it chose the lobby
        // above.
        var holder =
            claims.Select((claimed, i) => (claimed, i)).Single(claim => claim.claimed).i % 2 == 0 ? first : second;
        var other = holder == first ? second : first;
        Assert.NotNull(other.HolderOf(Eu, "12345Pr_1"));
        // HolderOf names other processes only, so the holder itself gets null for its own room.
        Assert.Null(holder.HolderOf(Eu, "12345Pr_1"));
        Assert.Null(other.HolderOf(Eu with { GameVersion = "2" }, "12345Pr_1"));
    }

    [SkippableFact]
    public void WhatAProcessHeldIsTakenOverOnceItIsGone()
    {
        stores.SkipIfMissing();
        var (first, second) = (Lobby("10.0.0.1"), Lobby("10.0.0.2"));
        Assert.True(first.Claim(Eu, "22222Pr_1", 5000, "ann"));
        // Size 16 keeps this slot apart from those of 40 and 8 that another test leaves in the
        // same Redis.
        Assert.Null(first.TakeSlot(Eu, Filter, 16, 5000));
        Assert.False(second.Claim(Eu, "22222Pr_1", 5001, "bob"));
        Assert.Equal(new ProcessPlace("10.0.0.1", 5000), second.TakeSlot(Eu, Filter, 16, 5001));

        // Stands for the process going away. What it held must be free as soon as this returns,
        // since the next lines do not wait. The test's own Dispose calls it a second time, so
        // SharedLobby has to bear that.
        first.Dispose();
        Assert.Null(second.HolderOf(Eu, "22222Pr_1"));
        Assert.True(second.Claim(Eu, "22222Pr_1", 5001, "bob"));
        Assert.Null(second.TakeSlot(Eu, Filter, 16, 5001));

        // A room that ends lets its name go.
        second.Release(Eu, "22222Pr_1", 5001, "bob");
        var third = Lobby("10.0.0.3");
        // Polls, as a released name may take a moment to become free, whereas the claims after a
        // disposal succeed at once.
        Assert.True(SpinWait.SpinUntil(() => third.Claim(Eu, "22222Pr_1", 5002, "cy"), TimeSpan.FromSeconds(5)));
    }

    [SkippableFact]
    public void AnotherProcessTakesATicketOnceForItsPortAndNeverAForgedOne()
    {
        stores.SkipIfMissing();
        var (first, second) = (Lobby("10.0.0.1"), Lobby("10.0.0.2"));
        var ann = new PlayerIdentity("ann", "account");
        // The ticket is made by the first process but names the second, the only place where it is
        // to be redeemed.
        var ticket = first.Admit(ann, "33333Pr_1", new ProcessPlace("10.0.0.2", 5001));
        Assert.Equal((5001, "10.0.0.2"), (ticket.Port, ticket.Address));

        // A wrong port is refused without using the ticket up: the same code still works below.
        Assert.Null(second.Redeem(ticket.Code, 5002));
        // Changes only the last character but one, to a letter that it surely is not: an ending of
        // 7F becomes AF, and AF becomes BF.
        Assert.Null(second.Redeem(ticket.Code[..^2] + (ticket.Code[^2] == 'A' ? "B" : "A") + ticket.Code[^1], 5001));
        Assert.Equal((ann, "33333Pr_1"), second.Redeem(ticket.Code, 5001));
        // The code was spent by the successful call before, so even the right port gets null now.
        Assert.Null(second.Redeem(ticket.Code, 5001));
        Assert.Null(second.Redeem("00112233445566778899aabbccddeeff", 5001));
    }

    [SkippableFact]
    public void ARegistrationReachesTheProcessThatHoldsTheRoomFromItsCreatorOnlyAndItsMembersAreKnown()
    {
        stores.SkipIfMissing();
        var (first, second) = (Lobby("10.0.0.1"), Lobby("10.0.0.2"));
        var heard = new List<(string, RoomRegistration)>();
        var listing = new RoomListing("annPu_1", 40, true, true, 1, [], ["ann"]);
        // The first callback lists the rooms that this process holds, with their members; the
        // second receives registrations forwarded from other processes.
        first.Attach(
            () => [new SharedLobby.HeldRoom(Eu, "annPu_1", 5000, "ann", listing)],
            (user, registration) =>
            {
                // The callback may run on a thread other than the test's, hence the lock around
                // the list.
                lock (heard)
                    heard.Add((user, registration));
                return true;
            }
        );
        Assert.True(first.Claim(Eu, "annPu_1", 5000, "ann"));
        var registration = new RoomRegistration("eu", RoomType.Public, "annPu_1", true, "1");

        // Three refusals: bob did not create the room, nobody holds the other room, and the first
        // process holds this one itself, so it has nowhere to forward to. The single entry in
        // heard then shows that none of them got through.
        Assert.False(second.Forward("bob", registration));
        Assert.False(second.Forward("ann", registration with { RoomName = "otherPu_1" }));
        Assert.False(first.Forward("ann", registration));
        Assert.True(second.Forward("ann", registration));
        Assert.True(SpinWait.SpinUntil(() => heard.Count > 0, TimeSpan.FromSeconds(5)));
        Assert.Equal(("ann", registration), Assert.Single(heard));

        // Its members are known to the others by the next heartbeat, as the chat asks who sits where.
        Assert.True(SpinWait.SpinUntil(() => second.SeatsElsewhere("annPu_1", "ann"), TimeSpan.FromSeconds(5)));
        Assert.False(second.SeatsElsewhere("annPu_1", "bob"));
        // Only seats in other processes count, so the holder answers false about its own member.
        Assert.False(first.SeatsElsewhere("annPu_1", "ann"));
    }

    /// <summary>Asks on threads of their own, as the shards do, all let go at once.</summary>
    private static T[] AllAtOnce<T>(int count, Func<int, T> ask)
    {
        // Each thread writes to its own index, so the array needs no lock, and joining them all
        // makes every answer visible before it is returned.
        var answers = new T[count];
        // Nobody passes until all count threads have arrived. They are dedicated threads because a
        // pool with fewer free ones would leave the barrier waiting.
        using var start = new Barrier(count);
        var threads = Enumerable
            .Range(0, count)
            .Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                answers[i] = ask(i);
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return answers;
    }

    private SharedLobby Lobby(string address)
    {
        var configuration = ConfigurationOptions.Parse(stores.Redis);
        configuration.SyncTimeout = 1000;
        var redis = ConnectionMultiplexer.Connect(configuration);
        var lobby = new SharedLobby(redis, address, new LineLog(_complaints));
        // The connection goes in before the lobby that uses it, as Dispose walks this list
        // backwards.
        _made.Add(redis);
        _made.Add(lobby);
        return lobby;
    }
}
