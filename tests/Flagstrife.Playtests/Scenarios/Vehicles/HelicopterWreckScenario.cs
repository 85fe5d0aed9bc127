/*
 * Plays one helicopter through flight, landing and destruction in a single script where each step
 * relies on the state left by the last. The flight step only prints how the turn dies away, while
 * later steps check the camera's heading on getting out, the fire, the name in the kill line and
 * how long that line stays. The damage is dealt directly to the helicopter's health under a living
 * bot's id, so the bot need not aim or fire. The player has to be out and standing close by before
 * the last hit, because his death starts the timing of the final checks.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// An offline battle royale on Iceland: the player flies one of the airfield's helicopters, turns it and lets the key
/// go, lands, gets out, and stands beside it as a bot's shots blow it up.
/// </summary>
[OnRequest]
public sealed class HelicopterWreckScenario : MatchScenario
{
    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    protected override void Play()
    {
        LandOfflineOnLowSouthOf(Apron);
        var helicopter = HelicopterNearestTheApron();

        Step("Board the helicopter");
        // Six metres to the helicopter's left, with the ground sought from 5 m above its height.
        var pad = Map.GroundBelow(helicopter.Transform.Position - helicopter.Transform.Right * 6f + Vector3.Up * 5f);
        // Facing away from the helicopter's heading, as one walks up to it from its nose.
        StandAt(pad, helicopter.Transform.Angles.Y + 150f);
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(helicopter));
        HoldFor(0.3f, Key.F);
        Until(() => helicopter.IsLocalPlayerAsDriver && Me.helicopterInteractionHandler.drivingHelicopter, limit: 5f);
        Seconds(1f);

        Step("Climb, turn left, and let the key go");
        Hold(Key.LeftShift);
        Seconds(5f);
        Release(Key.LeftShift);
        var body = helicopter.helicopterController.rBody;
        HoldFor(2f, Key.A);
        var released = helicopter.Transform.Angles.Y;
        // Measures six separate seconds rather than one total, so a spin that fades can be told
        // from one that goes on. The difference is taken the short way round: from 359° to 1° is a
        // turn of 2°, not -358°.
        for (var second = 0; second < 6; second++)
        {
            var before = helicopter.Transform.Angles.Y;
            Seconds(1f);
            Console.WriteLine(
                $"          {second + 1} s after the release: turned {Maths.DeltaAngle(before, helicopter.Transform.Angles.Y):0.0}° in the second, spin {float.RadiansToDegrees(body.AngularVelocity.Y):0.0}°/s, stick {helicopter.helicopterController.hMove.X:0.0000}"
            );
        }
        Picture("turned");

        Step("Come down and get out");
        Hold(Key.Space);
        Until(() => helicopter.helicopterController.isOnGround, limit: 40f);
        Release(Key.Space);
        Seconds(2f);
        // Read after two seconds of settling and before getting out, so it is the heading the
        // camera is later compared with.
        var heading = helicopter.Transform.Angles.Y;
        Press(Key.Escape);
        Until(() => !Me.helicopterInteractionHandler.drivingHelicopter, limit: 5f);
        Seconds(1f);
        var view = SceneCamera.Main!.Transform.Angles.Y;
        Console.WriteLine($"          out: heading {heading:0}, player {Me.Transform.Angles.Y:0}, camera {view:0}");
        Picture("out");
        // The comparison wraps at north: a heading of 350° and a camera at 5° are 15° apart and
        // pass, while 20° or more either way fails.
        Expect(
            MathF.Abs(Maths.DeltaAngle(heading, view)) < 20f,
            $"the camera to look the helicopter's way on getting out, not {Maths.DeltaAngle(heading, view):0}° off it"
        );

        Step("A bot's shots blow the helicopter up beside the player");
        // A bot called up near the player, as the spawner brings them to him.
        var frames = 0;
        // The counter makes the request on the first call and then on every sixtieth, which leaves
        // a bot time to appear. The wait ends as soon as a living one exists, so the search below
        // has at least one to choose from.
        Until(
            () => GameManager.instance.playerList.Values.Any(player => player.IsAI && player.IsAlive()),
            limit: 30f,
            () =>
            {
                if (frames++ % 60 == 0)
                    PlayerSpawner.Instance.SpawnNewBotAround(Here, Me.Transform.Forward, Me.Transform.Right, 60);
            }
        );
        var bot = GameManager
            .instance.playerList.Values.Where(player => player.IsAI && player.IsAlive())
            .MinBy(player => Vector3.Distance(player.Transform.Position, helicopter.Transform.Position))!;
        // The player is put 2.4 m to the helicopter's right, near enough for the explosion to kill
        // him; the wait after the second hit depends on it.
        Me.Transform.Position = helicopter.Transform.Position + helicopter.Transform.Right * 2.4f;
        Frames(3);
        // Hits as a gun's reach the helicopter: the first sets it alight, the last blows it up.
        var health = helicopter.helicopterHealth!;
        // The two amounts work as a pair: 300 must leave the helicopter burning but whole for the
        // check a second later, and the further 100 must finish it.
        health.TakeDamage(new VehicleDamage { damage = 300, shooterId = bot.playerId.Id });
        Seconds(1f);
        Picture("burning");
        Expect(health.IsBurning, "the helicopter to burn");
        health.TakeDamage(new VehicleDamage { damage = 100, shooterId = bot.playerId.Id });
        Until(() => !Me.IsAlive(), limit: 3f);
        // Taken straight after the wait sees the death; both durations printed at the end are
        // counted from here.
        var died = UpdateManager.currentTime;
        var hit = Me.playerHealth.GetDamageParameters();
        var line = UiReferences.RespawningUiPanel;
        var metres = (Here - helicopter.Transform.Position).Flat.Length();
        Console.WriteLine(
            $"          dead at {metres:0.0} m: {hit.damageType} {hit.sourceId} {hit.damage:0}; bot {bot.playerId.PlayerName} ({bot.SceneObject.Name}); line '{line.finisherName.Value}' '{line.deadName.Value}' '{line.killerPlace.Value}'"
        );
        // A few frames pass before the kill line is read, so the HUD can show the death first.
        Frames(3);
        Picture("dead");
        Expect(
            line.killLine.ActiveInHierarchy && line.finisherName.Value == bot.playerId.PlayerName,
            "the kill line to name the bot whose shots blew up the helicopter"
        );
        // Holds the time of the last frame on which the kill line was seen, counted from the
        // death: a death at 100 s and a last sighting at 104 s give 4. It stays 0 if the line is
        // not seen during this wait.
        var shown = 0f;
        Until(
            () => MatchOutcome.IsResultsScreenShowing,
            limit: 10f,
            () =>
            {
                if (line.killLine.ActiveInHierarchy)
                    shown = UpdateManager.currentTime - died;
            }
        );
        Console.WriteLine(
            $"          the kill line shown {shown:0.0} s, the results {UpdateManager.currentTime - died:0.0} s after the death"
        );
        // Half a second of slack is allowed: with a delay of 5 s, a line last seen at 4.6 s would
        // pass and one at 4.5 s would not.
        Expect(shown > MatchOutcome.VerdictDelay - 0.5f, $"the kill line to stay until the results, not {shown:0.0} s");
        Picture("results");
    }
}
