using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>
/// Two online battle royales alone, each ended by a death that no gun in sight explains: shot by a bot while flying the
/// drone, and outside the play area. Each time the death screen must say what killed him, long enough to read it,
/// before the results.
/// </summary>
public sealed class DeathCausesScenario : ModeScenario
{
    /// <summary>The kill line of a death that ends the match stays this long before the results, in seconds.</summary>
    private const float ReadingSeconds = 3f;

    private const float SafeDistance = 150f;

    private static PlayerDroneInteractionHandler Flyer => Me.droneInteractionHandler;

    protected override void PlayMatches()
    {
        Choose(GameMode.BattleRoyaleTeam, "Solo");
        Join(GameMode.BattleRoyaleTeam);
        ComeDown();
        var shooter = FlyTheDroneUntilShot();
        Expect(KillLineRead?.StartsWith(shooter, StringComparison.Ordinal) == true, "the kill line to name the bot");
        ReadTheDeath("drone");
        Leave();

        Choose(GameMode.BattleRoyaleTeam, "Solo");
        Join(GameMode.BattleRoyaleTeam);
        ComeDown();
        StayOutsideThePlayArea();
        Expect(DeathScreen.finisherName.Value == "Playzone", "the kill line to blame the play area");
        Expect(DeathScreen.deadExplosiveImage.Enabled, "the play area's mark on the kill line");
        Expect(
            KillLineRead?.EndsWith("(Caught outside the play area)", StringComparison.Ordinal) == true,
            "the cause under the names"
        );
        ReadTheDeath("play-area");
        Leave();

        Step("The same offline");
        Choose(GameMode.BattleRoyaleTeam, "Solo");
        Click("Play offline");
        Click("Deploy");
        UntilScene(MapCatalogue.Iceland);
        Until(() => GameManager.localPlayerAvailable && Me.IsAlive(), limit: 60f);
        Players = [.. GameManager.instance.playerList.Values];
        ComeDown();
        StayOutsideThePlayArea();
        Expect(DeathScreen.finisherName.Value == "Playzone", "offline, the kill line to blame the play area");
        ReadTheDeath("play-area-offline");
        Leave();
    }

    private void ComeDown()
    {
        Step("Come down in the open, away from everyone");
        Board();
        LeaveAircraft();
        // Beside a road, where a car stands on open ground.
        var car = Scene
            .FindAll<RccCar>()
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .MinBy(car => car.Transform.Position.Length())!;
        var spot = Map.GroundBelow(car.Transform.Position + car.Transform.Right * -8f + Vector3.Up * 5f);
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Until(() => Me.parachuteController.localPlayerLanded && !Legs.landing, limit: 120f, SendBotsAway);
        Until(() => GameManager.gameState == GameState.Playing, limit: 60f, SendBotsAway);
    }

    /// <summary>Gives the name of the bot that shot him.</summary>
    private string FlyTheDroneUntilShot()
    {
        Step("Fly the drone");
        Until(() => ControlGate.IsUsable(Hud.droneButton!), limit: 10f, SendBotsAway);
        Press(Key.Digit8);
        Until(() => Flyer.isDroneDrive, limit: 5f, SendBotsAway);
        Hold(Key.LeftShift);
        Seconds(2f);
        Release(Key.LeftShift);

        Step("A bot comes up behind him");
        var bot = Enemies.Where(enemy => enemy.IsAlive()).MinBy(enemy => (enemy.Transform.Position - Here).Length())!;
        var nextPlacing = 0f;
        // Brought back beside him whenever it wanders off, as a bot that has seen him would come.
        Until(
            () => !Me.IsAlive(),
            limit: 180f,
            () =>
            {
                SendBotsAway(bot);
                if (Clock.Time < nextPlacing || (bot.Transform.Position - Here).Flat.Length() < 15f)
                    return;
                nextPlacing = Clock.Time + 10f;
                var behind = Map.GroundBelow(Here - Me.Transform.Forward * 8f + Vector3.Up * 5f);
                bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(behind, 0f));
            }
        );
        Expect(Deaths.LastOrDefault(death => death.Victim == Me).Killer == bot, "the bot to have shot him");
        return bot.playerId.PlayerName;
    }

    /// <summary>Walks out of the play area once there is one, and stays out.</summary>
    private void StayOutsideThePlayArea()
    {
        Step("Walk out of the play area, and stay out");
        Pilot = new()
        {
            Fights = false,
            Loots = false,
            Heals = false,
            FollowsZone = false,
            Hunts = false,
        };
        var nextLook = 0f;
        Until(
            () => !Me.IsAlive(),
            limit: 900f,
            () =>
            {
                SendBotsAway();
                if (RestrictedArea.Instance is { active: true } area && Clock.Time > nextLook)
                {
                    nextLook = Clock.Time + 2f;
                    Pilot.Destination = OutsideOf(area);
                }
                Pilot.Steer();
            }
        );
        Pilot.LetGo();
    }

    /// <summary>The nearest ground a little outside the area, from here.</summary>
    private static Vector3 OutsideOf(RestrictedArea area)
    {
        var centre = area.Transform.Position;
        var flat = (Here - centre).Flat;
        var way = flat.Length() > 1f ? Vector3.Normalize(flat) : Vector3.Right;
        var outside = centre;
        for (var metres = 20f; area.AmIInSide(outside, true) && metres < 5000f; metres += 20f)
            outside = centre + way * metres;
        return Map.GroundBelow(outside + way * 40f + Vector3.Up * 300f);
    }

    /// <summary>Looks at the death screen, and holds how long it stays before the results.</summary>
    private void ReadTheDeath(string cause)
    {
        var died = Clock.Time;
        Seconds(1f);
        Picture($"death-{cause}");
        Step($"The kill line reads: {KillLineRead ?? "nothing"}");
        Until(() => MatchOutcome.IsResultsScreenShowing || !DeathScreen.killLine.ActiveInHierarchy, limit: 20f);
        var shown = Clock.Time - died;
        Step($"It stayed {shown:0.0} s");
        Expect(shown >= ReadingSeconds, $"time to read the kill line of the {cause}'s death");
    }

    private void SendBotsAway() => SendBotsAway(null);

    private void SendBotsAway(PlayerManager? spared)
    {
        foreach (var bot in Enemies)
        {
            if (bot == spared || !bot.IsAlive() || (bot.Transform.Position - Here).Flat.Length() > SafeDistance)
                continue;
            var place = PlayerSpawner.Instance.GetRandomSpawnPos(isLocalPlayer: false).position;
            if ((place - Here).Flat.Length() > SafeDistance)
                bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(place, 0f));
        }
    }
}
