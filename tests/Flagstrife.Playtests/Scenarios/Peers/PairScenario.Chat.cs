using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.RoomChat;

namespace Flagstrife.Playtests.Scenarios.Peers;

// What the match's chat shows the two, and what a player says in it.
public abstract partial class PairScenario
{
    protected static VoiceChatStore Chat => UiReferences.VoiceChatStore!;

    /// <summary>The lines of the match's chat box that are showing.</summary>
    protected static string[] Lines =>
        [
            .. Chat
                .messageBoxTransform.Children.Where(line => line.SceneObject.ActiveSelf)
                .Select(line => line.Require<ChatMessagePrefab>().msgText.Value),
        ];

    /// <summary>How a line of the player's shows on his own side and on the other's.</summary>
    protected string Said(string text, bool mine) => $"{(mine ? "Me" : IsAnn ? "Bob" : "Ann")} : {text}";

    /// <summary>Frees the cursor to open the chat panel, types a line in it and sends it with Enter.</summary>
    protected void SayInMatch(string text)
    {
        Hold(Key.LeftControl);
        Click("QuickChat");
        Click("QuickChatInput");
        Release(Key.LeftControl);
        TypeText(text);
        Press(Key.Enter);
        Frames(2);
        Expect(!Chat.IsMessagePanelOpen, "the panel to close once the line is sent");
    }

    /// <summary>Holds the wheel's key, points at one of its messages and lets go. Gives the message's text.</summary>
    protected string SendQuickMessage(int box)
    {
        var wheel = Chat.voiceMessagePopup!;
        var entry = wheel.voiceMessageBoxs[box];
        var key = KeyBindings.KeyOf(GameAction.MessageWheel);
        Hold(key);
        Seconds(0.3f);
        PointAt(((RectTransform)entry.Transform).ScreenCentre);
        Seconds(0.5f);
        Assert.Equal(entry.voiceMessageId, wheel.SelectedVoiceMessage);
        Release(key);
        Seconds(0.2f);
        return entry.voiceMessageText.Value;
    }

    /// <summary>Looks at the ground ahead, holds the mark key, points at one of the wheel's marks and lets go.</summary>
    protected void MarkByWheel(int box)
    {
        var ahead = Eye.Forward.Flat.Normalized;
        LookAt(Me.Transform.Position + ahead * 4f);
        var marks = Chat.locationMessagePopup!;
        var key = KeyBindings.KeyOf(GameAction.MarkWheel);
        Hold(key);
        Seconds(0.3f);
        PointAt(((RectTransform)marks.locationMessageBoxs[box].Transform).ScreenCentre);
        Seconds(0.5f);
        Assert.Equal(box, marks.selectedLocation);
        Release(key);
        Seconds(0.3f);
        Assert.Equal(LocationMessagePopup.NoLocation, marks.selectedLocation);
    }
}
