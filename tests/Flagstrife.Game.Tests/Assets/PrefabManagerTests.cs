/*
 * Checks which player templates the manager hands to its callbacks: shared bot templates for
 * requests made close together, and the right components when an offline request follows an online
 * one.
 */
using Flagstrife.Game.Assets;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Net.Players;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Setup;
using Flagstrife.Game.Tests.Match;

namespace Flagstrife.Game.Tests.Assets;

public sealed class PrefabManagerTests : MatchTest
{
    [Fact]
    public void RequestsInFlightShareOneTemplateAndUnknownBodiesGetNone()
    {
        var answers = new List<PlayerManager>();
        foreach (var body in (int[])[2, 0, 2, 3])
            PrefabManager.Instance.GetOfflineBotPlayerPrefab(body, answers.Add);
        StepSeconds(0.2f);

        // Four requests bring two answers, both for body 2 and both with the same template. Bodies
        // 0 and 3 never reach the callback.
        Assert.Equal(2, answers.Count);
        var bot = Assert.Single(answers.Distinct());
        Assert.True(bot.IsAI && bot.playerId.IsAI);
        Assert.Single(bot.GetAll<BaseScript>());
        Assert.Single(bot.GetAll<PlayerInitializer>());
    }

    [Fact]
    public void AnOfflineMatchAfterAnOnlineOneGetsNoTwins()
    {
        var fittings = new List<(bool Twin, bool Initializer)>();
        PrefabManager.Instance.GetOnlinePlayerPrefab(1, Note);
        StepSeconds(0.2f);
        PrefabManager.Instance.GetOfflinePlayerPrefab(1, Note);

        // Both requests name body 1, yet the fittings differ. The offline answer is checked
        // without another step, so it must arrive within the call itself.
        Assert.Equal([(true, false), (false, true)], fittings);

        void Note(PlayerManager player) =>
            fittings.Add((player.Get<PlayerManagerNet>() is not null, player.Get<PlayerInitializer>() is not null));
    }
}
