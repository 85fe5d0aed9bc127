using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Game.Tutorial.Screens;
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

    [Fact]
    public void The_far_bot_is_signed_while_it_lives_over_it_in_view_and_at_the_edge_out_of_it()
    {
        Scene.Load(MapCatalogue.TutorialArsenal);
        StepSeconds(1.5f);
        var manager = TutorialGamePlayManager.Instance!;
        var marker = Scene.FindAll<TutorialTargetMarker>(includeInactive: true).Single();
        Assert.False(marker.marker.SceneObject.ActiveSelf);

        manager.PerformNextStep(13);
        StepSeconds(3f);
        var bot = manager.tutorialPlayerSpawner.ai2ChangeCloths;
        Assert.True(bot._animationStart);
        Assert.True(marker.marker.SceneObject.ActiveSelf, "the sign of the bot that has come on");
        var lens = marker.view.Transform;
        foreach (var (ahead, isInView) in new[] { (20f, true), (-20f, false) })
        {
            bot.Transform.Position = lens.Position + lens.Forward * ahead - marker.offset;
            Step();
            Assert.Equal(isInView, marker.overhead.ActiveSelf);
            Assert.Equal(!isInView, marker.pointer.SceneObject.ActiveSelf);
        }

        bot.Damage(new(TutorialPlayerController.SniperDamage, false, bot.Transform.Position, Vector3.Up));
        Step();
        Assert.False(marker.marker.SceneObject.ActiveSelf, "the sign of a dead bot");
    }

    [Theory]
    [InlineData(0.2f, 0.1f, false, true)] // in view
    [InlineData(3f, 0.5f, false, false)] // far to the right
    [InlineData(-0.3f, -2f, false, false)] // below
    [InlineData(0.1f, 0f, true, false)] // behind, to the right
    [InlineData(-0.1f, 0f, true, false)] // behind, to the left
    public void The_sign_stands_over_a_bot_in_view_and_at_the_edge_toward_one_out_of_it(
        float x,
        float y,
        bool isBehind,
        bool inView
    )
    {
        var half = new Vector2(640f, 360f);
        var (place, isInView) = TutorialTargetMarker.Locate(new Vector2(x, y), new Vector2(x, y), isBehind, half);

        Assert.Equal(inView, isInView);
        if (inView)
            Assert.Equal(new Vector2(x, y) * half, place);
        else
        {
            var room = half - new Vector2(TutorialTargetMarker.EdgeRoom - 0.01f);
            Assert.True(MathF.Abs(place.X) <= room.X && MathF.Abs(place.Y) <= room.Y, $"at {place}");
            Assert.True(
                MathF.Abs(MathF.Abs(place.X) - room.X) < 0.1f || MathF.Abs(MathF.Abs(place.Y) - room.Y) < 0.1f,
                $"on the edge at {place}"
            );
            Assert.Equal(MathF.Sign(x), MathF.Sign(place.X));
        }
    }

    [Fact]
    public void Zoomed_in_on_a_bot_the_sign_stays_over_it_inside_the_screen()
    {
        var half = new Vector2(640f, 360f);
        var (place, isInView) = TutorialTargetMarker.Locate(
            new Vector2(0.05f, -0.1f),
            new Vector2(0.05f, 2f),
            false,
            half
        );

        Assert.True(isInView);
        Assert.Equal(half.Y - TutorialTargetMarker.EdgeRoom, place.Y, 0.1f);
        Assert.InRange(place.X, 0f, 0.05f * half.X);
    }
}
