/*
 * Checks the small menu animations and controls by putting each on a bare scene object and
 * stepping the engine's time by hand. Most tests set the fields, step to moments on either side of
 * an expected change, and read back what is visible, its scale, angle or alpha. Objects whose
 * animation starts on activation are switched off first and switched on once their parts are in
 * place. Waits are chosen to fall between changes, so altering a component's timing can require
 * new waits here.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell.Decorations;
using Flagstrife.Game.Ui.Shell.Widgets;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Shell;

/// <summary>The small animations and controls that the menu screens put on their objects.</summary>
public sealed class MenuWidgetsTests : EngineTest
{
    /// <summary>
    /// An event without movement, shared by the tests that care about the call and not about where
    /// the pointer is.
    /// </summary>
    private static readonly PointerEvent Pointer = new();

    /// <summary>
    /// The limit lies between 0.5 and 1.05 seconds. The wait after the release gives a late second
    /// callback time to appear, and the list would then hold two entries.
    /// </summary>
    [Theory]
    [InlineData(1.05f, "long")]
    [InlineData(0.5f, "single")]
    public void APressIsLongOrSingleAndNeverBoth(float heldSeconds, string heard)
    {
        var button = new SceneObject("Button").Add<LongPressClickButton>();
        var calls = new List<string>();
        (button.onLongPress, button.onSinglePress) = (() => calls.Add("long"), () => calls.Add("single"));

        button.OnPointerDown(Pointer);
        StepSeconds(heldSeconds);
        button.OnPointerUp(Pointer);
        StepSeconds(1.5f);

        Assert.Equal([heard], calls);
    }

    /// <summary>
    /// Dragging across the full width of 1000 pixels stands for 360 degrees, so 60 pixels are 21.6
    /// degrees before the multiplier, frame time and speed apply. A drag to the right lowers the
    /// yaw, and the turning after release must have the same sign.
    /// </summary>
    [Fact]
    public void TheTurntableFollowsAQuickDragAndThenTurnsByItselfTheSameWay()
    {
        Screen.Resize(1000, 500);
        var table = new SceneObject("Table").Add<RotationPlayer>();
        Step();
        table.OnPointerDown(Pointer);
        var before = Yaw(table);
        table.OnDrag(new PointerEvent { Delta = new Vector2(60f, 0f) });

        // A drag that fast is held to the top multiplier.
        var expected = 60f * table.maxMultiplier * 360f / 1000f * FrameSeconds * table.rotationSpeed;
        Assert.Equal(-expected, Yaw(table) - before, 0.01f);

        table.OnPointerUp(Pointer);
        before = Yaw(table);
        StepSeconds(1f);
        Assert.Equal(-table.autoRotationSpeed, Yaw(table) - before, 0.1f);

        static float Yaw(RotationPlayer table) =>
            Vector3.SignedAngle(Vector3.Forward, table.Transform.Forward, Vector3.Up);
    }

    /// <summary>
    /// The parts are seen after one frame, then about 1, 2.2 and 3.4 seconds in, which gives
    /// vertical, horizontal, glow and vertical again. Hiding the button must put the vertical line
    /// back at its start and hide all three, or the next showing would begin halfway.
    /// </summary>
    [Fact]
    public void TheMapButtonsLinesAndGlowTakeTurnsAndStartAfreshWhenShownAgain()
    {
        var button = new SceneObject("Map button");
        button.SetActive(false);
        var sweep = button.Add<MapButtonAnimation>(it =>
            (it.vertical, it.horizontal, it.glowImage) = (Part("Vertical"), Part("Horizontal"), Part("Glow"))
        );
        button.SetActive(true);

        Step();
        Assert.Equal((true, false, false), Shown());
        StepSeconds(1f);
        Assert.Equal((false, true, false), Shown());
        StepSeconds(1.2f);
        Assert.Equal((false, false, true), Shown());
        Assert.InRange(sweep.glowImage.LocalPosition.X, -65f, 65f);
        StepSeconds(1.2f);
        Assert.Equal((true, false, false), Shown());

        button.SetActive(false);
        Assert.Equal(sweep.verticalStartingPos, sweep.vertical.LocalPosition);
        Assert.Equal((false, false, false), Shown());

        (bool, bool, bool) Shown() =>
            (
                sweep.vertical.SceneObject.ActiveSelf,
                sweep.horizontal.SceneObject.ActiveSelf,
                sweep.glowImage.SceneObject.ActiveSelf
            );

        Transform Part(string name) => new SceneObject(name, button.Transform).Transform;
    }

    /// <summary>
    /// Both run for one second and then pause for one. At 0.5 seconds the glow is halfway to 100,
    /// at 1.5 both are hidden in the pause, and at 2.5 both are on their second run.
    /// </summary>
    [Fact]
    public void GlowsAndBorderLinesShowOnlyWhileTheyTravel()
    {
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var glow = holder.Add<UiMovementAnimation>(it =>
            (it.glowImage, it.destinationPosition, it.glowingTime, it.glowingDelay) = (
                new SceneObject("Glow", holder.Transform).Transform,
                new Vector3(100f, 0f, 0f),
                1f,
                1f
            )
        );
        var line = holder.Add<BorderLineAnimation>(it =>
            (it.whiteLineText, it.whiteLineEndingPos, it.moveMentSpeed, it.delayBetweenAnimation) = (
                new SceneObject("Line", holder.Transform).Transform,
                new Vector3(0f, 50f, 0f),
                1f,
                1f
            )
        );
        holder.SetActive(true);

        StepSeconds(0.5f);
        Assert.True(glow.glowImage.SceneObject.ActiveSelf && line.whiteLineText.SceneObject.ActiveSelf);
        Assert.Equal(50f, glow.glowImage.LocalPosition.X, 5f);
        StepSeconds(1f);
        Assert.False(glow.glowImage.SceneObject.ActiveSelf || line.whiteLineText.SceneObject.ActiveSelf);
        StepSeconds(1f);
        Assert.True(glow.glowImage.SceneObject.ActiveSelf && line.whiteLineText.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The landing is over within 0.8 seconds, at full alpha and normal size. The reset hides the
    /// picture and restores the double size, ready for another run.
    /// </summary>
    [Fact]
    public void AStampedPictureLandsFromTwiceItsSizeAndFadesIn()
    {
        var image = SceneObject.Create<RectTransform>("Stamp").Add<Image>();
        var stamp = image.SceneObject.Add<ObjectFadeOutScaleAnimation>(it => it.image = image);

        stamp.StartAnimation();
        Assert.Equal(new Vector3(2f), image.Transform.LocalScale);
        StepSeconds(0.8f);
        Assert.Equal((true, 1f), (image.Enabled, image.Alpha));
        Assert.Equal(1f, image.Transform.LocalScale.X, 0.01f);

        stamp.ResetAnimation();
        Assert.Equal((false, 0f, 2f), (image.Enabled, image.Alpha, image.Transform.LocalScale.X));
    }

    /// <summary>
    /// The checks fall at 0.9, 1.1 and 2.1 seconds, just before the first change and just after the
    /// first and second.
    /// </summary>
    [Fact]
    public void BlinkingTextsAlternateEverySecond()
    {
        var (on, off) = (new SceneObject("On"), new SceneObject("Off"));
        off.SetActive(false);
        new SceneObject("Blinker").Add<UITextEnableDisable>(it => it.texts = [on, off]);

        StepSeconds(0.9f);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        StepSeconds(0.2f);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        StepSeconds(1f);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
    }

    /// <summary>
    /// Both axes are switched on, but Y is taken and Z stays at 0. At a speed of 30 one second
    /// gives 30 degrees, within the error of a frame.
    /// </summary>
    [Fact]
    public void ASpinnerTurnsAboutItsFirstAxisOnly()
    {
        var spinner = new SceneObject("Spinner").Add<Rotate>(it =>
            (it.yRotation, it.zRotation, it.ySpeed) = (true, true, 30f)
        );
        StepSeconds(1f);
        Assert.Equal(30f, spinner.Transform.LocalAngles.Y, 1f);
        Assert.Equal(0f, spinner.Transform.LocalAngles.Z, 0.01f);
    }

    /// <summary>
    /// The watcher looks about every three seconds. The row is added at 3.1, just after a look, so
    /// nothing is reported at 5.1 and one report is there by 6.3. The look before 9.3 finds the
    /// same count and stays silent.
    /// </summary>
    [Fact]
    public void AChildCountWatcherReportsChangesAtItsNextCheck()
    {
        var list = new SceneObject("List");
        var reports = 0;
        list.Add<ChildCountChanged>().childCountChangedAction += () => reports++;

        StepSeconds(3.1f);
        Assert.Equal(0, reports);
        _ = new SceneObject("Row", list.Transform);
        StepSeconds(2f);
        Assert.Equal(0, reports);
        StepSeconds(1.2f);
        Assert.Equal(1, reports);
        StepSeconds(3f);
        Assert.Equal(1, reports);
    }

    /// <summary>
    /// The name outlives the exit by a few frames, so a drop handled just after the pointer leaves
    /// can still find its area. After a further 0.2 seconds it is the empty string, not null.
    /// </summary>
    [Fact]
    public void TheHoveredDropAreaIsForgottenShortlyAfterThePointerLeaves()
    {
        var area = new SceneObject("Drop").Add<PointerHover>(it => it.ActionName = "Drop");
        area.OnPointerEnter(Pointer);
        Assert.Equal("Drop", PointerHover.CurrentAction);
        area.OnPointerExit(Pointer);
        Step(3);
        Assert.Equal("Drop", PointerHover.CurrentAction);
        StepSeconds(0.2f);
        Assert.Equal("", PointerHover.CurrentAction);
    }

    /// <summary>
    /// The tap settles at 1.1 and not at 1. The two animations are then run directly on the same
    /// object and end at 1.2 and at 1, whatever scale they started from.
    /// </summary>
    [Fact]
    public void ATappedButtonEndsSlightlyEnlarged()
    {
        var button = new SceneObject("Button").Add<UIButton>(it => it.isScale = true);
        button.OnPointerUp(Pointer);
        button.OnPointerClick(Pointer);
        StepSeconds(0.3f);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 0.01f);

        new ButtonDownAnimation().ScaleUp(button.SceneObject, default, 0.1f);
        StepSeconds(0.3f);
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 0.01f);
        new ButtonUpAnimation().ScaleDown(button.SceneObject, default, 0.1f);
        StepSeconds(0.3f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// Passing the end hides the text and reports completion once, though the timer goes on being
    /// stepped. A time already past reports completion again without a start, so a listener must
    /// not count on the two coming in pairs.
    /// </summary>
    [Fact]
    public void ACountdownShowsTheSecondsLeftAndEndsOnce()
    {
        var text = SceneObject.Create<RectTransform>("Time").Add<Text>();
        var timer = new SceneObject("Timer").Add<ButtonTimer>(it => it.timerText = text);
        var events = new List<string>();
        timer.timerStarted += () => events.Add("started");
        timer.timerCompleted += () => events.Add("completed");

        timer.SetTime(InternetTimeFetcher.GetCurrentDateTime().AddSeconds(3));
        Step();
        Assert.True(text.SceneObject.ActiveSelf);
        Assert.EndsWith("03", text.Value);
        StepSeconds(4f);
        Assert.Equal(["started", "completed"], events);
        Assert.False(text.SceneObject.ActiveSelf);

        timer.SetTime(InternetTimeFetcher.GetCurrentDateTime().AddSeconds(-1));
        Step();
        Assert.Equal(["started", "completed", "completed"], events);
    }

    /// <summary>
    /// At 0.05 seconds the button is in mid-shake. After one second the border, at a speed of 90,
    /// has turned 90 degrees. Hiding must restore alpha, angle and scale, since a stopped animation
    /// would otherwise leave the button crooked.
    /// </summary>
    [Fact]
    public void TheDoubleBonusButtonShakesAndIsStillWhenHidden()
    {
        var button = new SceneObject("Double bonus");
        button.SetActive(false);
        var bonus = button.Add<DoubleBonusAnimation>(it =>
        {
            (it.watchIcon, it.watchIconBorder, it.watchButton) = (Part("Icon"), Part("Border"), Part("Watch"));
            it.playIcon = SceneObject.Create<RectTransform>("Play", button.Transform).Add<Image>();
            (it.watchButtonMaxAngle, it.watchButtonAngleTime, it.animation2ShakeCount) = (15f, 0.1f, 6);
            (it.watchIconMaxScale, it.watchIconScaleTime, it.watchIconBorderSpeed) = (1.3f, 0.2f, 90f);
            (it.playIconMinAlpha, it.playIconMaxAlpha, it.playIconAlphaTime, it.animation2Delay) = (
                0.3f,
                1f,
                0.2f,
                0.7f
            );
        });
        button.SetActive(true);

        StepSeconds(0.05f);
        Assert.NotEqual(0f, bonus.watchButton.LocalAngles.Z, 0.01f);
        StepSeconds(0.95f);
        Assert.Equal(90f, bonus.watchIconBorder.LocalAngles.Z, 2f);
        Assert.True(bonus.watchIcon.LocalScale.X > 1.01f);

        button.SetActive(false);
        Assert.Equal(
            (1f, 0f, 1f),
            (bonus.playIcon.Alpha, bonus.watchButton.LocalAngles.Z, bonus.watchIcon.LocalScale.X)
        );

        Transform Part(string name) => new SceneObject(name, button.Transform).Transform;
    }

    /// <summary>
    /// The pool has to be defined before the first touch asks for a ripple. The list is taken while
    /// both ripples are showing, so the same two objects can be checked half faded after 0.1
    /// seconds and switched off after 0.4.
    /// </summary>
    [Fact]
    public void EachFingerThatComesDownGetsARippleThatGoesBackToThePool()
    {
        Screen.Resize(1000, 500);
        Pools.Define(Constants.Toucher);
        var layer = SceneObject
            .Create<RectTransform>("Touches")
            .Add<TouchAnimation>(it =>
                it.ripple = new Template(
                    "Ripple",
                    () => SceneObject.Create<RectTransform>("Ripple").Add<Image>().SceneObject
                )
            );
        Input.Post(InputEvent.FingerDown(1, new Vector2(100f, 100f)));
        Input.Post(InputEvent.FingerDown(2, new Vector2(300f, 200f)));
        Step();
        var ripples = layer.GetAllInChildren<Image>().ToList();
        Assert.Equal(2, ripples.Count);
        StepSeconds(0.1f);
        Assert.All(ripples, ripple => Assert.InRange(ripple.Alpha, 0.05f, 0.95f));
        StepSeconds(0.3f);
        Assert.All(ripples, ripple => Assert.False(ripple.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The starting value of -1 differs from the id, so a click that never reached the action would
    /// show.
    /// </summary>
    [Fact]
    public void ATextureButtonHandsItsIdToItsAction()
    {
        var button = SceneObject
            .Create<RectTransform>("Texture")
            .Add<TextureButtonPrefab>(it => it.iconImage = it.SceneObject.Add<Image>());
        var chosen = -1;
        button.SetPrefabValue(7, "", id => chosen = id);
        button.ButtonClicked();
        Assert.Equal(7, chosen);
    }

    /// <summary>
    /// A later holder does not replace the first, and when the first is destroyed the second does
    /// not move up: the instance becomes null.
    /// </summary>
    [Fact]
    public void TheFirstContentHolderStaysRegistered()
    {
        var first = new SceneObject("First").Add<DynamicUIContentLoader>();
        _ = new SceneObject("Second").Add<DynamicUIContentLoader>();
        Assert.Same(first, DynamicUIContentLoader.Instance);
        first.SceneObject.DestroyNow();
        Assert.Null(DynamicUIContentLoader.Instance);
    }

    /// <summary>
    /// The label must fill in its text when there is no connection service to ask, and not throw or
    /// stay empty.
    /// </summary>
    [Fact]
    public void AConnectionLabelSaysSoWithoutAService()
    {
        var label = SceneObject.Create<RectTransform>("Status").Add<Text>();
        label.SceneObject.Add<Status>();
        Step();
        Assert.Equal("Status:Disconnected", label.Value);
    }

    /// <summary>
    /// The picture keeps a ratio of 16 to 9 and covers the screen. A width of 2400 needs a height
    /// of 1350, more than the 1080 on show. At 1440 by 1080 the height decides instead, and 1080
    /// times 16 / 9 gives 1920, so the sides run over.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 2400f, 1350f)]
    [InlineData(1920, 1080, 1920f, 1080f)]
    [InlineData(1440, 1080, 1920f, 1080f)]
    public void AWideScreenBackgroundIsFittedByItsWidth(int width, int height, float fittedWidth, float fittedHeight)
    {
        Screen.Resize(width, height);
        var canvas = (RectTransform)SceneObject.Create<RectTransform>("Canvas").Transform;
        canvas.Size = new Vector2(width, height);
        var picture = (RectTransform)SceneObject.Create<RectTransform>("Picture", canvas).Transform;
        canvas.SceneObject.Add<FullscreenUiImage>(it => it.backGroundImage = picture);
        Step();
        Assert.Equal(new Vector2(fittedWidth, fittedHeight), picture.Size);
    }
}
