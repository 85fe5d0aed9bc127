/*
 * Kills the local player in an offline battle royale and checks that the kill line names the right
 * killer and stays up until the results. Play does it with a turret while the player sits in a
 * car; BotDeath does it with a bot, which then dies too. Both repeat a hit inside an Until, so the
 * death comes from the hits and not from chance. WatchTheKillLine must follow directly, because it
 * takes the moment it is called as the time of death.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// An offline battle royale on Iceland: the player gets into a car by the airfield and a turret shoots him dead in
/// it. The kill line must stay up until the results come, as after any other death. From <c>--from BotDeath</c>, a
/// bot's bullets kill him instead, and the bot dies in the same frame.
/// </summary>
[OnRequest]
public sealed class OfflineDeathScenario : MatchScenario
{
    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static PlayerCarInteractionHandler Seat => Me.carInteractionHandler;

    protected override void Play()
    {
        LandOfflineOnLowSouthOf(Apron);
        // Only active cars count, and Flat leaves out height, so this is the nearest car across
        // the ground.
        var car = CarManager
            .Instance!.cars.Where(car => car.SceneObject.ActiveInHierarchy)
            .MinBy(car => (car.Transform.Position - Here).Flat.Length())!;
        var turret = Scene.FindAll<Turret>().MinBy(turret => (turret.Transform.Position - Here).Flat.Length())!;

        Step("Get into a car");
        // A spot 6 m to the car's left, probed from 5 m higher to find the ground. The player is
        // then turned to face the car, so that walking forward reaches it.
        var spot = Map.GroundBelow(car.Transform.Position - car.Transform.Right * 6f + Vector3.Up * 5f);
        StandAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
        // The drive button is the sign that the car is within reach, so F is pressed only once it
        // shows.
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 10f, () => Walk(car));
        Press(Key.F);
        // Waits until the player's side and the car's side agree on who is driving.
        Until(() => Seat.drivingCar && car.IsLocalPlayerAsDriver, limit: 5f);
        Seconds(2f);

        Step("A turret's shots kill the player in the car");
        // The hit is dealt directly at each step of the wait, without waiting for the turret to
        // find its target.
        Until(() => !Me.IsAlive(), limit: 20f, () => turret.HitPlayer(Me));
        var shown = WatchTheKillLine();
        var line = UiReferences.RespawningUiPanel;
        Expect(line.finisherName.Value == "Turret", $"the turret named as the killer, not '{line.finisherName.Value}'");
        // Allows half a second of slack: if the delay were 5 s, a line last seen at 4.6 s would
        // pass.
        Expect(shown > MatchOutcome.VerdictDelay - 0.5f, $"the kill line to stay until the results, not {shown:0.0} s");
        Picture("results");
    }

    /// <summary>A bot shoots the player dead, and dies himself in the same frame, as a kill feed line comes.</summary>
    private void BotDeath()
    {
        LandOfflineOnLowSouthOf(Apron);
        Step("A bot's bullets kill the player, and the bot dies at once");
        var frames = 0;
        // Bots come some while after the landing; the wait is stepped coarsely as it is drawn.
        FrameRate = 10;
        Until(
            () => GameManager.instance.playerList.Values.Any(player => player.IsAI && player.IsAlive()),
            limit: 180f,
            () =>
            {
                // The counter is tested before it goes up, so a bot is asked for on the first step
                // and on every tenth after it, about once a second at this frame rate.
                if (frames++ % 10 == 0)
                    PlayerSpawner.Instance.SpawnNewBotAround(Here, Me.Transform.Forward, Me.Transform.Right, 30);
            }
        );
        // Back to fine steps, because the time the kill line stays up is measured from frame to
        // frame.
        FrameRate = 60;
        var bot = GameManager
            .instance.playerList.Values.Where(player => player.IsAI && player.IsAlive())
            .MinBy(player => Vector3.Distance(player.Transform.Position, Here))!;
        // Each step deals 30 damage, so a player with 100 health who took it in full would die on
        // the fourth.
        Until(
            () => !Me.IsAlive(),
            limit: 20f,
            () =>
            {
                Me.Damage(
                    new DamageParameters
                    {
                        damage = 30f,
                        sourceId = bot.weaponManager.currentWeaponId.weaponId,
                        originalSource = bot.Transform,
                        damageType = DamageParameters.DamageType.bullet,
                    },
                    dontCheckCanfire: true
                );
                // Tested straight after the hit, in the same callback, so both deaths fall in one
                // frame. The bot is named as the source of its own death, by explosion and not by
                // bullet, which keeps the two deaths distinct.
                if (!Me.IsAlive())
                    bot.Damage(
                        new DamageParameters
                        {
                            damage = 1000f,
                            sourceId = CommonDataHolder.Instance.gameCommonData.grenadeId,
                            originalSource = bot.Transform,
                            damageType = DamageParameters.DamageType.explosion,
                        },
                        dontCheckCanfire: true
                    );
            }
        );
        var shown = WatchTheKillLine();
        var line = UiReferences.RespawningUiPanel;
        // The bot's own death comes right after the player's and must not replace the killer's
        // name on the line.
        Expect(
            line.finisherName.Value == bot.playerId.PlayerName,
            $"the bot named as the killer, not '{line.finisherName.Value}'"
        );
        Expect(shown > MatchOutcome.VerdictDelay - 0.5f, $"the kill line to stay until the results, not {shown:0.0} s");
        Picture("results");
    }

    /// <returns>For how long the kill line stayed up after the death.</returns>
    private float WatchTheKillLine()
    {
        // Taken before the three frames below, so that they count towards the time shown.
        var died = UpdateManager.currentTime;
        var line = UiReferences.RespawningUiPanel;
        Frames(3);
        Console.WriteLine(
            $"          line '{line.finisherName.Value}' '{line.deadName.Value}', shown {line.killLine.ActiveInHierarchy}, panel {line.SceneObject.ActiveInHierarchy}"
        );
        Picture("dead");
        var (shown, pictured, frames) = (0f, false, 0);
        Until(
            () => MatchOutcome.IsResultsScreenShowing,
            limit: 15f,
            () =>
            {
                // Holds the latest moment at which the line was seen, not a sum, so a gap in
                // between does not lower it. The frame count printed below is what would reveal
                // such a gap.
                if (line.killLine.ActiveInHierarchy)
                    (shown, frames) = (UpdateManager.currentTime - died, frames + 1);
                // The flag limits this to one picture, at the first step later than 1.5 s after
                // the death.
                if (!pictured && UpdateManager.currentTime - died > 1.5f)
                {
                    pictured = true;
                    Picture("dead-later");
                }
            }
        );
        Console.WriteLine(
            $"          the kill line shown {shown:0.0} s in {frames} frames, the results {UpdateManager.currentTime - died:0.0} s after the death"
        );
        // Sets the lower bound for the results; the limit of the wait above sets the upper one.
        Expect(
            UpdateManager.currentTime - died >= MatchOutcome.VerdictDelay,
            $"the results no sooner than {MatchOutcome.VerdictDelay} s after the death"
        );
        return shown;
    }
}
