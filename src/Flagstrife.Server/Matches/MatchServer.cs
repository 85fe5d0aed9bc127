using Flagstrife.Engine;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.Gadgets;
using Flagstrife.Server.Matches.Loot;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Matches.Players;
using Flagstrife.Server.Matches.Start;
using Flagstrife.Server.Matches.Vehicles;
using Flagstrife.Server.Matches.Views;
using Flagstrife.Server.Matches.World;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Matches;

/// <summary>The master of one room and the only authority in its match. It hands each message to the concern that owns it.</summary>
public sealed class MatchServer : RoomMaster
{
    /// <summary>A notice of a few bytes is answered with the whole state of the match, so it is rationed.</summary>
    private const float CatchUpsPerSecond = 0.2f;

    private readonly Dictionary<int, Allowance> _catchUps = [];
    private readonly MatchState _match;
    private readonly ModeRules _rules;
    private readonly WaitingList _waitingList;
    private readonly BotFill _bots;
    private readonly Enrolment _enrolment;
    private readonly Vitals _vitals;
    private readonly AttackReferee _attacks;
    private readonly StrikeReferee _strikes;
    private readonly Holdings _holdings;
    private readonly MapItemLedger _items;
    private readonly DropLedger _drops;
    private readonly PropLedger _props;
    private readonly WorldDirector _world;
    private readonly VehicleTable _vehicles;
    private readonly ToyCarLedger _toyCars;
    private readonly DroneLedger _drones;
    private readonly CallRoutes _routes = new();
    private readonly DataCompresor _box;

    private MatchServer(MasterSeat seat, MatchSetup setup, int seed, bool expectsOthers)
    {
        var box = _box = new DataCompresor(setup.Map.BoxMin, setup.Map.BoxMax);
        GameRecords.Register(seat.Records, () => box);
        ShotRecord.Register(seat.Records, box);

        _match = new MatchState(seat, setup.Map, seed);
        _rules = ModeRules.For(setup, _match);
        _waitingList = new WaitingList(_match);
        _bots = new BotFill(_match, _rules);
        _enrolment = new Enrolment(_match, _rules);
        var holdings = _holdings = new Holdings(_rules);
        _vitals = new Vitals(_match, _rules, holdings);
        _attacks = new AttackReferee(_match, _rules, _vitals, holdings);
        var strikes = _strikes = new StrikeReferee(_match, _attacks);
        _items = new MapItemLedger(_match, _rules.ItemReturnSeconds, holdings);
        _drops = new DropLedger(_match, _rules.DropSeconds, _rules.Mode.RoomSize(), holdings);
        _props = new PropLedger(_match, strikes);
        _world = new WorldDirector(_match, _rules, _vitals, _drops, _routes, strikes);
        _vehicles = new VehicleTable(_match, _routes, strikes);
        _toyCars = new ToyCarLedger(_match, _routes, strikes);
        _drones = new DroneLedger(_match, _routes, strikes);
        new TeamMessages(_match, _rules, _routes);
        RouteCalls();
        _match.Time.Run(new Matchmaker(_match, _rules, _bots, expectsOthers).Run(Begin));
    }

    /// <summary>The match for a room. A room whose properties describe none is ended.</summary>
    /// <param name="seed">Decides every draw of the match.</param>
    /// <param name="expectsOthers">False on a player's own server, where waiting for more people is pointless.</param>
    public static RoomMaster For(MasterSeat seat, int seed, bool expectsOthers = true)
    {
        if (MatchSetup.Read(seat.Room.Properties) is { } setup)
            return new MatchServer(seat, setup, seed, expectsOthers);
        Log.Warning($"Room {seat.Room.Name} names no mode and map that can be played, and ends.");
        seat.EndRoom();
        return new RoomMaster();
    }

    /// <summary>For tests, which stand in for concerns that are not built.</summary>
    internal MatchState Match => _match;

    internal CallRoutes Routes => _routes;

    /// <summary>What the match believed and refused of the hits on things that clients told.</summary>
    public StrikeReport Strikes => _strikes.Counts.Report;

    public override void Step() => _match.Time.Advance(StepSeconds);

    public override void OnStream(int viewId, ValueList values)
    {
        // A seated player's place is the vehicle's, which its driver streams.
        if (_match.Roster.Find(viewId) is { } player)
        {
            if (values.TryGet(0, out PlayerDataToSend pose) && _match.Seating.VehicleOf(player.Id) is null)
                player.Position = pose.pos;
        }
        else
            _match.Seating.OnStream(viewId, values);
    }

    /// <summary>The same as <see cref="OnStream"/> for the poses and vehicles' records that nearly every update is.</summary>
    public override bool OnPackedStream(int viewId, ReadOnlySpan<byte> values)
    {
        if (!PackedStream.TryFirst(values, out var code, out var first))
            return false;
        if (_match.Roster.Find(viewId) is { } player)
        {
            if (code == PlayerDataToSend.TypeId && _match.Seating.VehicleOf(player.Id) is null)
                player.Position = PackedStream.PlayerPlace(first, _box);
        }
        else if (code is CarDataToSend.TypeId or TankDataToSend.TypeId or HelicopterDataToSend.TypeId)
            _match.Seating.OnStream(viewId, PackedStream.VehiclePlace(first, _box));
        return true;
    }

    public override void OnPlayerJoined(RoomPlayer player, bool isRejoin)
    {
        if (!isRejoin && _match.Stage == MatchStage.Gathering)
            _bots.GiveWay();
        _waitingList.NameHost();
        _catchUps[player.ActorNumber] = new Allowance(CatchUpsPerSecond, reserve: 3f);
        // A returning person talks to his team again.
        if (isRejoin && _match.Roster.PersonOf(player.ActorNumber) is { } person)
            _match.Seat.SetVoiceTeam(player, (byte)person.Team);
        _holdings.OnJoined(player.ActorNumber);
        _drops.OnJoined(player.ActorNumber);
    }

    public override void OnPlayerLeft(RoomPlayer player)
    {
        _waitingList.NameHost();
        _bots.CancelOrdersOf(player);
        _vehicles.ReleaseAllOf(player);
        _drones.ReleaseAllOf(player);
        _match.Seating.StandAllOf(player);
        _match.Views.ReleaseAllOf(player);
        if (player.IsInactive)
        {
            _bots.RecycleLater(player);
            return;
        }
        var leavers = _match.Roster.RemoveAllOf(player);
        if (_match.Stage != MatchStage.Playing)
            return;
        _bots.Order(leavers.Count(_rules.IsReplaced), _rules.BotTeamValue);
        _rules.Review();
    }

    public override void OnCall(RemoteCall call)
    {
        _enrolment.RememberLooks(call);
        if (call is { Script: RpcScript.PlayerManagerNet, Method: PlayerCall.LandingState })
            _attacks.OnLandingState(call);
        _routes.Dispatch(call);
    }

    public override void OnOwnershipRequested(int viewId, RoomPlayer asker) => _match.Views.OnRequested(viewId, asker);

    /// <summary>The calls of the concerns that came before the routes. A new concern routes its own.</summary>
    private void RouteCalls()
    {
        _routes.OnAny(RpcScript.OnlinePlayerSpawner, _enrolment.OnSpawn);
        _routes.On(
            RpcScript.OnlinePlayerListPanel,
            WaitingListCall.PlayButtonClicked,
            call => _waitingList.OnPlayButton(call.Sender)
        );
        // A team chosen in the waiting area is the one that its chooser talks to until the match gives him his own.
        _routes.On(
            RpcScript.OnlinePlayerListPanel,
            WaitingListCall.PlayerTeam,
            call =>
            {
                if (
                    _match.Stage == MatchStage.Gathering
                    && _match.Roster.PersonOf(call.Sender) is null
                    && call.Args.TryGet(1, out int team)
                    && _match.Seat.Room.GetPlayer(call.Sender) is { } chooser
                )
                    _match.Seat.SetVoiceTeam(chooser, (byte)team);
            }
        );
        _routes.On(
            RpcScript.NetPlayerInstantiation,
            RejoinCall.Rejoined,
            call =>
            {
                if (_catchUps[call.Sender].TrySpend(1f, _match.Time.Now))
                    CatchUp(call.Sender);
            }
        );
        _routes.On(
            RpcScript.PlayerManagerNet,
            PlayerCall.RestartGame,
            call =>
            {
                if (_match.Stage == MatchStage.Decided)
                    _match.TellHub(Recipients.All, MatchCall.RestartGame);
                else
                    _vitals.OnCall(call);
            }
        );
        _routes.On(RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, _attacks.OnCall);
        _routes.OnAny(RpcScript.WeaponManagerNet, _attacks.OnCall);
        _routes.OnAny(RpcScript.BasicLauncherShooterNet, _attacks.OnCall);
        _routes.OnAny(RpcScript.PlayerManagerNet, _vitals.OnCall);
        _routes.OnAny(RpcScript.PlayerHealthNet, _vitals.OnCall);
        // A player put somewhere at one step, ahead of any shot that his client sends after it. Kept within the map's
        // box, as the stream can carry no place beyond it.
        _routes.On(
            RpcScript.TransformSyncNet,
            PoseCall.Sample,
            call =>
            {
                if (_match.Roster.Find(call.ViewId) is { } placed)
                    placed.Position = _match.InBox(call.Arg<Vector3>(0));
            }
        );
        _routes.OnAny(RpcScript.PlayerConfigNet, call => _match.Seat.Relay(call));
        _routes.OnAny(RpcScript.GamePlayEventSyncNet, call => _match.Seat.Relay(call));
        _routes.On(RpcScript.ItemManagerNet, MapItemCall.ValidationRequest, _items.OnRequest);
        _routes.OnAny(RpcScript.DroppedItemManagerNet, _drops.OnCall);
        _routes.On(Procedure.ReceiveExplosionHealth, _props.OnHealth);
    }

    private void Begin()
    {
        _match.Stage = MatchStage.Playing;
        _rules.Begin();
        _vitals.Begin();
        _world.Begin();
    }

    /// <summary>Tells a client who was cut off how things now stand.</summary>
    private void CatchUp(int actor)
    {
        var returner = Recipients.Only(actor);
        _enrolment.CatchUp(actor);
        _bots.CatchUp(actor);
        _vitals.CatchUp(returner);
        _rules.CatchUp(returner);
        _world.CatchUp(returner);
        _items.CatchUp(returner);
        _drops.CatchUp(returner);
        _props.CatchUp(returner);
        _vehicles.CatchUp(returner);
        _toyCars.CatchUp(returner);
        _drones.CatchUp(returner);
    }
}
