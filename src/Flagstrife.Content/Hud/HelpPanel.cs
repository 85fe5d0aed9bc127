using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;

namespace Flagstrife.Content.Hud;

/// <summary>The list of keys.</summary>
internal sealed class HelpPanel : UiKit
{
    private const int SortOrder = VoiceChatScreen.SortOrder + 1;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        var hints = Enum.GetValues<GameAction>().Select(action => KeyHint(action, $"action.{action}"));
        // The on-foot keys go with the on-foot controls, so that a driver does not see them.
        parts.OnFoot.With(
            Column(
                    Hint(GameAction.Aim),
                    Hint(GameAction.Reload),
                    Hint(GameAction.Jump),
                    Hint(GameAction.Crouch),
                    Hint(GameAction.Prone)
                )
                .Gap(6)
                .Aligned(Align.Right)
                .Fit()
                .KeysOnly()
                .At(Align.BottomRight, HudScreen.Edge, HudScreen.Edge + 4)
        );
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
                    Hint(GameAction.FreeCursor),
                    // This and the column at the right stand where the buttons for touch are.
                    Hint(GameAction.Bag).As(out RectTransform bagHint)
                )
                .Gap(16)
                .KeysOnly()
                .At(Align.BottomLeft, HudScreen.Edge, HudScreen.Edge + 4)
                // A mode without a bag, a vehicle and the water take the bag's button away, and its key with it.
                .Set(row =>
                    row.Attach<ShownWhile>(watch =>
                        (watch.target, watch.condition) = (
                            bagHint.SceneObject,
                            () => hud.storageBagParent?.ActiveInHierarchy == true
                        )
                    )
                ),
            // Over the chat's buttons, which stand above the rest of the HUD.
            Canvas("ControlsList", SortOrder)
                .With(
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
                )
        );
    }

    private static RectTransform Hint(GameAction action) =>
        Row(HudKit.Cap(action), Label($"action.{action}", 12).Shadowed()).Gap(6);
}
