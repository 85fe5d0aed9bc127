/*
 * Lays out the notices and countdowns of a match and stores them in the hub's fields, mostly
 * hidden until something shows them. Those on Front share the screen with the controls, while the
 * flash and the notice of an ended weapon rent go on the overlay canvas, which HudScreen creates
 * disabled.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Content.Hud;

/// <summary>Messages, countdowns, and the overlays that lie over every phase.</summary>
internal sealed class MessagesPanel : UiKit
{
    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        // The centred notices stand at different heights, 70, 125, 175 and -170, so that several
        // can show at once without covering one another.
        parts.Front.With(
            hud.centerMsgBg = Notice(hud.centerMsgText = Value("", 17).Bold()).At(Align.Centre, 0, 70),
            Notice(Warning(), Label("hud.red-zone").Bold()).At(Align.Centre, 0, 175).As(out hud.redzoneStartedMsg),
            Notice(Warning(), Label("hud.no-respawn").Bold())
                .At(Align.Centre, 0, 125)
                .As(out hud.respawnUnavailableMessage),
            Notice(Label("hud.loading")).At(Align.Centre, 0, -170).As(out hud.loadingResourcesBg),
            hud.freezeTimeCountDownText = Value("", 46).Bold().Shadowed().At(Align.Top, 0, 136).Hidden(),
            Box(
                    hud.startRoundCountDownText = Value("", 130)
                        .Bold()
                        .Colored(Theme.Accent)
                        .Shadowed()
                        .At(Align.Centre, 0, 90)
                        .Hidden()
                )
                .As(out hud.startRoundCountDownPanel)
                .Hidden()
        );
        // The canvas's own Enabled flag starts off, so showing a child here is not enough: the
        // canvas must be enabled too.
        hud.commanAllMsgCanvas.With(
            hud.flashBombImage = Shape(Color.White).Hidden(),
            Box(
                    Notice(hud.rentOverGunIcon = Picture().Size(96, 40), hud.rentOverGunNameText = Value().Bold())
                        .At(Align.Centre, 0, 80)
                        .As(out hud.weaponRentTimeOver)
                )
                .Size(0)
                .At(Align.Top, 0, 40)
        );
    }

    private static Image Warning() => Icon("warning", 20).Colored(Theme.Danger);

    /// <summary>
    /// Fits itself to its content and starts hidden.
    /// </summary>
    private static Image Notice(params Component[] children) => Plate(children).AsRow().Pad(18, 8).Fit().Hidden();
}
