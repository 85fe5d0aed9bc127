/*
 * A single timed loop looks after gates and healing, while shattering is driven by calls that
 * arrive through the route set up in the constructor. Gates and breakable objects are known by
 * their index in the map's lists, which is also what their view ids are made from. The two sets of
 * indexes only grow; they stop a change from being told to everyone twice and let CatchUp replay
 * it to a returning client.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Matches.World;

/// <summary>
/// The map's gates, breakable objects and healing areas. A gate opens when a living player comes up to it, which the
/// match alone sees; an object shatters when a client reports a hit on it that the referee believes; whoever stands in
/// a healing area heals a little each second.
/// </summary>
internal sealed class GroundsDirector
{
    private const float StepSeconds = 0.25f;

    private readonly MatchState _match;
    private readonly Vitals _vitals;
    private readonly StrikeReferee _referee;
    private readonly SortedSet<int> _openGates = [];
    private readonly SortedSet<int> _shattered = [];
    /// <summary>
    /// Seconds gathered since the last healing, raised by one step on each pass of the loop.
    /// </summary>
    private float _sinceHealing;

    public GroundsDirector(MatchState match, CallRoutes routes, Vitals vitals, StrikeReferee referee)
    {
        (_match, _vitals, _referee) = (match, vitals, referee);
        routes.On(Procedure.ShatterObject, OnShatter);
    }

    public void Begin() => _match.Time.Run(Watch().TakeWhile(_ => _match.Stage == MatchStage.Playing));

    public void CatchUp(Recipients returner)
    {
        // Returning clients get the same calls that were sent when each gate opened and each
        // object broke.
        foreach (var gate in _openGates)
            Tell(returner, ViewIds.ForMapObject(MapObjectKind.Gate, gate), Procedure.OpenGate);
        foreach (var thing in _shattered)
            Tell(returner, ViewIds.ForMapObject(MapObjectKind.Destructible, thing), Procedure.ShatterObject);
    }

    /// <summary>Each object shatters once, for everyone.</summary>
    private void OnShatter(RemoteCall call)
    {
        // The order matters. The index is checked against the list before it is used, and an
        // object already broken is turned away before the referee is asked. The index is added
        // only once the referee agrees, so a refused report leaves the object whole for a later
        // one.
        if (
            ViewIds.IsMapObject(call.ViewId, out var kind, out var index)
            && kind == MapObjectKind.Destructible
            && index < _match.Map.Destructibles.Count
            && !_shattered.Contains(index)
            && _referee.JudgeTouch(call, _match.Map.Destructibles[index].Position, "a breakable object")
            && _shattered.Add(index)
        )
            Tell(Recipients.All, call.ViewId, Procedure.ShatterObject);
    }

    private IEnumerable<float> Watch()
    {
        while (true)
        {
            OpenGates();
            // Four steps of 0.25 make one healing. The first pass runs at once, so the first
            // healing comes 0.75 seconds after the start and later ones a second apart.
            if ((_sinceHealing += StepSeconds) >= 1f)
            {
                _sinceHealing -= 1f;
                Heal();
            }
            yield return StepSeconds;
        }
    }

    private void OpenGates()
    {
        var gates = _match.Map.Gates;
        for (var i = 0; i < gates.Count; i++)
        {
            // An open gate is skipped before any distances are measured, and it stays open when
            // the players walk away.
            if (!_openGates.Contains(i) && IsAnyoneNear(gates[i].Position))
            {
                _openGates.Add(i);
                Tell(Recipients.All, ViewIds.ForMapObject(MapObjectKind.Gate, i), Procedure.OpenGate);
            }
        }
    }

    private bool IsAnyoneNear(Vector3 gate)
    {
        foreach (var player in _match.Roster.All)
            if (player.IsAlive && Vector3.Distance(player.Position, gate) < WorldEventPlan.GateReach)
                return true;
        return false;
    }

    /// <summary>
    /// Gives a full second's healing on each call, so it relies on Watch to call it once a second.
    /// </summary>
    private void Heal()
    {
        foreach (var player in _match.Roster.All)
            if (player.IsAlive && IsInHealingArea(player.Position))
                _vitals.HealFromMap(player, WorldEventPlan.HealingPerSecond);
    }

    private bool IsInHealingArea(Vector3 place)
    {
        // Stops at the first area that holds the place, so overlapping areas do not heal twice.
        var areas = _match.Map.HealingAreas;
        for (var i = 0; i < areas.Count; i++)
            if (WorldEventPlan.IsInCircle(areas[i].Centre, areas[i].Radius, place))
                return true;
        return false;
    }

    private void Tell(Recipients to, int viewId, Procedure procedure) =>
        _match.Tell(to, viewId, RpcScript.NetworkView, (byte)procedure);
}
