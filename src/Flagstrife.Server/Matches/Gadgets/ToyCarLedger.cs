using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Matches.Gadgets;

/// <summary>
/// The match's record of the toy cars that players have sent out, by view id. A client announces its own toy car to
/// the master, which caches the announcement in the room for everyone. The master alone keeps a toy car's health: it
/// takes as much of the hits that clients report as the referee believes, and a bomb's, tells everyone the new health,
/// and at zero tells everyone that it blows up, crediting the blast to the player who drove it. Only its driver's
/// client may blow it up at once, by a hit of 0. No client blows a toy car up without that word.
/// </summary>
internal sealed class ToyCarLedger
{
    public const float FullHealth = 4000f;

    /// <summary>It blows up as a car does, with 500 within 25 m, credited to its driver.</summary>
    private static readonly WreckBlast Blast = new(MatchNumbers.CarSource, 500f, 25f);

    /// <summary>A bomb reaches a toy car a little farther than a player.</summary>
    private const float ToyCarHalfSize = 1f;

    private readonly MatchState _match;
    private readonly StrikeReferee _referee;
    private readonly Dictionary<int, ToyCar> _toyCars = [];

    public ToyCarLedger(MatchState match, CallRoutes routes, StrikeReferee referee)
    {
        (_match, _referee) = (match, referee);
        match.Bombed += OnBomb;
        routes.On(RpcScript.ToyCarManagerNet, ToyCarManagerCall.Spawn, OnSpawn);
        routes.On(RpcScript.ToyCarControllerNet, ToyCarCall.Health, OnHealth);
        routes.On(RpcScript.ToyCarControllerNet, ToyCarCall.Sunk, OnSunk);
        routes.On(RpcScript.ToyCarControllerNet, ToyCarCall.Out, OnOut);
    }

    /// <summary>The health of a toy car that is still about, or null.</summary>
    public float? HealthOf(int viewId) =>
        _toyCars.GetValueOrDefault(viewId) is { IsLost: false } car ? car.Health : null;

    /// <summary>Tells a client who came back which toy cars are hurt, pocketed or lost.</summary>
    public void CatchUp(Recipients returner)
    {
        foreach (var (viewId, car) in _toyCars)
        {
            if (car.IsLost)
            {
                Tell(returner, viewId, car.IsSunk ? ToyCarCall.Sunk : ToyCarCall.Exploded);
                continue;
            }
            if (car.Health < FullHealth)
                Tell(returner, viewId, ToyCarCall.Health, car.Health);
            if (!car.IsOut)
                Tell(returner, viewId, ToyCarCall.Out, false);
        }
    }

    /// <summary>A player may have one toy car about at a time, and only while the match is played.</summary>
    private void OnSpawn(RemoteCall call)
    {
        if (
            _match.Stage != MatchStage.Playing
            || !call.Args.TryGet(0, out int viewId)
            || !call.Args.TryGet(1, out Vector3 place)
            || !call.Args.TryGet(2, out Quaternion rotation)
            || ViewIds.CreatorOf(viewId) != call.Sender
            || _toyCars.ContainsKey(viewId)
            || _toyCars.Values.Any(car => car.Owner == call.Sender && !car.IsLost)
        )
            return;
        _toyCars.Add(viewId, new ToyCar(call.Sender, _match.InBox(place)));
        _match.Tell(
            Recipients.AllCached,
            ViewIds.ToyCarManager,
            RpcScript.ToyCarManagerNet,
            ToyCarManagerCall.Spawn,
            viewId,
            _match.InBox(place),
            rotation
        );
    }

    /// <summary>A hit, or 0 from its driver's client to blow it up.</summary>
    private void OnHealth(RemoteCall call)
    {
        if (
            _toyCars.GetValueOrDefault(call.ViewId) is not { IsLost: false } car
            || !call.Args.TryGet(0, out float damage)
        )
            return;
        if (damage == 0f)
        {
            if (car.Owner != call.Sender)
            {
                _referee.Refuse(call.Sender, "a toy car", "only its driver's client blows it up");
                return;
            }
            Hurt(call.ViewId, car, car.Health);
            return;
        }
        var place = _match.Seating.PlaceOf(call.ViewId) ?? car.Launched;
        if (_referee.Judge(call, null, place, damage, "a toy car") is var points and > 0f)
            Hurt(call.ViewId, car, points);
    }

    private void OnBomb(Vector3 ground, float radius)
    {
        foreach (var (viewId, car) in _toyCars)
            if (
                !car.IsLost
                && Vector3.Distance(_match.Seating.PlaceOf(viewId) ?? car.Launched, ground) <= radius + ToyCarHalfSize
            )
            {
                _referee.OnMatchHit();
                Hurt(viewId, car, car.Health);
            }
    }

    private void Hurt(int viewId, ToyCar car, float points)
    {
        car.Health = Math.Max(car.Health - points, 0f);
        Tell(Recipients.All, viewId, ToyCarCall.Health, car.Health);
        if (car.Health > 0f)
            return;
        car.IsLost = true;
        CreditDriver(viewId, car);
        Tell(Recipients.All, viewId, ToyCarCall.Exploded);
    }

    private void OnSunk(RemoteCall call)
    {
        if (_toyCars.GetValueOrDefault(call.ViewId) is { IsLost: false } car)
            (car.IsLost, car.IsSunk) = (true, true);
    }

    private void OnOut(RemoteCall call)
    {
        if (_toyCars.GetValueOrDefault(call.ViewId) is { IsLost: false } car && call.Args.TryGet(0, out bool isOut))
            car.IsOut = isOut;
    }

    /// <summary>The blast that the driver's client reports is his, about where the toy car last was.</summary>
    private void CreditDriver(int viewId, ToyCar car)
    {
        if (_match.Roster.PersonOf(car.Owner) is { } driver)
            _referee.OnWreck(driver.Id, _match.Seating.PlaceOf(viewId) ?? car.Launched, Blast);
    }

    private void Tell(Recipients to, int viewId, byte method, params ReadOnlySpan<object?> arguments) =>
        _match.Tell(to, viewId, RpcScript.ToyCarControllerNet, method, arguments);

    private void Tell<T1>(Recipients to, int viewId, byte method, T1 first) =>
        _match.Tell(to, viewId, RpcScript.ToyCarControllerNet, method, first);

    private sealed class ToyCar(int owner, Vector3 launched)
    {
        public int Owner => owner;

        /// <summary>Where it was sent out, its place until its stream tells another.</summary>
        public Vector3 Launched => launched;

        public float Health { get; set; } = FullHealth;
        public bool IsOut { get; set; } = true;
        public bool IsLost { get; set; }
        public bool IsSunk { get; set; }
    }
}
