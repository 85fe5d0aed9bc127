/*
 * Builds the settings page on which a player picks quick messages, and attaches the
 * VoiceMessageSettingPanel that runs it. Build creates the fixed wheel slots at once, but gives
 * the panel templates for the list slots and the catalogue rows, which are made on demand.
 * SlotFace draws a slot for both the wheel and the slot template, so the two look alike. The panel
 * is also published through UiReferences, which makes a second call to Build replace the reference
 * held there.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.RoomChat;

namespace Flagstrife.Content.Menu;

/// <summary>The settings page that chooses the quick messages of the match's wheel and list.</summary>
internal sealed class QuickMessagesPage : UiKit
{
    /// <summary>
    /// Used for the slots and for the box around them; both must change together or the slots would
    /// no longer fit the column.
    /// </summary>
    private const float SlotWidth = 300f;

    /// <summary>
    /// Returns the page rather than the panel, because the caller places it as one page among
    /// others; the panel is reached through UiReferences.
    /// </summary>
    public static RectTransform Build()
    {
        var page = Column().Gap(8f).Grow().Named("QuickMessagesPage");
        var ui = page.Attach<VoiceMessageSettingPanel>();
        UiReferences.VoiceMessageSettingPanel = ui;
        (ui.oddNumberColor, ui.evenNumberColor) = (Theme.Raised, Theme.Control);
        (ui.buttonHighlight, ui.buttonNormal) = (Theme.Rgb(0xF2F2F2), Theme.Accent);
        // These are recipes, not controls: each holds a factory that builds a fresh row with its
        // own component when it is run.
        ui.voiceMessagePrefab = Slot();
        ui.listInGameVoiceMessagePrefab = CatalogueRow();

        // Slot i is appended on pass i, so the position in wheelVoiceChatListPrefabs, the place in
        // the column and the number in the name agree. With WheelSlots at n, the names run from
        // WheelSlot0 to WheelSlot(n-1).
        var wheel = Column().Gap(4f).Named("WheelSlots");
        for (var i = 0; i < VoiceMessageSettingPanel.WheelSlots; i++)
            ui.wheelVoiceChatListPrefabs.Add(SlotIn(wheel, i));
        ui.wheelViewPanel = wheel.SceneObject;
        // The scroll view and its content are kept apart: the view is what gets shown or hidden,
        // the content is the parent for new rows.
        var list = ScrollList(out var slots).Grow().Named("ListSlots");
        ui.voiceChatListContent = slots;
        ui.listScrollViewPanel = list.SceneObject;
        var catalogue = ScrollList(out var rows).Grow().Named("QuickCatalogue");
        ui.voiceMessageAllContent = rows;

        // The label is handed out separately from the button so that the panel can recolour the
        // words as well as the tab.
        Button Tab(string words, Action act, out Text text, string name)
        {
            var tab = Shape(Theme.Control, Theme.Radius).AsRow().Pad(14f, 0f).Height(36f).Named(name);
            tab.With(text = Label(words, 15f).Bold());
            return tab.Clickable(act);
        }

        ui.wheelButton = Tab("quick.wheel", ui.OnWheelClicked, out ui.wheelText, "WheelTab");
        ui.listViewButton = Tab("quick.list", ui.ListScrollViewClicked, out ui.listViewText, "ListTab");
        ui.tacticsButton = Tab("quick.tactics", ui.OnTacticsButtonClicked, out ui.tacticsText, "TacticsTab");
        ui.movementButton = Tab("quick.movement", ui.OnMovementButtonClicked, out ui.movementText, "MovementTab");
        ui.discussionButton = Tab(
            "quick.discussion",
            ui.OnDiscussionButtonClicked,
            out ui.discussionText,
            "DiscussionTab"
        );
        // These fields hold scene objects, which suits switching them on and off; the layout below
        // therefore places them through their transforms.
        ui.defualtButton = Button("quick.default", ui.DefualtButtonClicked, "refresh").Height(38f).SceneObject;
        ui.changeButton = Button("quick.change", ui.ChangeButtonClicked, "edit").Height(38f).SceneObject;
        ui.cancelButton = Button("shell.cancel", ui.CancelButtonClicked).Height(38f).SceneObject;
        ui.okButton = Button("quick.done", ui.CancelButtonClicked).Primary().Height(38f).SceneObject;
        ui.alreadySelectedPopup = Plate(Label("quick.already").Bold()).AsRow().Pad(14f, 6f).Fit().Hidden().SceneObject;

        // The wheel and the list occupy the same box and neither is hidden here, so showing one of
        // them means hiding the other.
        return page.With(
            Row(ui.wheelButton, ui.listViewButton, Spacer(), ui.tacticsButton, ui.movementButton, ui.discussionButton)
                .Gap(6f),
            Row(Box(wheel, list).Width(SlotWidth), catalogue).Gap(12f).Stretched().Grow(),
            Row(
                    ui.alreadySelectedPopup.Transform,
                    Spacer(),
                    ui.defualtButton.Transform,
                    ui.changeButton.Transform,
                    ui.cancelButton.Transform,
                    ui.okButton.Transform
                )
                .Gap(6f)
        );
    }

    /// <summary>
    /// A wheel slot is parented directly to its column; the template's slots are mounted instead,
    /// so this helper does not suit them.
    /// </summary>
    private static VoiceMessagePrefab SlotIn(Transform parent, int index)
    {
        var slot = SlotFace($"WheelSlot{index}");
        slot.Transform.SetParent(parent, false);
        return slot;
    }

    /// <summary>
    /// The component is attached before the buttons are made, as their handlers are methods of this
    /// very slot. The parentheses around the text assignment store the plain text control first and
    /// style it afterwards.
    /// </summary>
    private static VoiceMessagePrefab SlotFace(string name)
    {
        var face = ListRow().Pad(10f, 2f).Gap(6f).Height(38f).Width(SlotWidth).Named(name);
        var slot = face.Attach<VoiceMessagePrefab>();
        slot.bgImage = face;
        var mark = Icon("chat", 18f);
        // Despite its name, this field receives the chat icon's object, so switching it affects
        // the icon and not the message words.
        slot.defualtText = mark.SceneObject;
        face.With(
            mark,
            (slot.voiceMessageText = Value("", 15f)).Plain().Grow(),
            IconButton("play", slot.PlayVoiceMessage, 30f).Named("Hear"),
            IconButton("minus", slot.MinusButtonClicked, 30f).Named("Remove").Danger().As(out slot.minusButton),
            IconButton("plus", slot.AddButtonClicked, 30f).Named("Add").Primary().As(out slot.addButton)
        );
        return slot;
    }

    private static Template Slot() => new("QuickSlot", () => SlotFace("QuickSlot").Mount().SceneObject);

    /// <summary>
    /// The highlight floats over the whole row at an alpha of 0.35, so the background stays visible
    /// through it. A click anywhere on the row plays the message.
    /// </summary>
    private static Template CatalogueRow() =>
        new(
            "QuickCatalogueRow",
            () =>
            {
                var background = ListRow().Pad(10f, 4f).Height(38f);
                var row = background.Attach<ListInGameVoiceMessagePrefab>();
                row.bgImage = background;
                return background
                    .With(
                        row.voiceHighlightImage = Shape(Theme.Accent with { A = 0.35f }, Theme.Radius)
                            .Floating()
                            .Fill(),
                        (row.voiceMessageText = Value("", 15f)).Plain().Grow()
                    )
                    .Clickable(row.PlayVoiceMessage)
                    .Mount()
                    .SceneObject;
            }
        );
}
