using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>Bob's process dies in a match. His seat is given up, Ann takes over his share of the bots, and the match still ends.</summary>
public sealed class ClientKilledScenario : PairScenario
{
    protected override void Play()
    {
        Step("Land together");
        SignUp();
        MeetByQuickPlay();
        JumpTogether(height: 30f);
        Land();
        FaceEachOther();
        var (bob, actor) = (Bob, ViewIds.CreatorOf(Bob.playerId.Id));

        Step("Bob's process dies, and his seat is kept for a minute, but his bots stand still and are taken out");
        var known = Players.ToHashSet();
        var stranded = Players
            .Where(player => player.isNetworkedAi && ViewIds.CreatorOf(player.playerId.Id) == actor)
            .ToList();
        Expect(stranded.Count > 0);
        KillBob();
        Until(() => Online.Room!.GetPlayer(actor)!.IsInactive);
        Until(() => stranded.All(bot => !bot.IsAlive()), 15f, () => ToppleHostedBots());
        Until(() => Players.Any(player => player.IsAI && !known.Contains(player)), 10f);
        Until(() => Online.Room!.GetPlayer(actor) is null, 70f, () => ToppleHostedBots());
        Until(() => !bob.Exists());
        Expect(Players.All(player => ViewIds.CreatorOf(player.playerId.Id) != actor));
        Picture("alone");

        Step("Ann outlasts the bots that replace his");
        Until(() => Result.rank > 0, 60f, () => ToppleHostedBots());
        ExpectAnnToWin();
        Until(() => MatchOutcome.IsResultsScreenShowing, 40f);
        ReadResults();
        Picture("results");
    }
}
