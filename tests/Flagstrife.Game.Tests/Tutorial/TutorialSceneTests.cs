using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Maps;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Tutorial;

/// <summary>The tutorial's own arena as the game builds it.</summary>
public sealed class TutorialSceneTests : EngineTest
{
    public TutorialSceneTests()
    {
        GameContent.Install();
        LongLivedObjects.AddInterface();
    }

    [Fact]
    public void The_player_learns_the_ground_under_his_feet_and_takes_its_footsteps()
    {
        Scene.Load(MapCatalogue.TutorialArsenal);
        StepSeconds(1.5f);
        var player = TutorialGamePlayManager.Instance!.tutorialPlayerSpawner.myPlayerChangeCloths;
        Assert.NotEmpty(player.footsteps);
        Assert.Equal(PlayerCommonDataHolder.Instance.playerCommonData.terrainFootStepNames, player.footsteps);
    }

    [Theory]
    [InlineData(Constants.OnlineNetworkId, "ONLINE")]
    [InlineData(Constants.OfflineNetworkId, "OFFLINE")]
    public void The_results_name_the_network_that_the_menu_chose(int network, string word)
    {
        SettingsStore.SetInt(Constants.NetworkType, network);
        Scene.Load(MapCatalogue.TutorialArsenal);
        StepSeconds(1.5f);
        var board = TutorialGamePlayManager.Instance!.tutorialPlayerSpawner.tutorialScoreboardScreen;
        board.SceneObject.SetActive(true);
        Assert.Equal(
            $"{Translations.Get(word)} : {Translations.Get("Gun War")} : {Translations.Get("All vs All")}",
            board.gamePlayInfoText.Value
        );
    }

    [Fact]
    public void Each_walk_has_its_own_words_so_that_a_player_sees_that_he_reached_a_mark()
    {
        Scene.Load(MapCatalogue.TutorialArsenal);
        StepSeconds(1.5f);
        var steps = TutorialGamePlayManager.Instance!.tutorialStepReferencesDictionary;
        var words = new[] { 3, 4, 6, 9, 10, 12 }
            .Select(step => steps[step].referenceComponents!["moveToNextTarget"].GetInChildren<Text>(true)!.Value)
            .ToList();
        Assert.All(words, Assert.NotEmpty);
        Assert.Equal(words.Count, words.Distinct().Count());
    }
}
