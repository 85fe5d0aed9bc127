/*
 * Tests what bots are given, when absent rivals are said to die, and how bots pick enemies and
 * cover. Loadouts and kill tables are checked against the game's real data, so an edit to that
 * data can fail these tests without any change in code. The kill plan is run as a small simulation
 * against the closing times of the zone. The remaining tests build the few scene objects they need
 * by hand, a registry first, then the targets, nodes or bot that work with it.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Match.Spawning.Ai.Covers;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Match.Spawning.Ai.Population;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Tests.Match;

public sealed class BotTests : MatchTest
{
    [Fact]
    public void Loadouts_fit_their_bodies_and_name_only_things_that_exist()
    {
        var loadouts = AiPlayerItemSetDataHolder.Instance;
        foreach (var set in loadouts.aiPlayerItemSets.Concat(loadouts.airDropItemSets))
        {
            Assert.All(
                set.primaryWeapons.Concat(set.secondaryWeapons),
                id => Assert.NotNull(WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(id))
            );
            // The id alone is not enough: the garment must also exist in the version for the body
            // that the set is made for.
            Assert.All(
                set.cloths,
                id =>
                    Assert.Contains(
                        ClothsDataHolder.Instance.clothDatas,
                        cloth => cloth.clothId == id && cloth.isMaleCloth == set.forMale
                    )
            );
        }
        // Asking for 1 must give a male set and for 2 a female one. The index is drawn at random,
        // so twenty draws, ten for each, make a wrong pick likely to show.
        for (var i = 0; i < 20; i++)
            Assert.Equal(i % 2 == 0, loadouts.GetAiItemSet(loadouts.GetRandomAiItemSetIndex(i % 2 + 1)).forMale);
        Assert.Empty(loadouts.GetClothsOfSet(99));
    }

    [Fact]
    public void The_team_mode_deals_one_weapon_and_leaves_the_catalogue_alone()
    {
        var loadouts = AiPlayerItemSetDataHolder.Instance;
        // The mode has to be set before the getter is chosen, since the choice depends on it.
        GameModeManager.Instance.gameMode = GameMode.FlagstrifeTeam;
        loadouts.SetGameModeAiItemSetGetter();

        var set = loadouts.GetAiItemSet(0, isMale: false);

        Assert.Contains(
            Assert.Single(set.primaryWeapons),
            CommonDataHolder.Instance.gameCommonData.flagstrifeModeAiFemaleWeaponIds
        );
        Assert.Empty(set.secondaryWeapons);
        // The dealt set has no secondary weapons, but entry 0 of the shared catalogue must keep
        // its own. Emptying the shared entry instead of a separate set would spoil it for later
        // matches.
        Assert.NotEmpty(loadouts.aiPlayerItemSets[0].secondaryWeapons);
        Assert.Empty(loadouts.GetAiItemSet(0).itemids);
    }

    /// <summary>
    /// The first number is the rivals still to fall, out of 100. With 30 left, 70 are gone, already
    /// past the 50 percent asked for, so none die. With 99 left and 10 percent asked for, ten die.
    /// At 100 percent all who are left go.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 0f, 0)]
    [InlineData(80, 100, 0f, 80)]
    [InlineData(99, 10, 0f, 10)]
    [InlineData(10, 75, 21f, 0)]
    [InlineData(10, 100, 21f, 10)]
    public void Kills_are_invented_only_when_the_match_is_behind_time(
        int missing,
        int percentage,
        float minute,
        int kills
    ) => Assert.Equal(kills, AutoKillInGamePlay.PlanKills(missing, percentage, 100, minute));

    /// <summary>Offline, the absent die as the invented kills plan, with nobody on the map but the player.</summary>
    [Fact]
    public void The_absent_rivals_run_out_as_the_last_circle_closes()
    {
        const int Players = 100;
        var table = FakeKillDataHolder.Instance;
        var zone = ZoneCatalogue.Read().For(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        // The units are mixed: the interval of a phase is in minutes and is multiplied by 60,
        // while the other times are in seconds. The sum is turned into minutes at the end.
        var zoneMinutes =
            (
                zone.shrinkingAreaStartTime
                + zone.shrinkingAreaCountDownStartTime
                + zone.shrinkingParameters.Sum(phase => phase.shrinkingIntervelTime * 60f + phase.shrinkingTime)
            ) / 60f;
        var (alive, seconds) = (Players, 0f);
        var aliveAt = new Dictionary<int, int>();
        // The limit of 40 minutes stops the loop if the table never brings the count down to the
        // player alone.
        while (alive > 1 && seconds < 40 * 60)
        {
            var minute = seconds / 60f;
            // TryAdd keeps the first count seen in each minute. A turn lasts 60 seconds at most,
            // so no minute is skipped and the lookups at 5 and 15 below find an entry.
            aliveAt.TryAdd((int)minute, alive);
            var percentage = table.GetKillPercentagesForMinute(
                GameMode.BattleRoyaleTeam,
                MapCatalogue.Iceland,
                (int)MathF.Round(minute)
            );
            var kills = AutoKillInGamePlay.PlanKills(alive - 1, percentage, Players, minute);
            // At least one stays alive, the player, whatever the plan asks for.
            alive -= Math.Min(kills, alive - 1);
            // A turn takes 10 seconds, and one with kills 50 more, so the pace depends on how
            // often the table calls for deaths.
            seconds += (kills > 0 ? 50f : 0f) + 10f;
        }

        Assert.InRange(zoneMinutes, 19f, 20.5f);
        // The last rival may fall from half a minute before the zone has closed to a minute and a
        // half after.
        Assert.InRange(seconds / 60f, zoneMinutes - 0.5f, zoneMinutes + 1.5f);
        Assert.All(
            Enumerable.Range(0, 21),
            minute =>
                Assert.True(
                    table.GetKillPercentagesForMinute(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland, minute)
                        is > 0
                            and < 100
                        || minute >= 20
                )
        );
        Assert.InRange(aliveAt[5], 70, 90);
        Assert.InRange(aliveAt[15], 15, 40);
    }

    [Fact]
    public void Enemy_lists_follow_teams_priorities_and_departures()
    {
        var registry = new SceneObject("Registry").Add<ControllerScript>();
        var (mate, rival, hidden) = (Register(1), Register(2), Register(2));
        // A negative priority keeps a target out of the lists, although its team would put it
        // there.
        hidden.targetPriority = -1f;

        // The 1 passed by Enemies is the team that asks. Everyone therefore includes its own
        // teammate, and EveryOtherTeam leaves that teammate out.
        Assert.Equal([mate, rival], Enemies(ControllerScript.Everyone));
        Assert.Equal([rival], Enemies(ControllerScript.EveryOtherTeam));
        mate.SetNewTeam(2);
        rival.SceneObject.DestroyNow();
        // The mate has moved into team 2 and the rival is destroyed, so both the change of team
        // and the removal must have reached the registry.
        Assert.Equal([mate], Enemies(2));

        IEnumerable<TargetScript> Enemies(int id) =>
            registry.GetEnemyCurrentTargetsWithIDs([id], 1).Select(target => target.targetScript);

        static TargetScript Register(int team)
        {
            var target = new SceneObject("Target").Add<TargetScript>();
            target.OnTeamAssigned(team, []);
            return target;
        }
    }

    [Fact]
    public void An_idle_bot_measures_its_trip_from_its_node_or_else_from_where_it_stands()
    {
        var registry = new SceneObject("Registry").Add<ControllerScript>();
        // Along x the bot at 1000 is 150 and 750 away from these nodes, while the node held later
        // at 600 is 550 and 350 away. The bot itself does not move, so a different answer can come
        // only from measuring from the held node.
        var (byTheBot, central) = (Node(new Vector3(1150f, 0f, 0f)), Node(new Vector3(250f, 0f, 0f)));
        registry.coverNodeScriptsForRestrictedArea = [central, byTheBot];
        var bot = new SceneObject("Bot");
        bot.Transform.Position = new Vector3(1000f, 0f, 0f);
        var finder = bot.Add<CoverFinderScript>();
        Step();
        UpdateManager.insideGameplay = true;
        try
        {
            // Just landed, it holds no node: the one 150 m off is a trip, the one near the middle of the map is not.
            Assert.Same(byTheBot, finder.FindRandomCoverInRestrictedArea(null).coverNodeScript);
            // From a node held 350 m from the middle, only the farther one is a trip.
            finder.ResetLastCoverPos();
            var held = Node(new Vector3(600f, 0f, 0f));
            Assert.Same(central, finder.FindRandomCoverInRestrictedArea(held).coverNodeScript);
        }
        finally
        {
            // The flag is static, so it is reset even when a check fails; otherwise later tests
            // would run as if a match were on.
            UpdateManager.insideGameplay = false;
        }

        static CoverNodeScript Node(Vector3 at)
        {
            var node = new SceneObject("Node");
            node.Transform.Position = at;
            return node.Add<CoverNodeScript>();
        }
    }

    [Fact]
    public void The_pool_answers_for_a_loadout_that_does_not_exist()
    {
        new SceneObject("Templates").Add<PrefabManager>();
        var pool = new SceneObject("Pool").Add<AiPlayerPool>();
        PlayerManager? bot = null;

        // The answer comes through a callback, so time has to be stepped before it is read.
        // Loadout 99 does not exist, yet a bot with the requested female body must still arrive;
        // if none did, the null would fail the comparison.
        pool.GetAiPlayerForItemSet(PlayerManager.FemalePrefabId, 99, ready => bot = ready);
        StepSeconds(20f);

        Assert.Equal(PlayerManager.FemalePrefabId, bot?.playerPrefabId);
    }
}
