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

    public WorldDirector(MatchState match, ModeRules rules, Vitals vitals, DropLedger drops)
    {
        (_match, _hasWorldEvents) = (match, rules.HasWorldEvents);
        _area = new PlayAreaDirector(match, rules, vitals);
        _bombing = new BombingDirector(match, vitals);
        _airDrops = new AirDropDirector(match, _area, drops);
    }

    public void Begin()
    {
        _match.Time.After(BoardingSeconds, _area.Begin);
        if (!_hasWorldEvents)
            return;
        _match.Time.After(BoardingSeconds + ZoneRules.WorldEventsDelay, _bombing.Begin);
        _match.Time.After(BoardingSeconds + ZoneRules.WorldEventsDelay, _airDrops.Begin);
    }

    public void CatchUp(Recipients returner)
    {
        _area.CatchUp(returner);
        _bombing.CatchUp(returner);
        _airDrops.CatchUp(returner);
    }
}
