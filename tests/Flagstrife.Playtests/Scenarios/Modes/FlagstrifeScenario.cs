using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>
/// The arena online: arming at the table, a kill on either side of a respawn, being shot after moving far at once, and
/// five minutes of free play.
/// </summary>
public sealed class FlagstrifeScenario : ModeScenario
{
    protected override void PlayMatches()
    {
        Choose(GameMode.FlagstrifeTeam, "Squad");
        Join(GameMode.FlagstrifeTeam);
        Assert.Equal((3, 4), (TeamMates.Count(), Enemies.Count()));
        Until(() => GameManager.gameState == GameState.Playing);
        Picture("start");
        ArmAtTheTable();
        TakeGunsAlongTheTable();
        ShootABot();
        ShootAtATeamMate();
        BeShotDead();
        PictureDeath();
        Until(() => Me.IsAlive(), limit: 6f);
        Seconds(2f);
        Picture("back");
        Assert.Equal(MatchNumbers.FullHealth, Me.playerHealth.Health);
        ShootABot();
        BeShotDeadAfterMovingFar();

        Step("Play until the time is up");
        PlayUntil(() => Hud.teamRoundTimeText.Value == "2:05", limit: 300f);
        Picture("play");
        PlayUntil(() => GameManager.gameState == GameState.RoundCompleted, limit: 127f);
        ReadArenaResults();
        Expect(TeamMates.Sum(KillsOf) >= 3 && Enemies.Sum(KillsOf) >= 3, "the bots of both teams to fight");
        Expect(Enemies.Any(bot => DeathsOf(bot) > 1), "bots to respawn");
        ReturnToMenu();
    }

    /// <summary>A player who has come far at once, as a respawn or a teleport brings him, can be hurt as before.</summary>
    private void BeShotDeadAfterMovingFar()
    {
        var home = Here;
        foreach (var hop in (float[])[30f, -30f, 25f, -25f, 20f])
            PlaceAt(Map.GroundBelow(home + new Vector3(hop, 20f, hop / 2f)), 0f);
        BeShotDead();
        Until(() => Me.IsAlive(), limit: 8f);
    }
}
