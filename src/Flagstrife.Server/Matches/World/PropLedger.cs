using Flagstrife.Protocol.Calls;

namespace Flagstrife.Server.Matches.World;

/// <summary>Remembers which explosive props are gone. The clients tell each other of the hits on them.</summary>
internal sealed class PropLedger(MatchState match)
{
    private readonly SortedSet<int> _exploded = [];

    public void OnHealth(RemoteCall call)
    {
        var (prop, health) = (call.Arg<int>(0), call.Arg<int>(1));
        if (health <= 0 && prop >= 0 && prop < match.Map.Explosives.Count)
            _exploded.Add(prop);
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
