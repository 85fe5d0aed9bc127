/*
 * Loads the real tutorial arena and inspects what it holds after a short run of simulated time.
 * Most tests go through TutorialGamePlayManager.Instance to reach the player, the scoreboard or
 * the step records; the scope tests also search the scene by object name. Two kinds of geometry
 * are worked out here: Covers tells whether an image paints a screen point, and the last test
 * projects the player's capsule onto the screen. Tap feeds key events through the input queue, so
 * aiming is tested along the path that a real button takes.
 */
using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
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
    /// <summary>
    /// Content and the interface objects must exist before the arena is loaded.
    /// </summary>
    public TutorialSceneTests()
    {
        GameContent.Install();
        LongLivedObjects.AddInterface();
    }

    [Fact]
    public void The_player_learns_the_ground_under_his_feet_and_takes_its_footsteps()
    {
        Scene.Load(MapCatalogue.TutorialArsenal);
        // The ground is learnt while the scene runs, so the footsteps are read after some time has
        // passed and not straight after loading.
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
        // The network choice is stored before the scene loads, so that the scoreboard finds it
        // when it fills in its text.
        SettingsStore.SetInt(Constants.NetworkType, network);
        Scene.Load(MapCatalogue.TutorialArsenal);
        StepSeconds(1.5f);
        var board = TutorialGamePlayManager.Instance!.tutorialPlayerSpawner.tutorialScoreboardScreen;
        board.SceneObject.SetActive(true);
        // The expected text goes through the same translations as the board, so the test doesn't
        // depend on the language in use.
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
        // These six steps are the walks. Passing true includes inactive objects, as the words of
        // steps not yet reached are hidden.
        var words = new[] { 3, 4, 6, 9, 10, 12 }
            .Select(step => steps[step].referenceComponents!["moveToNextTarget"].GetInChildren<Text>(true)!.Value)
            .ToList();
        Assert.All(words, Assert.NotEmpty);
        Assert.Equal(words.Count, words.Distinct().Count());
    }

    /// <summary>
    /// Through either scope the target in the middle shows as it is, and the rim and all beyond it to the screen's
    /// edges are dark, as the scope's picture is in a match.
    /// </summary>
    [Theory]
    [InlineData("RifleScope")]
    [InlineData("SniperScope")]
    public void A_scope_blacks_out_the_screen_around_its_middle_and_not_the_middle(string name)
    {
        Scene.Load(MapCatalogue.TutorialArsenal);
        StepSeconds(1.5f);
        // The scope is hidden until the player aims, so the search has to include inactive
        // objects.
        var scope = Scene
            .FindAll<TutorialUiAimImageAnimator>(includeInactive: true)
            .Single(found => found.SceneObject.Name == name);
        scope.SceneObject.SetActive(true);
        StepSeconds(0.1f);
        var screen = ((RectTransform)scope.Transform).ScreenRect;
        var middle = new Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f);
        // Takes the strongest alpha among the images that cover the point, and 0 where none does.
        // One opaque image is enough to make a point dark.
        float Darkness(Vector2 point) =>
            scope
                .SceneObject.GetAllInChildren<Image>()
                .Where(image => Covers(image, point))
                .Select(image => image.Color.A)
                .DefaultIfEmpty(0f)
                .Max();

        Assert.Equal(0f, Darkness(middle));
        // An eighth of the screen's height from the middle is still inside the clear view.
        Assert.Equal(0f, Darkness(middle + new Vector2(0f, screen.Height / 8f)));
        Assert.Equal(1f, Darkness(new Vector2(screen.X + 2f, screen.Y + 2f)));
        Assert.Equal(1f, Darkness(new Vector2(screen.X + screen.Width - 2f, screen.Y + screen.Height / 2f)));
        // On a screen 1000 high this point lies 450 to the side of the middle, inside the largest
        // circle that fits the height, so it tests the scope's rim and not the darkness beyond it.
        Assert.Equal(1f, Darkness(middle + new Vector2(screen.Height * 0.45f, 0f)));
    }

    /// <summary>
    /// The right button works the aim button as a tap would: the aim view comes on with its scope and stays when the
    /// button is let go, and the next press puts it away, with the rifle and with the sniper rifle alike.
    /// </summary>
    [Theory]
    [InlineData(false, "RifleScope", 25f)]
    [InlineData(true, "SniperScope", 10f)]
    public void The_right_button_turns_the_aim_view_on_until_it_is_pressed_again(bool sniper, string name, float zoom)
    {
        Scene.Load(MapCatalogue.TutorialArsenal);
        StepSeconds(1.5f);
        var manager = TutorialGamePlayManager.Instance!;
        var player = manager.tutorialPlayerSpawner.myPlayerChangeCloths;
        var camera = player.camera.SceneObject.Get<TutorialTPSCameraController>()!;
        var scope = Scene
            .FindAll<TutorialUiAimImageAnimator>(includeInactive: true)
            .Single(found => found.SceneObject.Name == name);
        player.SetArWeaponInHand();
        manager.PerformNextStep(8);
        if (sniper)
        {
            // The sniper case goes on to step 11 before pressing E, and the check on equippedGun
            // makes sure that the swap happened before the aim is tested.
            manager.PerformNextStep(11);
            Tap(Key.E);
            Assert.Equal(1, player.equippedGun);
        }

        Tap(Key.MouseRight);
        // Tap has already let the button go, so aiming that is still on a second later shows that
        // it is a toggle and not a hold. The second also gives the field of view time to reach its
        // zoom.
        StepSeconds(1f);
        Assert.True(player.isAiming);
        Assert.True(scope.SceneObject.ActiveInHierarchy);
        Assert.Equal(zoom, camera.myCamera.FieldOfView, 0.5f);

        Tap(Key.MouseRight);
        StepSeconds(1f);
        Assert.False(player.isAiming);
        Assert.False(scope.SceneObject.ActiveInHierarchy);
        // The view returns to 60 degrees with either gun, whichever zoom it came from.
        Assert.Equal(60f, camera.myCamera.FieldOfView, 0.5f);
    }

    /// <summary>
    /// Lets frames run after the press and after the release, so each is handled by itself and two
    /// taps in a row count as two presses.
    /// </summary>
    private void Tap(Key key)
    {
        Input.Post(InputEvent.KeyDown(key));
        Step(2);
        Input.Post(InputEvent.KeyUp(key));
        Step(2);
    }

    /// <summary>Whether a round image, filled or a ring, paints the screen point.</summary>
    private static bool Covers(Image image, Vector2 point)
    {
        var rect = ((RectTransform)image.Transform).ScreenRect;
        var radius = rect.Width / 2f;
        var away = Vector2.Distance(point, new Vector2(rect.X + radius, rect.Y + rect.Height / 2f));
        // RimWidth is in the image's own units, while the distance is in screen units. An image
        // 200 wide drawn 100 wide has a scale of 0.5, so a rim of 20 covers distances from 40 to
        // 50.
        var scale = rect.Width / ((RectTransform)image.Transform).Rect.Width;
        // A corner radius below half the width means that the image isn't round, so the whole
        // rectangle counts as painted.
        if (image.CornerRadius < ((RectTransform)image.Transform).Rect.Width / 2f)
            return point.X >= rect.X
                && point.X <= rect.X + rect.Width
                && point.Y >= rect.Y
                && point.Y <= rect.Y + rect.Height;
        // A rim width of zero or less means a filled disc; otherwise points nearer the middle than
        // the rim's inner edge stay clear.
        return away <= radius && (image.RimWidth <= 0f || away >= radius - image.RimWidth * scale);
    }

    /// <summary>
    /// From the camera behind the player at the start, the first mark, where the first walk leads, shows on the
    /// screen clear of the player's own body.
    /// </summary>
    [Fact]
    public void The_first_mark_shows_beside_the_player_from_the_start()
    {
        Scene.Load(MapCatalogue.TutorialArsenal);
        StepSeconds(1.5f);
        var manager = TutorialGamePlayManager.Instance!;
        // The mark is the first child of the stop point of step 3, the first walk.
        var mark = manager.tutorialStepReferencesDictionary[3].referenceComponents!["stopPoint"].Transform.Children[0];
        var camera = SceneCamera.Main!;
        // The body as its capsule stands.
        var player = manager.tutorialPlayerSpawner.myPlayerChangeCloths.Transform.Root;
        var capsule = player.Get<CharacterController>()!;
        // The capsule's centre is an offset from the body, so half the height is taken off to
        // reach its foot: a centre 1 up and a height of 2 put the foot at the body's own position.
        var foot = player.Position + capsule.Center - new Vector3(0f, capsule.Height / 2f, 0f);
        var reach = new Vector3(capsule.Radius, 0f, capsule.Radius);
        // The bounds start inside out, so the first projected corner replaces both of them.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Each bit of the counter picks the low or high end of one axis of the box around the
        // capsule: corner 5, binary 101, takes high x, low y and high z.
        for (var corner = 0; corner < 8; corner++)
        {
            var point = camera
                .WorldToViewportPoint(
                    Vector3.Lerp(
                        foot - reach,
                        foot + reach + new Vector3(0f, capsule.Height, 0f),
                        new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1)
                    )
                )
                .AsVector2();
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        var seen = camera.WorldToViewportPoint(mark.Position);
        // Z is the depth in front of the camera. It is checked first because X and Y say nothing
        // useful for a point behind it.
        Assert.True(seen.Z > camera.NearClip, "the mark behind the camera");
        Assert.InRange(seen.X, 0f, 1f);
        Assert.InRange(seen.Y, 0f, 1f);
        var onScreen = seen.AsVector2();
        // The rectangle around all eight corners is larger than the capsule's outline, so a mark
        // outside it is clear of the body.
        Assert.False(
            onScreen.X > low.X && onScreen.X < high.X && onScreen.Y > low.Y && onScreen.Y < high.Y,
            $"the mark at {onScreen} behind the body, from {low} to {high}"
        );
    }
}
