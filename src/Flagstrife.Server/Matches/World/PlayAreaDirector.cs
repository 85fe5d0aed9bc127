/*
 * Three routines share the circles held here. RunPhases picks each next circle, waits out the rest
 * and shrinks the present circle towards it; Stream sends both circles to the clients; Bite hurts
 * players against the present one. RunPhases starts the other two after the first delay, and they
 * go on when the phases run out, until the match stops playing. Other directors read Phase and
 * Next, so Next is set before a new phase is announced.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.Modes;

namespace Flagstrife.Server.Matches.World;

/// <summary>Runs the play area's phases, streams its circles, and hurts those who are outside.</summary>
internal sealed class PlayAreaDirector(MatchState match, ModeRules rules, Vitals vitals)
{
    private const float BiteSeconds = 1f;
    private const float RestingStreamSeconds = 0.25f;

    private readonly MapsRestrictionParameterData _timetable = MatchCatalogues.Zones.For(
        rules.Mode,
        match.Map.SceneName
    );
    /// <summary>
    /// Starts at the map's zone scaled by the appear factor, and settles to the zone itself before
    /// the first phase.
    /// </summary>
    private MapCircle _present = match.Map.Zone with { Radius = match.Map.Zone.Radius * ZoneRules.AppearFactor };
    private bool _isMoving;
    /// <summary>
    /// Match time at which the next shrink begins. It lies in the past while the circle shrinks.
    /// </summary>
    private double _movesAt;

    /// <summary>The phase under way; -1 before the first.</summary>
    public int Phase { get; private set; } = -1;

    /// <summary>Where the area is heading.</summary>
    public MapCircle Next { get; private set; } = match.Map.Zone;

    private List<RestrictionParameters> Phases => _timetable.shrinkingParameters;
    private bool IsPlaying => match.Stage == MatchStage.Playing;

    public void Begin()
    {
        // This guard covers only RunPhases; the two routines it starts run separately and test the
        // stage themselves.
        if (Phases.Count > 0)
            match.Time.Run(RunPhases().TakeWhile(_ => IsPlaying));
    }

    /// <summary>
    /// Looks only at the terrain under X and Z, so the point's own height does not matter. Ground
    /// exactly at sea level counts as wet.
    /// </summary>
    public bool IsDryLand(Vector3 point) => match.Map.Terrain.HeightAt(point.X, point.Z) > GameMap.SeaLevel;

    public void CatchUp(Recipients returner)
    {
        if (Phase < 0)
            return;
        Tell(returner, PlayAreaCall.EnableCountDown);
        Tell(returner, PlayAreaCall.ActivePhase, Phase);
        // During a shrink there is no time left to show, so none is sent.
        if (_movesAt > match.Time.Now)
            TellSecondsLeft(returner);
    }

    /// <summary>The hub's clock shows the time to the next shrink.</summary>
    private void TellSecondsLeft(Recipients to) =>
        match.TellHub(to, MatchCall.RemainingTime, (int)Math.Ceiling(_movesAt - match.Time.Now));

    private static float ScaleOf(MapCircle circle) => circle.Radius / ZoneRules.RadiusPerScale;

    private IEnumerable<float> RunPhases()
    {
        yield return _timetable.shrinkingAreaStartTime;
        match.Time.Run(Stream());
        match.Time.Run(Bite());
        yield return _timetable.shrinkingAreaCountDownStartTime;
        // Next is still the map's zone here, so this first shrink brings the area from its
        // appearing size to that zone.
        foreach (var wait in Shrink(ZoneRules.SettleSeconds))
            yield return wait;

        Tell(Recipients.All, PlayAreaCall.EnableCountDown);
        // The present scale is read once, after settling, and the scales of all phases follow from
        // it. Zip stops at the shorter of the two lists.
        foreach (var (phase, scale) in Phases.Zip(_timetable.PhaseScales(ScaleOf(_present))))
        {
            var radius = scale * ZoneRules.RadiusPerScale;
            Next = new MapCircle(
                ZoneRules.NextCentre(match.Random, _present.Centre, _present.Radius, radius, IsDryLand),
                radius
            );
            EnterNextPhase();
            // The rest is given in minutes and the shrinking time in seconds: a rest of 1.5
            // becomes 90.
            var rest = (float)TimeSpan.FromMinutes(phase.shrinkingIntervelTime).TotalSeconds;
            _movesAt = match.Time.Now + rest;
            TellSecondsLeft(Recipients.All);
            yield return rest;
            foreach (var wait in Shrink(phase.shrinkingTime))
                yield return wait;
        }
        // One more step after the last shrink, so with three phases Phase runs 0, 1, 2 and ends at
        // 3.
        EnterNextPhase();
    }

    private void EnterNextPhase()
    {
        // Phase is raised before the comparison. With three phases the flag turns true on entering
        // phase 2 and stays true at 3.
        rules.IsLastPhase = ++Phase >= Phases.Count - 1;
        Tell(Recipients.All, PlayAreaCall.ActivePhase, Phase);
    }

    private IEnumerable<float> Shrink(float seconds)
    {
        // The start is held fixed because each share is of the whole way. From radius 400 to 200,
        // a share of 0.25 gives 350; starting from the changing circle would compound the steps.
        var from = _present;
        _isMoving = true;
        foreach (var share in match.Time.Shares(seconds))
        {
            _present = new MapCircle(
                Vector3.Lerp(from.Centre, Next.Centre, share),
                float.Lerp(from.Radius, Next.Radius, share)
            );
            yield return Timeline.NextStep;
        }
        // Puts Stream back to its slower rate and lets it send the time left again.
        _isMoving = false;
    }

    /// <summary>Clients do not smooth the centre, so a moving circle is sent at every step.</summary>
    private IEnumerable<float> Stream()
    {
        while (IsPlaying)
        {
            // Rounds up and clamps to what fits: 12.3 seconds left is sent as 13, and a time
            // already past as 0.
            var secondsLeft = ushort.CreateSaturating(Math.Ceiling(_movesAt - match.Time.Now));
            match.Seat.Stream(
                ViewIds.RestrictedArea,
                new RestrictedAreaDataToSend(
                    _present.Centre,
                    ScaleOf(_present),
                    Next.Centre,
                    ScaleOf(Next),
                    _isMoving,
                    sendLeftTime: !_isMoving,
                    secondsLeft
                )
            );
            yield return _isMoving ? Timeline.NextStep : RestingStreamSeconds;
        }
    }

    private IEnumerable<float> Bite()
    {
        while (IsPlaying)
        {
            foreach (var player in match.Roster.All)
            {
                // Height is ignored, and squares are compared to spare a root. With a radius of
                // 100, a player 60 and 80 off on the two axes is exactly on the edge and counts as
                // outside.
                var sqrDistance = (player.Position - _present.Centre).Flat.LengthSquared();
                // Coming back inside, or being beyond hurt, clears the exposure, so the next time
                // outside starts afresh.
                if (sqrDistance < _present.Radius * _present.Radius || !vitals.CanBeHurt(player))
                    player.exposure = default;
                else
                    vitals.HurtByHazard(player, player.exposure.Bite(sqrDistance, Phase), MatchNumbers.PlayAreaSource);
            }
            yield return BiteSeconds;
        }
    }

    private void Tell(Recipients to, byte method, params ReadOnlySpan<object?> arguments) =>
        match.Tell(to, ViewIds.RestrictedArea, RpcScript.RestrictedAreaNet, method, arguments);

    private void Tell<T1>(Recipients to, byte method, T1 first) =>
        match.Tell(to, ViewIds.RestrictedArea, RpcScript.RestrictedAreaNet, method, first);
}
