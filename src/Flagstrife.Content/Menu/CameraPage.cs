/*
 * Builds the camera settings as two pages under tabs, one for the camera's style and one for its
 * angle. The panel component is made first, and the widgets then register their marks, preview
 * frames and click handlers with it. Its lists are filled in the order of building, so that order
 * matters.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Shell.Settings;

namespace Flagstrife.Content.Menu;

/// <summary>The settings' page about the third-person camera.</summary>
internal sealed class CameraPage : MenuKit
{
    public static CameraSettingPanel Build()
    {
        var ui = Column().Gap(6).Attach<CameraSettingPanel>();
        // The choices come from the shared player data, which must be loaded before this page is
        // built.
        var angles = PlayerCommonDataHolder.Instance.playerCommonData.tpsNormalFOVs.Select(angle => Raw($"{angle}°"));
        var styles = Row(
            Style(ui, "camera.fixed", ui.OnFixedCameraPressed, ui.simpleModeImages, "up", "up", "up", "up"),
            Style(ui, "camera.free", ui.On360CameraPressed, ui.adventureModeImages, "up", "right", "down", "left")
        );
        var view = Setting("camera.angle", Options(ui.fovHighlightImages, ui.OnFovButtonClicked, [.. angles]));
        // Listed in the same order as the tabs below, style and then angle. A new page needs an
        // entry in both.
        ui.panelsList = [styles.SceneObject, view.SceneObject];
        return ui.With(
            Options(ui.tabMarks, ui.EnableSelectedPanel, "camera.style", "camera.fov"),
            styles.Stretched().Gap(6),
            view
        );
    }

    /// <summary>
    /// A style's card. Its preview is a figure that walks round a ring, with an arrow for the way it faces, and the
    /// camera below the ring, looking up at it.
    /// </summary>
    private static Image Style(
        CameraSettingPanel ui,
        string name,
        Action onClick,
        List<SceneObject> frames,
        params string[] facings
    )
    {
        (int X, int Y)[] steps = [(-36, 0), (0, 36), (36, 0), (0, -36)];
        // Facings and steps are paired by position. For the free style, (-36, 0) faces up, (0, 36)
        // right, (36, 0) down and (0, -36) left. The sequence is lazy and adds to the frames as it
        // runs, so it must be enumerated just once, by the With below.
        var preview = facings.Zip(
            steps,
            (facing, step) =>
                Circle(Theme.Accent, 44)
                    .With(Icon($"arrow-{facing}", 28).Colored(Theme.OnAccent))
                    .At(Align.Centre, step.X, step.Y)
                    .Set(frame => frames.Add(frame.SceneObject))
        );
        return Panel(
                Shape(Theme.Sunken, Theme.Radius)
                    .Height(170)
                    .With(
                        Circle(Theme.Muted with { A = 0.35f }, 72).Rim(3).At(Align.Centre),
                        Icon("eye", 22).Colored(Theme.Muted).At(Align.Bottom, 0, 4)
                    )
                    .With(preview),
                Option(name, ui.styleMarks, onClick),
                Paragraph($"{name}.note")
            )
            .Width(340)
            .Grow();
    }
}
