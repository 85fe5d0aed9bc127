/*
 * Lays out the touch buttons for movement, view, marks, emotes and the bag, and hands those that
 * change during play to the HUD's hub. Add spreads them over two groups: OnFoot for the body's own
 * actions and Navigation for view, auto-run and marking. Input makes buttons that gameplay polls
 * by name, while Small and Bag make buttons that call a handler.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Player.Camera.Commands;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Hud;

/// <summary>
/// The body's buttons at the bottom right, and the bag at the bottom left. They are drawn only while touch is in use:
/// with keys they still work, and the help row names their keys.
/// </summary>
internal sealed class ActionsPanel : UiKit
{
    public const float Size = 52f;
    /// <summary>
    /// Distance between neighbouring large buttons, which leaves a gap of 66 - 52 = 14. Other
    /// panels build their own offsets from it and Size, so a change here moves their buttons too.
    /// </summary>
    public const float Step = 66f;
    private const float Edge = HudScreen.Edge;
    /// <summary>
    /// Small buttons stand 38 + 8 = 46 apart, starting one Step right of the bag's edge: place 3
    /// lies at Edge + 66 + 138.
    /// </summary>
    private const float SmallSize = 38f;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        // Crouch and stand share one spot, key and button name, so only one of them should show at
        // a time; stand starts hidden.
        parts.OnFoot.With(
            Input("prone", "prone").Keyed(GameAction.Prone).TouchOnly().At(Align.BottomRight, Edge, Edge),
            Input("jump", "Jump").Keyed(GameAction.Jump).TouchOnly().At(Align.BottomRight, Edge, Edge + Step + 4),
            hud.crouchButton = Input("crouch", "Crouch")
                .Keyed(GameAction.Crouch)
                .TouchOnly()
                .At(Align.BottomRight, Edge + Step, Edge),
            hud.standbutton = Input("stand", "Crouch")
                .Keyed(GameAction.Crouch)
                .TouchOnly()
                .At(Align.BottomRight, Edge + Step, Edge)
                .Hidden(),
            Bag(hud).At(Align.BottomLeft, Edge, Edge),
            Small("emote", () => hud.OpenCenterStoreCircle(CircleSection.Emotes), GameAction.Emotes, 3),
            Small("spray", () => hud.OpenCenterStoreCircle(CircleSection.Graffiti), GameAction.Graffiti, 4)
        );
        // Places 0 to 2 here and 3 to 4 on foot form a single row, so each number must stay unique
        // across both groups. The two auto-run buttons share place 1 on purpose, as one starts
        // hidden.
        parts.Navigation.With(
            Small("eye", new SwitchViewCommand().Execute, GameAction.SwitchView, 0),
            Box(
                    hud.autoRunOnButton = Small("run", hud.AutorunOnButtonClicked, GameAction.AutoRun, 1),
                    hud.autoRunOffButton = Small("run", hud.AutorunOffButtonClicked, GameAction.AutoRun, 1)
                        .Painted(Theme.Accent, Theme.OnAccent)
                        .Hidden()
                )
                .As(out hud.autoRunParent),
            Small("map-pin", hud.MarkLocationClicked, GameAction.Mark, 2)
        );
    }

    /// <summary>A button that gameplay reads by name.</summary>
    public static Button Input(string icon, string name, float size = Size) =>
        HudButton(icon, size: size).Set(button => button.Attach<SimpleButton>().ButtonName = name);

    /// <summary>With a keyboard it is only a key, which the list of controls names.</summary>
    private static Button Small(string icon, Action clicked, GameAction action, int place) =>
        HudButton(icon, clicked, SmallSize)
            .OnKey(action)
            .TouchOnly()
            .At(Align.BottomLeft, Edge + Step + place * (SmallSize + 8), Edge);

    /// <summary>
    /// The bag's panel is looked up at each click, so it need not exist yet when the HUD is built.
    /// The button itself becomes storageBagParent, whose visibility BagKeyHint follows.
    /// </summary>
    private static Button Bag(InGamePlayUi hud) =>
        HudButton("bag", () => UiReferences.StorageBagUiPanel.OnStorageBagClicked(), Size)
            .With(
                hud.bagStoragePercentageImage = Ring(Theme.Accent, Size, 3).Filled(ImageFill.Clockwise, 0f),
                hud.storageBagLevelText = Value("", 11).Bold().Shadowed().At(Align.Bottom, 0, -14).Hidden()
            )
            .Keyed(GameAction.Bag)
            .Yielding()
            .TouchOnly()
            .As(out hud.storageBagParent);
}
