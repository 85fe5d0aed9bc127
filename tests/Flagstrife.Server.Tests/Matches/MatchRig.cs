using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Rooms;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Matches;

/// <summary>A match on a real room service, whose clients say only what a test makes them say.</summary>
public sealed class MatchRig : IDisposable
{
    /// <summary>For this long after landing, bots spare a person.</summary>
    public const float HeadStartSeconds = 20f;
    public const byte Rifle = 69;

    /// <summary>The shortest time from the news of a switch to the new weapon's first shot.</summary>
    public const float DrawSeconds = 0.1f;
    public const byte Sniper = 90;
    public const byte Chest = 1;
    public const byte Head = 3;

    private readonly RoomRig _room;
    private readonly Dictionary<RigClient, int> _people = [];
    private readonly HashSet<RigClient> _looters = [];
    private short _nextMapItem = -1;

    public MatchRig(GameMode mode, int squadSize = 1, RoomType type = RoomType.Public)
    {
        _room = new(seat => Server = (MatchServer)MatchServer.For(seat, seed: 7));
        Map = MapCatalogue.Get(
            mode switch
            {
                GameMode.BattleRoyaleTeam => MapCatalogue.Iceland,
                GameMode.FlagstrifeTeam => MapCatalogue.Arsenal,
                _ => MapCatalogue.Andaman,
            }
        );
        PropertyTable properties = new()
        {
            [RoomKeys.Mode] = $"{mode}",
            [RoomKeys.LobbyMap] = Map.SceneName,
            [RoomKeys.LobbyTeamSize] = $"{squadSize}",
            [RoomKeys.IsGameStarted] = true,
        };
        Ann = _room.Create("ann", mode.RoomSize(), properties, type);
        Bob = _room.Join("bob");
        var box = new DataCompresor(Map.BoxMin, Map.BoxMax);
        GameRecords.Register(Ann.Net.Records, () => box);
        GameRecords.Register(Bob.Net.Records, () => box);
    }

    public GameMap Map { get; }

    /// <summary>The room's match server, once the room is registered.</summary>
    internal MatchServer? Server { get; private set; }

    internal MatchState Match => Server!.Match;
    public RigClient Ann { get; }
    public RigClient Bob { get; }
    public List<int> Bots { get; } = [];
    public RoomState Room => Ann.Net.Room!;
    public bool IsStarted => Room.Properties.Get(RoomKeys.IsGameStarted, false);

    public int this[RigClient client] => _people[client];

    public static IEnumerable<RemoteCall> Heard(RigClient client, RpcScript script, byte method) =>
        client.Calls.Where(call => call.Script == script && call.Method == method);

    public static List<GameCompleteResult> ResultsOf(RigClient client) =>
        [
            .. Heard(client, RpcScript.GameManagerNet, MatchCall.Completed)
                .Select(call => GameCompleteResult.FromJson(call.Arg<string>(1))),
        ];

    public static void Send(RigClient from, int viewId, RpcScript script, byte method, params object?[] arguments) =>
        from.Net.Send(new RemoteCall(viewId, script, method, arguments), Recipients.All);

    /// <summary>Asks for a map item by its index, as a client's pickup does.</summary>
    public static void AskForMapItem(RigClient client, short index, int rowKey = 1) =>
        Send(
            client,
            ViewIds.ItemManager,
            RpcScript.ItemManagerNet,
            MapItemCall.ValidationRequest,
            rowKey,
            (byte)client.Actor,
            index
        );

    /// <summary>Asks for a row of a drop, as a client's pickup does.</summary>
    public static void AskForDropRow(RigClient client, string pickupId, DropRowKind kind, int itemId) =>
        Send(
            client,
            ViewIds.DroppedItemManager,
            RpcScript.DroppedItemManagerNet,
            DropCall.ValidationRequest,
            (byte)client.Actor,
            new DroppedItemValidationRequest(pickupId, 1, kind, (ushort)itemId, 0)
        );

    /// <summary>The last answer that the client heard to a pickup of this manager; null for none.</summary>
    public static bool? LastAnswer(RigClient client, RpcScript manager, byte method) =>
        Heard(client, manager, method).LastOrDefault()?.Arg<bool>(1);

    public void Run(float seconds = 0.2f) => _room.Run(seconds);

    public void SayAs(int player, RpcScript script, byte method, params object?[] arguments) =>
        Send(HostOf(player), player, script, method, arguments);

    /// <summary>Goes through matchmaking, lands both people and waits until they can hurt anyone.</summary>
    /// <param name="inWaitingArea">Done once both people are in the waiting area.</param>
    public MatchRig Start(Action<MatchRig>? inWaitingArea = null)
    {
        (_people[Ann], _people[Bob]) = (Spawn(Ann, isBot: false), Spawn(Bob, isBot: false));
        inWaitingArea?.Invoke(this);
        for (var second = 0; second < 20 && !IsStarted; second++)
        {
            Run(1f);
            HostOrderedBots();
        }
        Assert.True(IsStarted);
        Run(15f);
        foreach (var person in _people.Values)
            Land(person);
        return this;
    }

    /// <summary>Bots carry the first loadout.</summary>
    public void HostOrderedBots()
    {
        foreach (var client in _people.Keys)
        {
            var orders = Heard(client, RpcScript.OnlinePlayerSpawner, SpawnCall.HostBots).ToList();
            client.Calls.RemoveAll(orders.Contains);
            for (var left = orders.Sum(order => order.Arg<int>(1)); left > 0; left--)
                Bots.Add(Spawn(client, isBot: true, itemSet: 0));
        }
    }

    public int Spawn(RigClient host, bool isBot, int itemSet = -1)
    {
        var id = host.Net.AllocateViewId();
        Send(
            host,
            ViewIds.OnlinePlayerSpawner,
            RpcScript.OnlinePlayerSpawner,
            SpawnCall.Spawn,
            Map.Zone.Centre,
            Quaternion.Identity,
            1,
            id,
            "name",
            host.Actor,
            1,
            false,
            isBot,
            itemSet
        );
        Run(RoomMaster.StepSeconds);
        return id;
    }

    /// <summary>Jumps from the aircraft and lands.</summary>
    public void Land(int person)
    {
        SayAs(person, RpcScript.PlayerManagerNet, PlayerCall.LandingState, 1, 0);
        SayAs(person, RpcScript.PlayerManagerNet, PlayerCall.LandingState, 4, -1);
        Run();
    }

    public void Move(int player, Vector3 to)
    {
        HostOf(player).Net.Stream(player, [default(PlayerDataToSend) with { pos = to }]);
        Run();
    }

    /// <summary>Its client first takes a gun from the map, since a player may hold only what it could have found.</summary>
    public void Hold(int player, byte weapon)
    {
        if (_looters.Add(HostOf(player)))
            TakeMapItem(HostOf(player), ItemPointKind.Weapon);
        HoldUnearned(player, weapon);
    }

    /// <param name="drawn">Waits until a client could have drawn it, as no client fires a weapon before.</param>
    public void HoldUnearned(int player, byte weapon, bool drawn = true)
    {
        SayAs(player, RpcScript.WeaponManagerNet, WeaponCall.WeaponChanged, weapon, (byte)0, (byte)0, "", (byte)0);
        if (drawn)
            Run(DrawSeconds);
    }

    /// <summary>
    /// Plays frames of the player's client that the server hears only at the next run, all in one step, as when a lost
    /// datagram holds them back. In each the player crouches, as a client that hosts bots has news in every frame.
    /// </summary>
    public void PlayUnheard(int player, float seconds)
    {
        const float Frame = 1f / 60f;
        for (var played = 0f; played < seconds; played += Frame)
        {
            SayAs(player, RpcScript.PlayerManagerNet, PlayerCall.Crouching, true);
            HostOf(player).Net.Flush(Frame);
        }
    }

    /// <summary>Its person walks to the next map item, takes it, and goes back to where he stood.</summary>
    /// <param name="kind">The kind of point to take from; any item, rounds too, when null.</param>
    public void TakeMapItem(RigClient client, ItemPointKind? kind = null)
    {
        // From the end of the map's list, apart from the items that tests ask for by index.
        if (_nextMapItem < 0)
            _nextMapItem = (short)(MapItemPlaces.Count - 1);
        var index = kind is { } wanted ? (short)PointsOf(wanted).Last() : _nextMapItem--;
        _taken.Add(index);
        var person = _people[client];
        var stood = Match.Roster.Find(person)!.Position;
        Move(person, MapItemPlaces[index]);
        AskForMapItem(client, index, rowKey: 0);
        Run();
        Move(person, stood);
    }

    private readonly HashSet<int> _taken = [];

    /// <summary>The wire indices of the points of one kind.</summary>
    private IEnumerable<int> PointsOf(ItemPointKind kind)
    {
        var index = 0;
        foreach (var point in Map.Items)
        {
            if (point.Kind == kind && !_taken.Contains(index))
                yield return index;
            index += 1 + point.Ammunition.Length;
        }
    }

    /// <summary>Each map item's place, by its index on the wire: each point, then the rounds laid beside it.</summary>
    public IReadOnlyList<Vector3> MapItemPlaces =>
        [.. Map.Items.SelectMany(point => point.Ammunition.Prepend(point.Position))];

    /// <param name="then">How long the match runs after the shots.</param>
    public void Shoot(int shooter, int target, byte zone = Chest, int times = 1, float then = 0.2f)
    {
        for (var shot = 0; shot < times; shot++)
            SayAs(
                shooter,
                RpcScript.BasicLauncherShooterNet,
                ShotCall.FireInfo,
                new FireDataToSend(target, Vector3.Zero, Vector3.UnitY, zone)
            );
        Run(then);
    }

    /// <summary>
    /// Shots fired the given seconds before now, each with its time by a client's clock that reads 1,000 s more than
    /// the match's, sent at once as a lost datagram that is sent again brings them; then the match runs a step.
    /// </summary>
    public void ShootFiredAgo(int shooter, int target, IEnumerable<double> secondsAgo)
    {
        const double ClientAhead = 1000;
        foreach (var ago in secondsAgo)
            SayAs(
                shooter,
                RpcScript.BasicLauncherShooterNet,
                ShotCall.FireInfo,
                new FireDataToSend(target, Vector3.Zero, Vector3.UnitY, Chest),
                (float)(Match.Time.Now - ago + ClientAhead)
            );
        Run(RoomMaster.StepSeconds);
    }

    public void Snipe(int shooter, int target)
    {
        Hold(shooter, Sniper);
        Shoot(shooter, target, Head);
        Run(1f);
    }

    /// <summary>The last health that Ann was told of, or null when she has heard none.</summary>
    public int? HealthOf(int player) =>
        Heard(Ann, RpcScript.PlayerHealthNet, HealthCall.Health)
            .LastOrDefault(call => call.ViewId == player)
            ?.Arg<byte>(0);

    /// <summary>-1 for a key that is absent.</summary>
    public int Fact(int player, Func<int, string> key) =>
        Room.GetPlayer(ViewIds.CreatorOf(player))!.Properties.Get(key(player), -1);

    public int Card(int team) =>
        Heard(Ann, RpcScript.GameManagerNet, MatchCall.TeamCards).Last(call => call.Arg<int>(0) == team).Arg<int>(1);

    /// <summary>The view of the map's first vehicle of a kind.</summary>
    public static int FirstVehicle(GameMap map, VehiclePointKind kind) =>
        ViewIds.ForMapObject(
            MapObjectKind.Vehicle,
            map.Vehicles.Select((point, index) => (point, index)).First(each => each.point.Kind == kind).index
        );

    public void Dispose() => _room.Dispose();

    public RigClient HostOf(int player) => ViewIds.CreatorOf(player) == Ann.Actor ? Ann : Bob;
}
