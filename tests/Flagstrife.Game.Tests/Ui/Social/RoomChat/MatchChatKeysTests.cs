/*
 * Drives the match chat box with posted key and text events and checks how typing, movement keys
 * and the cursor share them. The constructor begins a team match, joins a human player and steps
 * until the cursor is captured, so each test starts from play. Press sends one whole key stroke,
 * and Lines reads back the messages on show.
 */
using Flagstrife.Content.Players;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.RoomChat;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Ui.Social.RoomChat;

/// <summary>The match's chat box from the keyboard alone.</summary>
public sealed class MatchChatKeysTests : MatchTest
{
    private static VoiceChatStore Chat => UiReferences.VoiceChatStore!;

    public MatchChatKeysTests()
    {
        Begin(GameMode.ClassicShortModeTeam);
        Join(PlayerKind.Human, TeamIds.TeamOne, squadSize: 2);
        UiReferences.EnableInGameUiObjects(true);
        Step(2);
        Assert.True(Input.CursorCaptured);
    }

    [Fact]
    public void EnterOpensTheBoxWithTheCaretInItAndSendsTheLineAndNoKeyActsWhileTyping()
    {
        Press(Key.Enter);
        Assert.True(Chat.IsMessagePanelOpen && Chat.messageInputField.IsFocused && !Input.CursorCaptured);

        // Typing a letter brings both a key and a text event; the key must not count as
        // MoveForward while the field has focus.
        Input.Post(InputEvent.KeyDown(Key.W));
        Input.Post(InputEvent.Text("meet w"));
        Step();
        Assert.False(KeyBindings.IsHeld(GameAction.MoveForward));
        Input.Post(InputEvent.KeyUp(Key.W));
        Step();

        Press(Key.Enter);
        Assert.False(Chat.IsMessagePanelOpen || Chat.messageInputField.IsFocused);
        Assert.Equal("", Chat.messageInputField.Value);
        Assert.Contains("Me : meet w", Lines);
    }

    [Fact]
    public void EscClosesTheBoxUnsentAndGivesTheMouseBack()
    {
        Press(Key.Enter);
        Input.Post(InputEvent.Text("never sent"));
        Step();

        Press(Key.Escape);

        Assert.False(Chat.IsMessagePanelOpen || Chat.messageInputField.IsFocused || Input.WantsText);
        Assert.True(Input.CursorCaptured);
        Assert.Empty(Lines);
    }

    /// <summary>
    /// Inactive children are passed over, so only rows on show count as messages.
    /// </summary>
    private static IEnumerable<string> Lines =>
        Chat
            .messageBoxTransform.Children.Where(line => line.SceneObject.ActiveSelf)
            .Select(line => line.Require<ChatMessagePrefab>().msgText.Value);

    private void Press(Key key)
    {
        // Down and up fall in separate steps, so the game sees the key held before it is released.
        Input.Post(InputEvent.KeyDown(key));
        Step();
        Input.Post(InputEvent.KeyUp(key));
        Step(2);
    }
}
