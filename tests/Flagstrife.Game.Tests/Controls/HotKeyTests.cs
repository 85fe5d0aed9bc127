/*
 * Checks how keys are read from the player's file and how they press buttons on the screen. A
 * button tied to an action is clicked by that action's key, but only while a finger could reach
 * it. The cursor lock on the canvas holds the cursor until a shown element needs it free. Input is
 * posted as events and takes effect in the next step.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Controls;

public sealed class HotKeyTests : EngineTest
{
    private int _clicks;

    [Fact]
    public void ABadEntryKeepsItsDefaultAndSparesTheRest()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllLines(
            Path.Combine(DataFolder, KeyBindings.FileName),
            ["Jump: Banana", "Reload: 7", "Fly: X", "crouch: x # mine"]
        );

        Assert.Equal(
            [Key.Space, Key.R, Key.X],
            new[] { GameAction.Jump, GameAction.Reload, GameAction.Crouch }.Select(KeyBindings.KeyOf)
        );
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("hidden", 0)]
    [InlineData("locked", 0)]
    [InlineData("canvas", 0)]
    [InlineData("ray-caster", 0)]
    [InlineData("covered", 0)]
    public void AKeyDoesOnlyWhatAFingerCould(string obstacle, int clicks)
    {
        var button = UiKit.HudButton("bag", () => _clicks++).OnKey(GameAction.Bag);
        var phase = UiKit.Canvas("Phase").With(button);
        UiKit.Canvas("Hud").With(phase).Attach<CursorLock>().Mount();
        // Each case breaks one link only, so a click that slips through points at the link that
        // was not checked. The popup is mounted in all cases but shown only in the covered one.
        button.Hidden(obstacle == "hidden").Interactable = obstacle != "locked";
        phase.Enabled = obstacle != "canvas";
        phase.Require<CanvasRaycaster>().Enabled = obstacle != "ray-caster";
        UiKit.Canvas("Popup", 50).With(UiKit.Scrim()).Hidden(obstacle != "covered").Mount();
        Step(2);

        Press(Key.Tab);

        Assert.Equal(clicks, _clicks);
        // Only the popup frees the cursor; a hidden or locked button leaves it captured.
        Assert.Equal(obstacle != "covered", Input.CursorCaptured);
    }

    [Fact]
    public void OneKeyOpensAndClosesAScreenThatFreesTheCursor()
    {
        var screen = UiKit.Box().NeedsCursor().Hidden();
        screen.With(UiKit.HudButton("close", () => screen.Hidden()).OnKey(GameAction.Bag));
        // Both buttons listen to the same action. The opener yields to the close button while the
        // screen is open; if both answered one press, the screen would close and open again at
        // once.
        var opener = UiKit.HudButton("bag", () => screen.Hidden(false)).OnKey(GameAction.Bag).Yielding();
        UiKit.Canvas("Hud").With(opener, screen).Attach<CursorLock>().Mount();
        Step();

        Press(Key.Tab);
        Assert.True(screen.SceneObject.ActiveSelf && !Input.CursorCaptured);
        Press(Key.Tab);
        Assert.True(!screen.SceneObject.ActiveSelf && Input.CursorCaptured);
    }

    private void Press(Key key)
    {
        Input.Post(InputEvent.KeyDown(key));
        Step();
        // The key must come up before it can be pressed again, as the test above presses the same
        // key twice.
        Input.Post(InputEvent.KeyUp(key));
        Step(2);
    }
}
