using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Scenes;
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
}
