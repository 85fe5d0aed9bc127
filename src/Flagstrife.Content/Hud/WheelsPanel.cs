using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Social.RoomChat;

namespace Flagstrife.Content.Hud;

/// <summary>
/// The wheels of quick marks and quick messages: each opens in the middle of the screen while its button or key is
/// held, its pointer follows the cursor to an entry, and letting go carries out that entry. On a touch screen the
/// button is the wheel's stick: the finger that holds it pushes the pointer toward an entry.
/// </summary>
internal sealed class WheelsPanel : UiKit
{
    private const float Diameter = 380f;
    private const float Reach = 140f;
    private const float Radius = 150f;
    private const float Speed = 20f;
    private const int Entries = 8;
    private const float ButtonSize = 44f;
    private const float KnobSize = 30f;

    /// <summary>Wide enough for the longest of the standard messages at the entries' own size of letters.</summary>
    private const float EntryWidth = 196f;

    private static readonly Color Smoke = Theme.Panel with { A = 0.86f };

    /// <summary>The mark wheel's boxes in the order of their ids, from the top clockwise.</summary>
    private static readonly (string Words, string Icon)[] Marks =
    [
        ("mark.attack", "crosshair"),
        ("mark.defend", "shield"),
        ("mark.formUp", "team"),
        ("mark.ammo", "ammo"),
        ("mark.attachment", "bolt"),
        ("mark.car", "steering"),
        ("mark.medicine", "medkit"),
        ("mark.footsteps", "eye"),
    ];

    /// <summary>The two wheels' buttons, and the wheels, which lie in the middle of the screen.</summary>
    public static (Button Marks, Button Messages, RectTransform Wheels) Build(VoiceChatStore ui)
    {
        var (marks, markButton) = MarkWheel(ui);
        var (messages, messageButton) = MessageWheel(ui);
        return (markButton, messageButton, Box(marks, messages).Fill());
    }

    private static (Image Wheel, Button Button) MarkWheel(VoiceChatStore ui)
    {
        var wheel = Face("MarkWheel");
        var popup = wheel.Attach<LocationMessagePopup>();
        (popup.radius, popup.speed) = (Radius, Speed);
        for (var id = 0; id < Entries; id++)
        {
            var (words, icon) = Marks[id];
            var entry = Entry($"Mark{id}", id);
            var box = entry.Attach<LocationMessageBox>();
            box.locationId = id;
            entry.With(
                box.locationIcon = Icon(icon, 18f),
                box.locationName = Label(words, 13f).Plain().Bold().Solid(false)
            );
            popup.locationMessageBoxs.Add(box);
            wheel.With(entry);
        }
        var (button, hold) = WheelButton("map-pin", GameAction.MarkWheel, "MarkWheelButton");
        var pointer = Pointer(wheel, popup.speed, "CnLocationHorizontal", "CnLocationVertical", hold);
        var centre = wheel.SceneObject.Add<MarkLocationCenterPointer>();
        (centre.wheel, centre.centerPointer, centre.centerPointerTransform, centre.centerPanel) = (
            popup,
            pointer,
            pointer,
            wheel.SceneObject
        );
        popup.markLocationCenterPointer = centre;
        ui.locationMessagePopup = popup;
        Hold(hold, popup.EnableJoyStick, centre);
        ui.markLocationJoyStick = button.SceneObject;
        return (wheel, button);
    }

    private static (Image Wheel, Button Button) MessageWheel(VoiceChatStore ui)
    {
        var wheel = Face("MessageWheel");
        var popup = wheel.Attach<VoiceMessagePopup>();
        (popup.radius, popup.speed) = (Radius, Speed);
        // The wheel fills all its entries but the last from the player's choice; the last stays empty.
        for (var i = 0; i <= Entries; i++)
        {
            var entry = Entry($"Message{i}", i);
            var item = entry.Attach<CircleInGameVoiceMessagePrefab>();
            entry.With(
                item.voiceMessageIcon = Icon("chat", 16f).Colored(Theme.Accent),
                item.voiceMessageText = Value("", 13f).Plain().Bold().Solid(false)
            );
            item.voiceMessageIcon.Enabled = false;
            popup.voiceMessageBoxs.Add(item);
            wheel.With(entry);
            if (i == Entries)
                entry.Hidden();
        }
        var (button, hold) = WheelButton("chat", GameAction.MessageWheel, "MessageWheelButton");
        var pointer = Pointer(wheel, popup.speed, "CnVoiceMessageHorizontal", "CnVoiceMessageVertical", hold);
        var centre = wheel.SceneObject.Add<VoiceMessageCenterPointer>();
        (centre.centerPointer, centre.centerPointerTransform, centre.centerPanel) = (
            pointer,
            pointer,
            wheel.SceneObject
        );
        popup.voiceMessageCenterPointer = centre;
        ui.voiceMessagePopup = popup;
        Hold(hold, popup.EnableJoyStick, centre);
        return (wheel, button);
    }

    /// <summary>The round back of a wheel, hidden until its button is held. The cursor is free while it shows.</summary>
    private static Image Face(string name)
    {
        var face = Shape(Theme.Panel with { A = 0.45f }, Theme.Round)
            .Size(Diameter)
            .At(Align.Centre)
            .Named(name)
            .Hidden();
        face.NeedsCursor();
        return face.With(Circle(Smoke, 16f).At(Align.Centre));
    }

    /// <summary>An entry of a wheel at the i-th of eight places, from the top clockwise.</summary>
    private static Image Entry(string name, int i)
    {
        var angle = MathF.PI * 2f * (i % Entries) / Entries;
        var entry = Shape(Smoke, Theme.Radius)
            .AsRow()
            .Pad(8f, 0f)
            .Gap(6f)
            .Aligned(Align.Centre)
            .Size(EntryWidth, 34f)
            .Solid()
            .At(Align.Centre, MathF.Sin(angle) * Reach, MathF.Cos(angle) * Reach)
            .Named(name);
        return entry;
    }

    /// <summary>The pointer, which the cursor, or the finger on the button, steers through the wheel's stick axes.</summary>
    private static RectTransform Pointer(Image wheel, float speed, string horizontal, string vertical, WheelHold stick)
    {
        var pointer = Circle(Theme.Accent, 14f).At(Align.Centre).Named("WheelPointer");
        wheel.With(pointer);
        // Beneath the entries, right after the wheel's middle: on an entry it would hide a letter of its name.
        pointer.RectTransform.SiblingIndex = 1;
        var cursor = wheel.SceneObject.Add<WheelCursor>();
        (cursor.pointer, cursor.horizontalAxis, cursor.verticalAxis, cursor.speed, cursor.stick) = (
            pointer.RectTransform,
            horizontal,
            vertical,
            speed,
            stick
        );
        return pointer.RectTransform;
    }

    /// <summary>The wheel's button, with its stick's knob, which shows while a finger holds it.</summary>
    private static (Button Button, WheelHold Hold) WheelButton(string icon, GameAction action, string name)
    {
        var knob = Circle(Theme.Accent with { A = 0.8f }, KnobSize).At(Align.Centre).Named("WheelKnob").Hidden();
        knob.RaycastTarget = false;
        var button = IconButton(icon, null, ButtonSize).Named(name);
        button.With(knob);
        var hold = button.SceneObject.Add<WheelHold>();
        hold.knob = knob.RectTransform;
        return (button.OnKey(action, hold.Open, hold.Close).ShowingKey(action), hold);
    }

    /// <summary>Holding the button, or its key, presses the wheel's centre; letting go releases it.</summary>
    private static void Hold<TCentre>(WheelHold hold, Action enableJoyStick, TCentre centre)
        where TCentre : IPointerDownHandler, IPointerUpHandler
    {
        hold.open = () =>
        {
            enableJoyStick();
            centre.OnPointerDown(new PointerEvent());
        };
        hold.close = () => centre.OnPointerUp(new PointerEvent());
    }
}
