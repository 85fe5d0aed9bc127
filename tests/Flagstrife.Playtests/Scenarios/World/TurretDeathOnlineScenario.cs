/*
 * Stands the player in view of a turret and counts splats against drops in his health until he
 * dies. Watch runs as the step of both waits and keeps the running counts, which the checks after
 * his death compare with the final number of splats.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>A turret of the embedded server shoots the player dead: what he sees at each hit, the fatal one too.</summary>
public sealed class TurretDeathOnlineScenario : OnlineEventsScenario
{
    protected override void Play()
    {
        var (turret, front) = LandByATurret();
        Step("The turret shoots the player dead, and each hit shows one splat");
        PlaceAt(front, 0f);
        // He looks a quarter turn away from the turret, so that it stands to his side and not
        // ahead.
        LookAlong(Quaternion.Euler(0f, -90f, 0f) * (turret.Transform.Position - Here).Flat);
        var (splats, health, hits, beforeFatal) = (new SplatWatch(), Health, 0, 0);
        splats.Forget();
        var whole = health;
        Until(() => Health < whole, limit: 10f, Watch);
        Picture("turret-hit");
        Until(() => !Me.IsAlive(), limit: 30f, Watch);
        // One more look takes in the splat of the fatal hit, which beforeFatal leaves out. With 2
        // hits before it, 2 splats must have shown by then and 3 in all.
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
            // The last health seen becomes the new mark, so one drop counts as one hit, whichever
            // wait sees it.
            health = Health;
            SendBotsAway();
        }
    }
}
