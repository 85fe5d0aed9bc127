using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>
/// One finger on the stick walks, and one on the right of the screen looks around. A finger on the button of a quick
/// wheel steers the wheel as a stick, and lifting it carries out the entry chosen.
/// </summary>
public sealed class TouchScenario : MatchScenario
{
    /// <summary>Further than a full push of a wheel's stick, in pixels.</summary>
    private const float StickPush = 80f;

    protected override void Play()
    {
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Seconds(3f);

        Step("Look");
        var yaw = Eye.Angles.Y;
        Swipe(Screen.Size * new Vector2(0.6f, 0.55f), Screen.Size * new Vector2(0.75f, 0.55f));
        Seconds(0.5f);
        Expect(Maths.DeltaAngle(yaw, Eye.Angles.Y) > 10f);

        Step("Walk");
        var from = Here;
        var stick = UiReferences.InGamePlayUi.movementJoystick.Require<RectTransform>().ScreenCentre;
        FingerDown(stick);
        FingerSlide(stick, stick + new Vector2(0f, 60f));
        Seconds(1.5f);
        Picture("walking");
        FingerUp(stick + new Vector2(0f, 60f));
        Expect(Vector3.Dot(Here - from, Eye.Forward) > 2f);

        Step(
            "A finger on the quick-message button pushes its wheel's pointer right, to the third message, sent on letting go"
        );
        var chat = UiReferences.VoiceChatStore!;
        var wheel = chat.voiceMessagePopup!;
        PushStick(
            "MessageWheelButton",
            Vector2.UnitX,
            "message-stick",
            () => Assert.Equal(2, wheel.SelectedVoiceMessage)
        );
        Assert.Equal(ListInGameVoiceMessagePrefab.None, wheel.SelectedVoiceMessage);
        Assert.Contains(
            "Me : Form up on me.",
            chat.messageBoxTransform.Children.Select(line => line.Require<ChatMessagePrefab>().msgText.Value)
        );

        Step("A finger on the mark button pushes its wheel's pointer up, to the first mark, and lets go");
        var marks = chat.locationMessagePopup!;
        PushStick("MarkWheelButton", Vector2.UnitY, "mark-stick", () => Assert.Equal(0, marks.selectedLocation));
        Assert.Equal(LocationMessagePopup.NoLocation, marks.selectedLocation);
        Assert.False(marks.markLocationCenterPointer.centerPanel.ActiveSelf);
    }

    /// <summary>Holds a wheel's button with a finger pushed that way, checks what the wheel chose, and lifts the finger.</summary>
    private void PushStick(string button, Vector2 direction, string picture, Action whileHeld)
    {
        var from = PointOf(button);
        var pushed = from + direction * StickPush;
        FingerDown(from);
        FingerSlide(from, pushed);
        Seconds(0.5f);
        Picture(picture);
        whileHeld();
        FingerUp(pushed);
        Seconds(0.5f);
    }
}
