using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// A player walks into the reach of a turret of the embedded server, and its one shot kills him: what he sees of it. From
/// <c>--from BombDeath</c>, a bomb of the bombing zone kills him instead.
/// </summary>
public sealed class OnlineDeathsScenario : OnlineEventsScenario
{
    protected override void Play()
    {
        var (turret, front) = LandByATurret();
        Step("The player walks into the turret's reach, and its one shot kills him");
        var aim = turret.Transform.Position + Vector3.Up;
        PlaceAt(front, Quaternion.Look((aim - front).Flat).Angles.Y);
        var splats = new SplatWatch();
        splats.Forget();
        Expect(Health == MatchNumbers.FullHealth, $"the player to come whole, not with {Health}");
        Until(
            () => !Me.IsAlive(),
            limit: 30f,
            () =>
            {
                SteerView((aim - Eye.Position).Flat);
                Hold(Key.W);
                SendBotsAway();
            }
        );
        Release(Key.W);
        var reach = (Here - turret.Transform.Position).Length();
        Expect(reach < WorldEventPlan.TurretRadius + 2f, $"the shot to come within its reach, not at {reach:0} m");
        Frames(2);
        splats.Look();
        Expect(splats.Shown == 1, $"one splat at the one shot, not {splats.Shown}");
        Expect(ArrowsShown() == 1, $"one arrow, of the turret, not {ArrowsShown()}");
        Expect(ArrowPointsAt(turret.Transform), "the arrow pointing at the turret");
        Picture("turret-fatal-hit");
        var panel = UiReferences.RespawningUiPanel;
        Expect(
            Within(3f, () => panel.SceneObject.ActiveInHierarchy && panel.killLine.ActiveInHierarchy),
            "the death screen's kill line"
        );
        Expect(panel.finisherName.Value == "Turret", $"the turret named as the killer, not {panel.finisherName.Value}");
        Seconds(1f);
        Picture("turret-death");
    }

    private void BombDeath()
    {
        var (turret, front) = LandByATurret();
        Step("Wait for a bombing zone, away from the turret");
        var away = (front - turret.Transform.Position).Flat.Normalized;
        Me.Transform.Position = Map.GroundBelow(front + away * 80f + Vector3.Up * 60f) + Vector3.Up * 0.1f;
        // A long wait, stepped coarsely as it is drawn.
        FrameRate = 10;
        Until(() => BombingZone.Instance!.IsShown, limit: 300f, SendBotsAway);
        FrameRate = 60;

        Step("A bomb of the zone kills the player, with one splat");
        var (splats, beforeFatal, fallen) = (new SplatWatch(), 0, new HashSet<Vector3>());
        splats.Forget();
        Until(
            () => !Me.IsAlive(),
            limit: 90f,
            () =>
            {
                splats.Look();
                beforeFatal = splats.Shown;
                foreach (var bomb in Scene.FindAll<BombingZoneExplosionForce>())
                    if (bomb.SceneObject.ActiveInHierarchy && fallen.Add(bomb.Transform.Position))
                        Me.Transform.Position = bomb.Transform.Position + Vector3.Up * 0.1f;
                SendBotsAway();
            }
        );
        splats.Look();
        Expect(
            beforeFatal == 0 && splats.Shown == 1,
            $"one splat at the bomb, but {beforeFatal} before and {splats.Shown - beforeFatal} at it"
        );
        Picture("bomb-fatal-hit");
        var panel = UiReferences.RespawningUiPanel;
        Expect(
            Within(3f, () => panel.SceneObject.ActiveInHierarchy && panel.killLine.ActiveInHierarchy),
            "the death screen's kill line"
        );
        Expect(
            panel.finisherName.Value == "Redzone",
            $"the bombing zone named as the killer, not {panel.finisherName.Value}"
        );
        Seconds(1f);
        Picture("bomb-death");
    }
}
