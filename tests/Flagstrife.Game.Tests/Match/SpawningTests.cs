/*
 * Tests where players and bots are set down, on whole maps, over bare colliders and among places
 * in a list. The map test goes through PlayerSpawner's Instance, so it sets the mode, then loads
 * and steps the scene before it draws. The other two call GroundDraw and NetPlayerInstantiation
 * directly and load no map.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Match;

public sealed class SpawningTests : MatchTest
{
    [Theory]
    [InlineData(MapCatalogue.Iceland, GameMode.BattleRoyaleTeam)]
    [InlineData(MapCatalogue.Andaman, GameMode.ClassicShortModeTeam)]
    [InlineData(MapCatalogue.Arsenal, GameMode.FlagstrifeTeam)]
    [InlineData(MapCatalogue.Boneyard, GameMode.FlagstrifeTeam)]
    [InlineData(MapCatalogue.PrivateRoom, GameMode.BattleRoyaleTeam)]
    public void EveryMapSetsWaitingPlayersDownOnDryGround(string mapName, GameMode mode)
    {
        var map = MapCatalogue.Get(mapName);
        (GameModeManager.Instance.gameMode, GameModeManager.Instance.isOfflineCampaignMode) = (mode, false);
        Scene.Register(mapName, () => SpawnWiring.Add(new MatchParts(map)));
        Scene.Load(mapName);
        Step(2);

        for (var draw = 0; draw < 20; draw++)
        {
            var feet = PlayerSpawner.Instance.GetWaitingAreaRandomSpawnPos().position;
            // The probe starts 0.3 m above the feet, so that a spawn slightly sunk in the ground
            // still finds its surface.
            Assert.Equal(map.GroundBelow(feet + Vector3.Up * 0.3f).Y, feet.Y, 0.3f);
            Assert.False(map.HasWater && feet.Y <= GameMap.SeaLevel);
        }
        var names = Enumerable.Range(0, BotNamePool.Size).Select(_ => PlayerSpawner.Instance.GetBotPlayerName(true));
        Assert.Equal(BotNamePool.Size, names.Distinct().Count());
    }

    [Fact]
    public void DrawsAvoidWaterAndGiveUpOverOpenSea()
    {
        new SceneObject("Sea") { Tag = GameTags.Water }.Add<BoxCollider>(box => box.Size = new Vector3(100f, 1f, 100f));
        Assert.Null(GroundDraw.Find(Above));

        // The islet's top is at y = 1, above the sea's 0.5, but spans only x from -5 to 5 of the
        // drawn -20 to 20. A draw that meets water must therefore be followed by another.
        new SceneObject("Islet").Add<BoxCollider>(box => box.Size = new Vector3(10f, 2f, 10f));
        Assert.InRange(GroundDraw.Find(Above)!.Value.X, -5f, 5f);

        static Vector3 Above() => new(Chance.Range(-20f, 20f), 50f, 0f);
    }

    [Fact]
    public void A_hosted_bot_comes_down_where_it_has_the_most_room()
    {
        // On the flat, the nearest player is 20 m from the first place, 0 m from the second and
        // 130 m from the third, which wins.
        PlayerSpawnPos[] places = [new(new(0f, 0f, 0f), 0f), new(new(300f, 0f, 0f), 0f), new(new(150f, 0f, 0f), 0f)];
        // One high above the second, in the aircraft say, is on top of it all the same.
        Assert.Equal(places[2], NetPlayerInstantiation.Roomiest(places, [new(20f, 0f, 0f), new(300f, 400f, 0f)]));
        Assert.Equal(places[0], NetPlayerInstantiation.Roomiest(places, []));
    }
}
