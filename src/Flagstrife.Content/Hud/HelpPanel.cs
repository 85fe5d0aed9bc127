using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;

namespace Flagstrife.Content.Hud;

/// <summary>The list of keys.</summary>
internal sealed class HelpPanel : UiKit
{
    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        var hints = Enum.GetValues<GameAction>().Select(action => KeyHint(action, $"action.{action}"));
        parts.Front.With(
            Row(
                    Row(HudKit.Cap(GameAction.Help), Label("hud.controls", 12).Shadowed())
                        .Gap(6)
                        .Clickable(hud.ControlInformationClicked)
                        .OnKey(
                            GameAction.Help,
                            () => hud.controlInformationPanel.SetActive(!hud.controlInformationPanel.ActiveSelf)
                        ),
                    // The HUD's buttons need the cursor, which the match holds until this key is down.
                    Row(HudKit.Cap(GameAction.FreeCursor), Label("action.FreeCursor", 12).Shadowed()).Gap(6)
                )
                .Gap(16)
                .KeysOnly()
                .At(Align.BottomLeft, HudScreen.Edge + ActionsPanel.Step, HudScreen.Edge + 4),
            Popup(
                    "hud.controls",
                    hud.ControlInformationCloseClicked,
                    1000,
                    Grid(236, 24, 4, [.. hints]),
                    Caption("hud.rebind")
                )
                .OnKey(GameAction.Back, hud.ControlInformationCloseClicked)
                .NeedsCursor()
                .As(out hud.controlInformationPanel)
                .Hidden()
        );
    }
}
