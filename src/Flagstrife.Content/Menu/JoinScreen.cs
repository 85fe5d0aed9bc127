/*
 * Builds the dialog for entering a private room, and hands the input field, the join button and
 * the row for an earlier room's remaining time to the JoinPanel that runs them.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Game.Ui.Social;

namespace Flagstrife.Content.Menu;

/// <summary>Asks for a private room's code.</summary>
internal sealed class JoinScreen : MenuKit
{
    /// <summary>
    /// Limits what can be typed, so a longer room code couldn't be entered here.
    /// </summary>
    private const int LongestCode = 8;

    public static JoinPanel Build()
    {
        var ui = Holder<JoinPanel>();
        return ui.With(
            Dialog(
                "menu.private",
                ui.BackButtonPressed,
                Paragraph("menu.private.ask-code"),
                ui.roomIdInputField = InputField("ROOM ID", limit: LongestCode)
                    .Named("RoomCode")
                    .Set(field => field.Submitted = _ => ui.OnJoinButtonClicked()),
                ListRow(ui.oldRoomJoinTimeLeft = Value()).As(out ui.oldRoomJoinTimeLeftPanel),
                ButtonRow(ui.joinButton = Button("menu.private.join", ui.OnJoinButtonClicked).Primary())
            )
        );
    }
}
