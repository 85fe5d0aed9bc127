using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Vehicles;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.Matches;

// A turret's one shot kills: a scenario that is not about turrets keeps its player out of their reach.
public abstract partial class MatchScenario
{
    /// <summary>Whether every turret that still stands is this far beyond its reach of the point.</summary>
    protected static bool IsOutOfTurretsReach(Vector3 point, float margin) =>
        Scene
            .FindAll<Turret>()
            .All(turret =>
                turret.IsWrecked
                || Vector3.Distance(turret.Transform.Position, point) > WorldEventPlan.TurretRadius + margin
            );

    /// <summary>
    /// Wrecks each turret that reaches the point, by hits of the local player that his client reports as it reports
    /// any, and waits until it is down.
    /// </summary>
    protected void WreckTurretsNear(Vector3 point)
    {
        foreach (
            var turret in Scene
                .FindAll<Turret>()
                .Where(turret =>
                    !turret.IsWrecked
                    && Vector3.Distance(turret.Transform.Position, point) <= WorldEventPlan.TurretRadius + 5f
                )
        )
        {
            turret.TakeDamage(
                new VehicleDamage { damage = (int)WorldEventPlan.TurretHealth, shooterId = Me.playerId.Id }
            );
            Until(() => turret.IsWrecked, limit: 3f);
        }
    }
}
