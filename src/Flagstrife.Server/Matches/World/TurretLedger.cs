using Flagstrife.Protocol.Calls;

namespace Flagstrife.Server.Matches.World;

/// <summary>
/// Keeps each turret's health. A client that hits a turret tells the new health, which is passed on to everyone only
/// when it is lower than the last, the turret is not wrecked already and the shooter is one of the sender's players.
/// </summary>
internal sealed class TurretLedger
{
    /// <summary>A turret's health before its first hit.</summary>
    public const float FullHealth = 10000f;

    private readonly MatchState _match;
    private readonly SortedDictionary<int, float> _health = [];

    public TurretLedger(MatchState match, CallRoutes routes)
    {
        _match = match;
        routes.On(Procedure.ReceiveHealth, OnHealth);
    }

    private void OnHealth(RemoteCall call)
    {
        var (health, shooter) = (call.Arg<float>(0), call.Arg<int>(1));
        if (
            !ViewIds.IsMapObject(call.ViewId, out var kind, out _)
            || kind != MapObjectKind.Turret
            || _health.GetValueOrDefault(call.ViewId, FullHealth) is var last && (last <= 0f || !(health < last))
            || _match.Roster.Find(shooter)?.Host.ActorNumber != call.Sender
        )
            return;
        _health[call.ViewId] = Math.Max(health, 0f);
        _match.Seat.Relay(call, echo: true);
    }

    /// <summary>A wrecked turret is shown wrecked, without its blast.</summary>
    public void CatchUp(Recipients returner)
    {
        foreach (var (turret, health) in _health)
            _match.Tell(returner, turret, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth, health, 0);
    }
}
