using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.Loot;
using Flagstrife.Server.Matches.Modes;

namespace Flagstrife.Server.Matches.World;

/// <summary>Starts the play area and the world events that the mode has, in step with the clients' own timetables.</summary>
internal sealed class WorldDirector
{
    /// <summary>From the start flag to the moment at which clients board the aircraft.</summary>
    private const float BoardingSeconds = 4f;

    private readonly MatchState _match;
    private readonly bool _hasWorldEvents;
    private readonly PlayAreaDirector _area;
    private readonly BombingDirector _bombing;
    private readonly AirDropDirector _airDrops;
    private readonly TornadoDirector _tornadoes;
    private readonly PitHoleDirector _pitHoles;
    private readonly TurretLedger _turrets;
    private readonly GroundsDirector _grounds;

    public WorldDirector(
        MatchState match,
        ModeRules rules,
        Vitals vitals,
        DropLedger drops,
        CallRoutes routes,
        StrikeReferee referee
    )
    {
        (_match, _hasWorldEvents) = (match, rules.HasWorldEvents);
        _area = new PlayAreaDirector(match, rules, vitals);
        _bombing = new BombingDirector(match, vitals);
        _airDrops = new AirDropDirector(match, _area, drops);
        _tornadoes = new TornadoDirector(match, vitals);
        _pitHoles = new PitHoleDirector(match, _area);
        _turrets = new TurretLedger(match, routes, vitals, referee);
        _grounds = new GroundsDirector(match, routes, vitals, referee);
    }

    /// <summary>The map's guns, gates and healing areas work in every mode; the roaming events only where the mode has world events.</summary>
    public void Begin()
    {
        _match.Time.After(BoardingSeconds, _area.Begin);
        _turrets.Begin();
        _grounds.Begin();
        if (!_hasWorldEvents)
            return;
        var start = BoardingSeconds + ZoneRules.WorldEventsDelay;
        _match.Time.After(start, _bombing.Begin);
        _match.Time.After(start, _airDrops.Begin);
        _match.Time.After(start + WorldEventPlan.PitHoleArmed, _pitHoles.Begin);
        _match.Time.After(start + WorldEventPlan.TornadoesStart, _tornadoes.Begin);
    }

    public void CatchUp(Recipients returner)
    {
        _area.CatchUp(returner);
        _bombing.CatchUp(returner);
        _airDrops.CatchUp(returner);
        _tornadoes.CatchUp(returner);
        _pitHoles.CatchUp(returner);
        _turrets.CatchUp(returner);
        _grounds.CatchUp(returner);
    }
}
