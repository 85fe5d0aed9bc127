/*
 * Opens the widget gallery and goes through its tabs in order, operating the controls and
 * scrolling the icons before it pictures the HUD parts and the popup at two window sizes. Input
 * goes through the harness, and the results are read from the gallery's public fields.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Interface;

/// <summary>Tours the UI kit's gallery, operating each widget and picturing each page.</summary>
public sealed class WidgetsScenario : Scenario
{
    private WidgetGallery _gallery;

    protected override void Play()
    {
        Stage(() => _gallery = new WidgetGallery());

        Step("Operate the controls");
        // The gallery names none of its widgets, so they are found here by their kind.
        Click("Switch");
        Click("CheckBox");
        Click("Hard");
        Expect(_gallery.Shadows.IsOn && _gallery.Inverted.IsOn && !_gallery.Easy.IsOn);
        Click("Slider");
        Expect(_gallery.Volume.Value == 5f);
        Click("Dropdown");
        Click("Asia");
        Expect(_gallery.Region.Value == 2);
        Click("InputField");
        TypeText("A name far too long for its field, Señor Ñandú");
        // Selects the last letter, so Delete removes only the "ú" and the text ends in "Ñand".
        Press(Key.LeftShift, Key.Left);
        Picture("controls");
        Press(Key.Delete);
        Expect(_gallery.PlayerName.Value.EndsWith("Ñand"));
        Click("Dropdown");
        Picture("drop-down");
        // Clicks near the window's corner, away from the widgets, which must both close the open
        // list and take the focus from the field.
        Click(Vector2.One);
        Expect(!_gallery.Region.Popup.ActiveSelf && !_gallery.PlayerName.IsFocused);

        Step("Swipe through the icons and pull the thumb back");
        Click("Icons");
        Picture("icons");
        var grid = _gallery.IconGrid;
        Swipe(grid.Viewport.ScreenCentre, grid.Viewport.ScreenCentre + new Vector2(0f, 200f));
        // Waits because the grid may go on gliding after the finger lifts. The swipe ends near
        // position 0, and pulling the thumb the other way must bring it back to 1.
        Until(() => grid.VerticalPosition < 0.01f);
        Drag(grid.Thumb!.ScreenCentre, grid.Thumb.ScreenCentre + new Vector2(0f, 300f));
        Expect(grid.VerticalPosition > 0.99f);

        Step("Look at the HUD parts, large and small");
        Click("Hud");
        Picture("hud");
        ResizeWindow(2560, 1080);
        Picture("hud-wide");
        ResizeWindow(960, 540);
        Click("back");
        Picture("popup-small");
        Click("close");
        Expect(!IsShown("Leave the match?"));
    }
}
