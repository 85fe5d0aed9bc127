using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.Matches;

// A turret's one shot kills: a scenario that is not about turrets keeps its player out of their reach, or wrecks them.
public abstract partial class MatchScenario
{
    /// <summary>Seconds of fire that wreck a new turret with a rifle, from beyond its reach.</summary>
    private const float WreckingSeconds = 240f;

    /// <summary>Whether every turret that still stands is this far beyond its reach of the point.</summary>
    protected static bool IsOutOfTurretsReach(Vector3 point, float margin) =>
        Scene
            .FindAll<Turret>()
            .All(turret =>
                turret.IsWrecked
                || Vector3.Distance(turret.Transform.Position, point) > WorldEventPlan.TurretRadius + margin
            );

    /// <summary>
    /// Where a player stands outside a turret's sphere with a clear view of it, looking round from the way
    /// <paramref name="firstWay"/>, in degrees about the up axis.
    /// </summary>
    protected static Vector3? BeyondReach(Vector3 aim, float firstWay = 0f)
    {
        const float eyeHeight = 1.6f;
        foreach (
            var distance in (ReadOnlySpan<float>)[WorldEventPlan.TurretRadius + 8f, WorldEventPlan.TurretRadius + 15f]
        )
            for (var step = 0; step < 24; step++)
            {
                var way = Quaternion.Euler(0f, firstWay + step * 15f, 0f) * Vector3.Forward;
                var feet = Map.GroundBelow(aim + way * distance + Vector3.Up * 60f);
                if ((feet - aim).Length() > WorldEventPlan.TurretRadius + 3f && Map.HasRoomAt(feet))
                    if (Map.IsLineClear(feet + Vector3.Up * eyeHeight, aim + way * 1.5f))
                        return feet;
            }
        return null;
    }

    /// <summary>A rifleman beyond its reach shoots the turret down: the long fight that a new one takes.</summary>
    protected void WreckFromAfar(Turret turret, Action? meanwhile = null)
    {
        var aim = turret.Transform.Position + Vector3.Up;
        var stand =
            BeyondReach(aim)
            ?? throw new InvalidOperationException("No clear shot at the turret from beyond its reach.");
        ArmWithRifle();
        PlaceAt(stand, Quaternion.Look((aim - stand).Flat).Angles.Y);
        LookAt(aim);
        Hold(Key.MouseRight);
        Seconds(0.5f);
        Hold(Key.MouseLeft);
        Until(
            () => turret.IsWrecked,
            limit: WreckingSeconds,
            () =>
            {
                KeepRifleFed();
                SteerView(aim - Eye.Position);
                meanwhile?.Invoke();
            }
        );
        Release(Key.MouseLeft, Key.MouseRight);
    }

    /// <summary>Wrecks, from beyond its reach, each turret that reaches the point.</summary>
    protected void WreckTurretsNear(Vector3 point, Action? meanwhile = null)
    {
        foreach (
            var turret in Scene
                .FindAll<Turret>()
                .Where(turret =>
                    !turret.IsWrecked
                    && Vector3.Distance(turret.Transform.Position, point) <= WorldEventPlan.TurretRadius + 5f
                )
        )
            WreckFromAfar(turret, meanwhile);
    }
}
