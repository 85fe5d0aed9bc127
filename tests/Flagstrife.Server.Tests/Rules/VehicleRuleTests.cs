/*
 * Pins down the vehicle rules: who is granted a seat, which calls each kind may receive, and which
 * of a map's placed vehicles a match uses. Seat tests build their SeatTable through Table, with -1
 * for an empty seat. Spawn tests follow a table row through a seeded draw to indices among the
 * placed vehicles of one kind, then to room text and back. The map tests at the end tie that table
 * to the maps, whose counts must agree with it.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Server.Tests.Rules;

public sealed class VehicleRuleTests
{
    /// <summary>
    /// A null grant is a refusal. In the second case seat 1 is held by player 3, so player 7 gets
    /// the first free seat, 0. Only a taken seat falls back like this: an asked seat outside the
    /// table (3 or -1) is refused even with every seat free. So are a player who already sits in
    /// the vehicle and a requester of -1.
    /// </summary>
    public static TheoryData<int, int[], int, int, int?> PassengerCases =>
        new()
        {
            // driver, passengers, requester, asked seat, granted seat
            { -1, [-1, -1, -1], 7, 1, 1 },
            { 5, [-1, 3, -1], 7, 1, 0 },
            { 5, [3, 4, 6], 7, 0, null },
            { -1, [-1, -1, -1], 7, 3, null },
            { -1, [-1, -1, -1], 7, -1, null },
            { 7, [-1, -1, -1], 7, 0, null },
            { -1, [7, -1, -1], 7, 1, null },
            { -1, [-1, -1, -1], -1, 0, null },
        };

    [Theory, MemberData(nameof(PassengerCases))]
    public void A_passenger_gets_the_asked_seat_or_the_first_free_one(
        int driver,
        int[] passengers,
        int requester,
        int seat,
        int? granted
    ) => Assert.Equal(granted, VehicleSeats.GrantPassenger(Table(driver, passengers), requester, seat));

    /// <summary>
    /// The last case matters because -1 also marks an empty seat: a requester of -1 must not pass
    /// for a player.
    /// </summary>
    [Theory]
    [InlineData(-1, 7, 7)]
    [InlineData(5, 7, null)]
    [InlineData(-1, -1, null)]
    public void Only_a_free_driver_seat_is_granted(int driver, int requester, int? granted) =>
        Assert.Equal(granted, VehicleSeats.GrantDriver(Table(driver, [-1, -1]), requester));

    [Fact]
    public void A_passenger_takes_the_free_wheel_and_leaving_frees_every_seat_he_held()
    {
        var table = Table(-1, [-1, 7, -1]);
        // A passenger seat does not bar player 7 from the wheel, but a taken wheel does, even when
        // he is the one at it.
        Assert.Equal(7, VehicleSeats.GrantDriver(table, 7));
        Assert.Null(VehicleSeats.GrantDriver(Table(5, [-1, 7, -1]), 7));
        Assert.Null(VehicleSeats.GrantDriver(Table(7, [-1, -1, -1]), 7));
        Assert.True(table.Release(7));
        Assert.True(table.IsEmpty);
        // Release tells whether it freed anything, so a second one for the same player is false.
        Assert.False(table.Release(7));

        // Seat 9 is outside the three, and the call is ignored rather than throwing.
        table.SetPassenger(9, 5);
        Assert.Equal([-1, -1, -1], table.Passengers);
    }

    [Fact]
    public void Every_kind_has_a_driver_seat_and_seats_for_a_squad_where_it_carries_one()
    {
        var kinds = VehicleCatalogue.Read();
        Assert.All(kinds, kind => Assert.True(SeatTable.For(kind).IsEmpty));
        // The enum value serves as the row index, so the catalogue's rows must stay in the order
        // of VehicleType.
        Assert.Equal(3, SeatTable.For(kinds[(int)VehicleType.Helicopter]).Passengers.Count);
        Assert.Single(SeatTable.For(kinds[(int)VehicleType.SnowMobile]).Passengers);
    }

    /// <summary>
    /// The call rules follow the protocol's one list of kinds, and the catalogue's rows must agree with it: a row that
    /// speaks as another kind's script, or with another sink state, does not load.
    /// </summary>
    [Fact]
    public void Every_kind_speaks_as_its_wire_says_and_a_row_that_differs_is_refused()
    {
        Assert.Equal(Enum.GetValues<VehicleType>(), VehicleWire.All.Select(wire => wire.Kind));
        // Call rules are looked up by script, so two kinds sharing one would share their rules
        // too.
        Assert.Equal(VehicleWire.All.Length, VehicleWire.All.Select(wire => wire.Script).Distinct().Count());
        foreach (var wire in VehicleWire.All)
        {
            // A missing rule gives null, which Assert.True also fails, so each call listed must
            // have a rule.
            Assert.All(wire.MasterCalls, method => Assert.True(CallRules.Find(wire.Script, method)?.IsForMaster));
            Assert.All(
                wire.OwnerCalls,
                method => Assert.Equal(new CallRule(CallRight.ViewOwner), CallRules.Find(wire.Script, method))
            );
        }

        var tank = VehicleType.Tank;
        (string Case, Action<VehicleKindData> Change)[] cases =
        [
            ("another kind's script", row => row.script = VehicleWire.Of(VehicleType.Car).Script),
            ("a car's sink state", row => row.sinkState = VehicleWire.Of(VehicleType.Car).SinkState),
        ];
        foreach (var (name, change) in cases)
        {
            // The rows are read afresh for each case so that one change does not reach the next,
            // and they are checked untouched first so that the exception can only come from the
            // change.
            var rows = VehicleCatalogue.Read();
            Assert.Equal(rows.Count, VehicleCatalogue.Checked(rows).Count);
            change(rows[(int)tank]);
            Assert.True(Record.Exception(() => VehicleCatalogue.Checked(rows)) is CatalogueException, $"{name} loaded");
        }
    }

    [Fact]
    public void The_island_takes_each_kinds_count_of_distinct_vehicles_and_its_text_reads_back()
    {
        var choice = VehicleSpawnList.Draw(VehicleSpawnList.BuiltIn[1], new SeededRandom(3));
        Assert.Equal(
            [
                (VehicleType.Car, 9),
                (VehicleType.Helicopter, 3),
                (VehicleType.Tank, 3),
                (VehicleType.Hovercraft, 10),
                (VehicleType.SnowMobile, 10),
            ],
            choice.Select(entry => (entry.Key, entry.Value.Distinct().Count()))
        );
        // Indices count from 0 within one kind, so with t vehicles placed the last valid one is t
        // - 1.
        Assert.All(choice, entry => Assert.All(entry.Value, index => Assert.InRange(index, 0, Placed(entry.Key) - 1)));

        var text = VehicleSpawnList.ToText(choice);
        Assert.StartsWith("{\"Car\":[", text);
        var read = VehicleSpawnList.Parse(text);
        // Keys and values are compared in sequence, so the text must keep the order of the draw as
        // well as its contents.
        Assert.Equal(choice.Select(entry => entry.Key), read.Select(entry => entry.Key));
        Assert.Equal(choice.SelectMany(entry => entry.Value), read.SelectMany(entry => entry.Value));

        static int Placed(VehicleType kind) => VehicleSpawnList.BuiltIn[1].First(row => row.vT == kind).t;
    }

    [Theory, InlineData(1), InlineData(2)]
    public void An_offline_island_match_stands_three_of_its_ten_helicopters_and_leaves_the_other_stands_bare(int seed)
    {
        // A drawn index is a position in this filtered list, not among all the map's vehicles.
        var stands = MapCatalogue
            .Get(MapCatalogue.Iceland)
            .Vehicles.Where(point => point.Kind == VehiclePointKind.Helicopter)
            .ToList();
        var drawn = VehicleSpawnList
            .Draw(VehicleSpawnList.BuiltIn[1], new SeededRandom(seed))
            .Single(entry => entry.Key == VehicleType.Helicopter)
            .Value;

        Assert.Equal(10, stands.Count);
        Assert.Equal(3, drawn.Distinct().Count());
        Assert.All(drawn, index => Assert.InRange(index, 0, stands.Count - 1));
        // Eight stands are on the airfield, one at the radar and one at the fort: most of them stay bare in a match.
        Assert.Equal(8, stands.Count(stand => (stand.Position - Airfield).Flat.Length() < 300f));
        // Ten stands less three drawn leave seven bare, whatever the seed.
        Assert.Equal(7, Enumerable.Range(0, stands.Count).Count(index => !drawn.Contains(index)));
    }

    /// <summary>
    /// The centre of the 300-unit circle that takes in eight of the ten helicopter stands.
    /// </summary>
    private static readonly Vector3 Airfield = new(450f, 0f, -500f);

    /// <summary>
    /// Each row gives a kind, the number wanted and the number placed. Wanting 9 of 3 tanks yields
    /// all three, 0,1,2, while a wanted or placed count of zero or less yields no entry at all.
    /// Where a kind has two rows the first decides: 3 of 3 is drawn, and the later 1 of 8 adds
    /// nothing. A draw here takes everything placed, so the result does not hang on the seed.
    /// </summary>
    public static TheoryData<VehicleQuantity[]?, string> DrawCases =>
        new()
        {
            { null, "" },
            { [], "" },
            { [new(VehicleType.Tank, 0, 10), new(VehicleType.Car, -2, 4)], "" },
            { [new(VehicleType.Tank, 5, 0)], "" },
            { [new(VehicleType.Tank, 9, 3)], "Tank:0,1,2" },
            { [new(VehicleType.Tank, 3, 3), new(VehicleType.Tank, 1, 8)], "Tank:0,1,2" },
        };

    [Theory, MemberData(nameof(DrawCases))]
    public void A_row_takes_at_most_what_is_placed_and_a_kind_is_drawn_once(VehicleQuantity[]? rows, string drawn)
    {
        var choice = VehicleSpawnList.Draw(rows, new SeededRandom(11));
        // Sorted before comparing, as the order within a draw depends on the random source.
        Assert.Equal(
            drawn,
            string.Join(";", choice.Select(entry => $"{entry.Key}:{string.Join(",", entry.Value.Order())}"))
        );
        Assert.Equal(choice.Count == 0, VehicleSpawnList.ToText(choice) == "");
    }

    /// <summary>
    /// In the long case the first Car list wins over the later [9] and keeps its repeated 3. Boat
    /// and 6 name no kind and are dropped, while 3 is read as Tank. Of its values only 4 is a whole
    /// number, so "x" and 1.5 are skipped. Text cut short gives nothing, not the part before the
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("not json", "")]
    [InlineData("[1,2]", "")]
    [InlineData("{\"Car\":[3,3],\"Boat\":[1],\"6\":[2],\"3\":[4,\"x\",1.5],\"Car\":[9]}", "Car:3,3;Tank:4")]
    [InlineData("{\"Helicopter\":{}}", "")]
    [InlineData("{\"Car\":[1]", "")]
    public void Room_text_that_cannot_be_read_chooses_nothing(string? text, string read) =>
        Assert.Equal(
            read,
            string.Join(
                ";",
                VehicleSpawnList.Parse(text).Select(entry => $"{entry.Key}:{string.Join(",", entry.Value)}")
            )
        );

    [Fact]
    public void A_remote_table_names_kinds_by_number_or_name_and_bad_text_keeps_the_old_one()
    {
        var table = VehicleSpawnList.ParseTable(
            "{\"1\":[{\"vT\":0,\"n\":2,\"t\":5},{\"vT\":\"SnowMobile\",\"n\":1,\"t\":2},{\"vT\":9,\"n\":1,\"t\":1},{\"n\":1}],\"x\":[]}"
        );
        Assert.NotNull(table);
        // The row with kind 9 and the row with no kind are left out without spoiling their
        // neighbours, and the key "x" is dropped because it is not a map number.
        Assert.Equal([new(VehicleType.Car, 2, 5), new(VehicleType.SnowMobile, 1, 2)], table[1]);
        Assert.Single(table);
        // Null, not an empty table, marks text that could not be read, so a caller can tell it
        // from a valid table and keep the one it has.
        Assert.Null(VehicleSpawnList.ParseTable("{\"1\":"));
        Assert.Null(VehicleSpawnList.ParseTable("[]"));
    }

    /// <summary>
    /// Builds a table with as many passenger seats as the array has entries. SetPassenger takes the
    /// player first and the seat second; both are ints, so swapping them would still compile.
    /// </summary>
    private static SeatTable Table(int driver, int[] passengers)
    {
        var table = new SeatTable(passengers.Length);
        table.SetDriver(driver);
        for (var seat = 0; seat < passengers.Length; seat++)
            table.SetPassenger(passengers[seat], seat);
        return table;
    }
}

/// <summary>
/// Guards map data against limits held elsewhere: each map's object counts against the view ids set
/// aside for their kind, and the island's vehicles against its row set in the spawn table. Adding
/// or removing an object on a map can therefore fail here until the other side agrees.
/// </summary>
public sealed class MapObjectTests
{
    [Fact]
    public void Every_maps_networked_objects_fit_their_blocks_of_view_ids_and_its_vehicle_table()
    {
        foreach (var name in MapCatalogue.SceneNames)
        {
            var map = MapCatalogue.Get(name);
            Assert.InRange(map.Vehicles.Count, 0, ViewIds.CapacityOf(MapObjectKind.Vehicle));
            Assert.InRange(map.Turrets.Count, 0, ViewIds.CapacityOf(MapObjectKind.Turret));
            Assert.InRange(map.Gates.Count, 0, ViewIds.CapacityOf(MapObjectKind.Gate));
            Assert.InRange(map.Destructibles.Count, 0, ViewIds.CapacityOf(MapObjectKind.Destructible));
        }

        // The island places exactly what its row of the vehicle table draws from.
        var island = MapCatalogue.Get(MapCatalogue.Iceland);
        var rows = VehicleSpawnList.BuiltIn[GameModes.MapId(MapCatalogue.Iceland)];
        // Draws pick indices below t, so a t above the placed count could choose a vehicle that is
        // not there, and one below it would leave some never chosen. Kinds are matched by name
        // because the map and the table use different enums.
        Assert.All(
            rows,
            row => Assert.Equal(row.t, island.Vehicles.Count(vehicle => vehicle.Kind.ToString() == row.vT.ToString()))
        );
    }
}
