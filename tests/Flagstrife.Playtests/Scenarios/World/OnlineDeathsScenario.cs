using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// A turret of the embedded server shoots the player dead: what he sees at each hit, the fatal one too. From
/// <c>--from BombDeath</c>, a bomb of the bombing zone kills him instead.
/// </summary>
public sealed class OnlineDeathsScenario : OnlineEventsScenario
{
    protected override void Play()
    {
        var (turret, front) = LandByATurret();
        Step("The turret shoots the player dead, and each hit shows one splat");
        PlaceAt(front, 0f);
        LookAlong(Quaternion.Euler(0f, -90f, 0f) * (turret.Transform.Position - Here).Flat);
        var (splats, health, hits, beforeFatal) = (new SplatWatch(), Health, 0, 0);
        splats.Forget();
        var whole = health;
        Until(() => Health < whole, limit: 10f, Watch);
        Picture("turret-hit");
        Until(() => !Me.IsAlive(), limit: 30f, Watch);
        splats.Look();
        var atFatal = splats.Shown - beforeFatal;
        Expect(
            hits > 0 && beforeFatal == hits && atFatal == 1,
            $"one splat at each of the turret's hits, but {beforeFatal} at its {hits} hits before and {atFatal} at the fatal one"
        );
        Expect(ArrowsShown() == 1, $"one arrow, of the turret, not {ArrowsShown()}");
        Picture("turret-fatal-hit");
        var panel = UiReferences.RespawningUiPanel;
        Expect(
            Within(3f, () => panel.SceneObject.ActiveInHierarchy && panel.killLine.ActiveInHierarchy),
            "the death screen's kill line"
        );
        Expect(panel.finisherName.Value == "Turret", $"the turret named as the killer, not {panel.finisherName.Value}");
        Seconds(1f);
        Picture("turret-death");

        void Watch()
        {
            splats.Look();
            beforeFatal = splats.Shown;
            if (Health < health)
                hits++;
            health = Health;
            SendBotsAway();
        }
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
