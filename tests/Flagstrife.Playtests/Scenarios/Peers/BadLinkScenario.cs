using Flagstrife.Game.Match.Strategies;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>A whole match through links that delay, reorder, lose and repeat: both see the same seats and wreck of a car that they race for, and the match ends the same on both.</summary>
public sealed class BadLinkScenario : PairScenario
{
    protected override void Play()
    {
        (Link.Delay, Link.Jitter, Link.Loss, Link.Duplicates) = (0.25f, 0.1f, 0.25f, 0.1f);

        Step("Meet in one room");
        SignUp();
        MeetByQuickPlay();

        Step("Land together");
        JumpTogether(height: 30f);
        Land();
        Until(() => Players.Count() == 40);
        RetireBots();

        RaceForTheWheel();

        Step("Arm, and face each other");
        TakeGun(Rifle);
        FaceEachOther();
        Until(() => Other.weaponManager.currentWeaponId.weaponId == Rifle);
        Pictures("armed");

        Step("Ann wins, and both agree on every player's fate");
        AnnShootsUntil(() => !Bob.IsAlive());
        ExpectAnnToWin();
        Meet();
        ExpectBothSee(Standings());
        Until(() => MatchOutcome.IsResultsScreenShowing, 40f);
        ReadResults();
        Pictures("results");
    }

    private static string Standings() =>
        string.Join(
            ", ",
            Players
                .OrderBy(player => player.playerId.Id)
                .Select(player => $"{player.playerId.Id} {player.IsAlive()} {player.playerMissionProgress.NoOfKills}")
        );
}
