/*
 * Times the events of a battle royale on top of the drop match. StartRound starts the base round
 * and the restricted area, then queues the air drops, bombing, pit holes and tornadoes. The fog
 * set in Start gives way to the flight fog on boarding. Offline, invented kills run from
 * StartRound to RoundLimitReached, except in private rooms, where they are not started.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Looks;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Match.Flight;
using Flagstrife.Game.Match.Spawning.Ai.Population;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Game.Vehicles;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.BattleRoyale;

/// <summary>The battle royale's time line: the drop, then the play area, air drops and bombing zones.</summary>
public sealed class BattleRoyaleTeamModeGameManager(GameManager hub) : DropMatchStrategy(hub)
{
    private const float WaitingFogHeight = 600f;
    private const float WaitingFogStart = 40f;
    private const float FlightFogHeight = 200f;
    private const float FlightFogStart = 10f;

    /// <summary>Offline, invented kills stand in for the fights of players who are not simulated.</summary>
    private readonly AutoKillInGamePlay? _autoKillInGamePlay = IsOffline ? new AutoKillInGamePlay() : null;

    public override void Start() => PBRSetup.Instance.OrNull()?.SetUpFog(WaitingFogHeight, WaitingFogStart);

    public override void StartRound()
    {
        if (!GameManager.IsPrivateRoomScene)
            _autoKillInGamePlay?.StartAutoKilling();
        base.StartRound();
        RestrictedArea.Instance?.OnMatchStart();
        // Every delay counts from this moment, so the pit holes follow the air drops by
        // PitHoleArmed. Instance is read when the delay ends, and an event that is absent then is
        // skipped.
        After(ZoneRules.WorldEventsDelay, () => AirDropManager.Instance?.OnMatchStart());
        After(ZoneRules.WorldEventsDelay, () => BombingZone.Instance?.OnMatchStart());
        After(ZoneRules.WorldEventsDelay + WorldEventPlan.PitHoleArmed, () => PitHoleEvent.Instance?.OnMatchStart());
        After(ZoneRules.WorldEventsDelay + WorldEventPlan.TornadoesStart, () => TornadoEffect.Instance?.OnMatchStart());
    }

    public override void RoundLimitReached()
    {
        // Stopped before the base closes the round, so that no invented kill arrives while it is
        // being wound up.
        _autoKillInGamePlay?.StopAutoKilling();
        base.RoundLimitReached();
    }

    /// <summary>For a player who has already been counted out.</summary>
    public override int GetSurvivalRankOfPlayer(PlayerManager player) => TeamManager.Instance.totalLifes + 1;

    protected override void Board(HelicopterMotion aircraft)
    {
        // The base boards first; only then are vehicles enabled and the waiting area's fog
        // replaced.
        base.Board(aircraft);
        VehicleManager.EnableVehiclesAsPerNetworkData();
        PBRSetup.Instance.OrNull()?.SetUpFog(FlightFogHeight, FlightFogStart);
    }
}
