/*
 * Plays one match through by spending the player's lives in a countdown, then checks the results
 * and the bots' life counts. Each pass lands, compares the lives left with the countdown, and ends
 * in being shot.
 */
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>The solo classic mode online: a kill in each of the first two lives, and the rank after the third.</summary>
public sealed class ClassicScenario : ModeScenario
{
    protected override void PlayMatches()
    {
        Choose(GameMode.ClassicShortMode, "Solo");
        Join(GameMode.ClassicShortMode);
        Expect(Enemies.Count() == Players.Count - 1);
        for (var lives = MatchNumbers.ClassicLives; lives > 0; lives--)
        {
            Descend();
            Assert.Equal(lives, Me.noOfLifes);
            if (lives > 1)
                ShootABot();
            BeShotDead();
            if (lives > 1)
                PictureDeath();
        }
        // Taken before the last death's picture, which waits 2.5 seconds in which an enemy could
        // run out of lives. Two enemies with lives left give rank 3.
        var rank = 1 + Enemies.Count(enemy => enemy.noOfLifes > 0);
        PictureDeath();
        ReadResults(victory: false, rank);
        Expect(Enemies.Any(bot => DeathsOf(bot) > 0 && bot.IsAlive()), "bots to respawn");
        Assert.All(Players, player => Assert.Equal(MatchNumbers.ClassicLives - DeathsOf(player), player.noOfLifes));
        ReturnToMenu();
    }
}
