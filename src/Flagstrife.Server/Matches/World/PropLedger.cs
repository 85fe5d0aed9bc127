using Flagstrife.Protocol.Calls;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Matches.World;

/// <summary>
/// Keeps the health of the map's explosive props. A client that hits one tells its new health and who hit it; the prop
/// loses as much of the fall from its last as the referee believes of a shooter of the sender's, and everyone is told
/// the health that follows, in that shooter's name. At zero it blows up, once, and its blast is his.
/// </summary>
internal sealed class PropLedger(MatchState match, StrikeReferee referee)
{
    /// <summary>A prop's health before its first hit, as every client has it.</summary>
    public const int FullHealth = 200;

    private readonly SortedSet<int> _exploded = [];
    private readonly Dictionary<int, int> _health = [];

    public void OnHealth(RemoteCall call)
    {
        if (
            call.ViewId != ViewIds.ExplosionManager
            || !call.Args.TryGet(0, out int prop)
            || !call.Args.TryGet(1, out int health)
            || !call.Args.TryGet(2, out int shooter)
            || prop < 0
            || prop >= match.Map.Explosives.Count
            || _exploded.Contains(prop)
            || _health.GetValueOrDefault(prop, FullHealth) is var last && health >= last
        )
            return;
        var place = match.Map.Explosives[prop].Position;
        var fall = (float)last - Math.Max(health, 0);
        if (referee.Judge(call, shooter, place, fall, "an explosive prop") is not (> 0f and var points))
            return;
        var now = _health[prop] = Math.Max(last - (int)MathF.Ceiling(points), 0);
        if (now <= 0)
        {
            _exploded.Add(prop);
            referee.OnPropBlast(shooter, place);
        }
        match.Tell(
            Recipients.All,
            call.ViewId,
            RpcScript.NetworkView,
            (byte)Procedure.ReceiveExplosionHealth,
            prop,
            now,
            shooter
        );
    }

    public void CatchUp(Recipients returner)
    {
        if (_exploded.Count > 0)
            match.Tell(
                returner,
                ViewIds.ExplosionManager,
                RpcScript.NetworkView,
                (byte)Procedure.ReceiveUsedExplosions,
                string.Join(',', _exploded)
            );
    }
}
