using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Match.WorldEvents;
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
    /// <summary>From the way a turret's gun points at the start, in degrees.</summary>
    private const float TurretSide = 90f;

    protected override void Play()
    {
        // He comes from the gun's side, so that it must swing round to him.
        var (turret, front) = LandByATurret(fromFacing: TurretSide);
        Step("The player walks into the turret's reach, and its one shot kills him");
        var aim = turret.Transform.Position + Vector3.Up;
        PlaceAt(front, Quaternion.Look((aim - front).Flat).Angles.Y);
        var splats = new SplatWatch();
        splats.Forget();
        Expect(Health == MatchNumbers.FullHealth, $"the player to come whole, not with {Health}");
        // What warns him: the gun swings round to him before it fires.
        var (entered, offAtEntry, turned, lastYaw) = ((float?)null, 0f, 0f, GunYaw(turret));
        var aimingShown = false;
        Until(
            () => !Me.IsAlive(),
            limit: 30f,
            () =>
            {
                SteerView((aim - Eye.Position).Flat);
                Hold(Key.W);
                SendBotsAway();
                if (entered is null && (Here - turret.Transform.Position).Length() < WorldEventPlan.TurretRadius)
                    (entered, offAtEntry) = (Clock.Time, MathF.Abs(GunOffHim(turret)));
                turned += MathF.Abs(Maths.DeltaAngle(lastYaw, GunYaw(turret)));
                lastYaw = GunYaw(turret);
                if (entered is not null && !aimingShown && MathF.Abs(GunOffHim(turret)) < offAtEntry / 2f)
                {
                    aimingShown = true;
                    Picture("turret-aiming");
                }
            }
        );
        Release(Key.W);
        var warned = Clock.Time - (entered ?? Clock.Time);
        Step($"The gun turned {turned:0}° to him, from {offAtEntry:0}° off, in the {warned:0.0} s before its shot");
        Expect(
            MathF.Abs(GunOffHim(turret)) < 10f,
            $"the gun to point at him as it fires, not {GunOffHim(turret):0}° off"
        );
        Expect(offAtEntry < 10f || turned > offAtEntry / 2f, "the gun to swing round to him before it fires");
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

    /// <summary>The way the gun points about the up axis, in degrees.</summary>
    private static float GunYaw(Turret turret) => Quaternion.Look(turret.VFX.muzzle.Forward.Flat).Angles.Y;

    /// <summary>Degrees between the way the gun points and the way to the player, on the level.</summary>
    private static float GunOffHim(Turret turret) =>
        Maths.DeltaAngle(GunYaw(turret), Quaternion.Look((Here - turret.Transform.Position).Flat).Angles.Y);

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
