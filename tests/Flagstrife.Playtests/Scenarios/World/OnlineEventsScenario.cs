/*
 * Carries the player from the main menu into a battle royale and down to a spot from which he sees
 * a turret but lies beyond its reach. LandByATurret does this once, at the start of a scenario,
 * and hands back the turret and that spot for the steps that follow. SendBotsAway is passed as the
 * step of the waits, so bots that come near are moved off again while time passes.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>A battle royale on the embedded server, joined to meet the map's own events, with the bots kept away.</summary>
public abstract class OnlineEventsScenario : MatchScenario
{
    private const int Players = 40;
    private const float SafeDistance = 90f;

    protected static float Health => Me.playerHealth.Health;

    private static IEnumerable<PlayerManager> Bots =>
        GameManager.instance.playerList.Values.Where(player => player.IsAI && player.IsAlive());

    /// <param name="fromFacing">Degrees from the way the turret faces at the start, round which he looks for his place.</param>
    protected (Turret Turret, Vector3 Front) LandByATurret(float? fromFacing = null)
    {
        Step("Choose the battle royale");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Seconds(1f);
        Press(Key.Escape);

        Step("Join, and land by a turret");
        Click("Start");
        Until(() => !UiReferences.Mainmenu!.IsMatching);
        // The list must hold exactly 40 players, and the local player must be there too, before
        // the scene is searched.
        Until(
            () => GameManager.instance.OrNull()?.playerList.Count == Players && GameManager.localPlayerAvailable,
            30f
        );
        var turret = Scene.FindAll<Turret>().First();
        // A turret's shot kills, so he lands out of its reach.
        var front =
            BeyondReach(
                turret.Transform.Position + Vector3.Up,
                fromFacing is { } side ? turret.Transform.Angles.Y + side : 0f
            ) ?? throw new InvalidOperationException("No clear view of the turret from beyond its reach.");
        Board();
        LeaveAircraft();
        // He is put over the spot only after leaving the aircraft, and comes down the last 60 m by
        // himself.
        Me.Transform.Position = front + Vector3.Up * 60f;
        Until(() => Me.parachuteController.localPlayerLanded && !Legs.landing, limit: 120f, SendBotsAway);
        Until(() => GameManager.gameState == GameState.Playing, limit: 60f, SendBotsAway);
        return (turret, front);
    }

    protected static void SendBotsAway()
    {
        foreach (var bot in Bots)
        {
            // Distance is measured on the level, so bots below him count as near while he is still
            // in the air.
            if ((bot.Transform.Position - Here).Flat.Length() > SafeDistance)
                continue;
            // The random place may itself be near him. A bot 50 m off that draws a place 70 m off
            // stays put, and the next call draws again.
            var place = PlayerSpawner.Instance.GetRandomSpawnPos(isLocalPlayer: false).position;
            if ((place - Here).Flat.Length() <= SafeDistance)
                continue;
            bot.Require<BaseScript>().FlashBombEffect(2f);
            bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(place, 0f));
        }
    }
}
