using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.RoomChat;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Content.Hud;

/// <summary>
/// The chat of the match at the left of the middle: the voice selectors, the quick messages with the typed-text box,
/// the marks' lines, and the box where received lines show.
/// </summary>
public sealed class VoiceChatScreen : UiKit
{
    /// <summary>Above the HUD, and below the full map and the bag, which cover it while they are open.</summary>
    public const int SortOrder = HudScreen.SortOrder + 3;
    private const int ListedMessages = 10;
    private const float PanelWidth = 330f;
    private const float ButtonTop = 290f;
    private const float ButtonSize = 44f;
    private const float WheelGap = 12f;
    private const int HeardRows = 4;
    private const float HeardRowWidth = 170f;
    private const float ItemHeight = 30f;
    private const float ItemGap = 4f;
    private const float SelectorItemWidth = 96f;
    private const float SelectorGap = 10f;

    /// <summary>The voice selectors stand in the row of the wheels' buttons, right of them.</summary>
    private const float SelectorLeft = HudScreen.Edge + 2f * (ButtonSize + WheelGap);

    private const float SelectorTop = ButtonTop - ButtonSize - WheelGap + (ButtonSize - ItemHeight) / 2f;

    /// <summary>
    /// From the selectors' left to the list of those heard through All, just past the sound selector's opened list.
    /// </summary>
    private const float HeardListLeft = 162f;

    /// <summary>How far a voice selector's opened list reaches below its top: the head and its three choices.</summary>
    private const float SelectorReach = ItemHeight + 3f * (ItemGap + ItemHeight);

    /// <summary>The quick-message panel begins below an opened voice list, so that the two never cover each other.</summary>
    private const float PanelTop = SelectorTop + SelectorReach + 10f;

    /// <summary>The height of the screen as the HUD lays it out, which is never less.</summary>
    private const float ScreenHeight = 720f;

    /// <summary>From the screen's bottom to just above the row of key hints there.</summary>
    private const float KeyHintsReach = HudScreen.Edge + 38f;

    private const float PanelHeight = ScreenHeight - KeyHintsReach - PanelTop;

    private const float MessageBoxBottom = 150f;

    /// <summary>Between the open quick-message panel and the received lines beside it.</summary>
    private const float PanelGap = 10f;

    /// <summary>As far up as the quick-message panel's top, which stands clear of the voice buttons.</summary>
    private const float MessageBoxHeight = ScreenHeight - PanelTop - MessageBoxBottom;

    private static readonly Color Smoke = Theme.Panel with { A = 0.86f };

    public static VoiceChatStore Build(Transform? parent)
    {
        var canvas = Canvas("VoiceChat", SortOrder).Hidden();
        var ui = canvas.Attach<VoiceChatStore>();
        UiReferences.VoiceChatStore = ui;
        ui.voiceChatCanvas = canvas.SceneObject;
        ui.messagePrefab = Line("ChatLine", clickable: false);
        ui.locationPrefab = Line("LocationLine", clickable: true);
        ui.micSelector = Selector(
            "Mic",
            "microphone",
            "microphone-off",
            ui.MicStoreOpen,
            ui.TeamMicOn,
            ui.GlobalMicOn,
            ui.MuteMic
        );
        ui.soundSelector = Selector(
            "Sound",
            "sound",
            "mute",
            ui.SoundStoreOpen,
            ui.TeamSoundOn,
            ui.GlobalSoundOn,
            ui.MuteSound
        );

        var input = InputField("voice.say", limit: ChatStatus.MaxTextLength).Named("QuickChatInput").Grow();
        input.Submitted = _ => ui.OnMessageInputFieldSend();
        input.EditEnded = _ => ui.OnMessageInputFieldLeft();
        ui.messageInputField = input;
        var quick = Column(
                ScrollList(out var rows).Grow(),
                Row(
                        input,
                        IconButton("check", ui.OnMessageInputFieldSend, 34f)
                            .Named("QuickChatSend")
                            .Primary()
                            .ShowingKey("key.Enter")
                    )
                    .Gap(6f)
            )
            .Gap(6f)
            .Fill()
            .Named("QuickMessages");
        for (var i = 0; i < ListedMessages; i++)
            ui.voiceMessagePrefabs.Add(ListEntry(rows, i));
        var locations = ScrollList(out var marks).Fill().Named("Locations");
        ui.locationScrollRect = locations;
        ui.locationBoxTransform = marks;
        ui.messageBoxObjectParents = [quick.SceneObject, locations.SceneObject];

        var tabs = Row(
                Button("voice.quick", () => ui.ChatButtonsClicked(0)).Named("QuickTab").Height(30f),
                Button("voice.marks", () => ui.ChatButtonsClicked(1)).Named("MarksTab").Height(30f),
                Spacer(),
                IconButton("close", ui.MessagePanelEnable, 30f).Named("QuickClose").ShowingKey(Raw("Esc"))
            )
            .Gap(6f);
        ui.messageButtonsParent = tabs.SceneObject;
        var panel = Shape(Smoke, Theme.PanelRadius)
            .AsColumn()
            .Pad(10f)
            .Gap(6f)
            .With(tabs, Box(quick, locations).Grow())
            .Size(PanelWidth, PanelHeight)
            .Named("QuickPanel")
            .Hidden();
        ui.locationBoxBg = panel;
        ui.messagePanel = panel.SceneObject;

        // The newest lines at the bottom; older ones go out of sight at the top, below the voice buttons.
        var lines = Column().Gap(2f).Width(PanelWidth).At(Align.Bottom);
        var box = Box(lines).Size(PanelWidth, MessageBoxHeight).Clipped().Named("MessageBox").Hidden();
        ui.messageBox = box.SceneObject;
        ui.messageBoxTransform = lines;

        // Its key gives the box the keyboard at once, where a click leaves the caret to a second click.
        var chatButton = IconButton("chat", ui.MessagePanelEnable, ButtonSize)
            .Named("QuickChat")
            .OnKey(GameAction.Chat, ui.OpenChatBox)
            .Yielding()
            .ShowingKey(GameAction.Chat);
        var (markWheel, messageWheel, wheels) = WheelsPanel.Build(ui);
        // The message wheel's button shows and hides with the chat button.
        var messageButtons = Column(messageWheel, chatButton).Gap(WheelGap);
        ui.messageChatButton = messageButtons.SceneObject;
        // From the screen's top, where the team's list stands over the wheels' buttons, to the bottom of the chat button
        // below them: an indicator held at the left edge up there would cover a team-mate's name.
        HUDNavigationSystem.ChatButtonsAtLeft = (0f, ButtonTop + ButtonSize);
        // The wheels' and chat buttons with the two voice selectors right of them: plates over team-mates keep off them.
        HUDNavigationSystem.ChatControlsAtLeft = (
            SelectorLeft + 2f * SelectorItemWidth + SelectorGap,
            ButtonTop - ButtonSize - WheelGap,
            ButtonTop + ButtonSize
        );

        canvas
            .With(
                wheels,
                messageButtons.At(Align.TopLeft, HudScreen.Edge, ButtonTop - ButtonSize - WheelGap),
                markWheel.At(Align.TopLeft, HudScreen.Edge + ButtonSize + WheelGap, ButtonTop - ButtonSize - WheelGap),
                // The received lines stand where the panel does, and move right of it while it is open: over its
                // list they hid the messages and the marks that one picks from.
                Row(panel, box).Gap(PanelGap).Aligned(Align.TopLeft).At(Align.TopLeft, HudScreen.Edge, PanelTop),
                HeardList(ui).At(Align.TopLeft, SelectorLeft + HeardListLeft, SelectorTop),
                // Last, so that an opened list lies over the panel.
                Row(ui.micSelector.Transform, ui.soundSelector.Transform)
                    .Gap(SelectorGap)
                    .Aligned(Align.TopLeft)
                    .At(Align.TopLeft, SelectorLeft, SelectorTop)
            )
            .Mount(parent);
        return ui;
    }

    /// <summary>The players outside the team heard through All, each with his mute button.</summary>
    private static RectTransform HeardList(VoiceChatStore ui)
    {
        var list = Column().Gap(4f).Aligned(Align.TopLeft).Named("HeardThroughAll");
        var heard = list.Attach<HeardVoiceList>();
        heard.chat = ui;
        var heading = Shape(Smoke, Theme.PanelRadius)
            .AsRow()
            .Pad(8f, 3f)
            .Height(26f)
            .Width(HeardRowWidth)
            .Named("HeardHeading");
        heading.With(heard.heading = Label("voice.heard.none", 12f).Colored(Theme.Muted).Grow());
        heard.headingRow = heading.SceneObject;
        list.With(heading.Hidden());
        for (var i = 0; i < HeardRows; i++)
            list.With(HeardRow(heard));
        return list;
    }

    private static Image HeardRow(HeardVoiceList list)
    {
        var plate = Shape(Smoke, Theme.PanelRadius).AsRow().Pad(8f, 3f).Gap(6f).Height(30f).Width(HeardRowWidth);
        var row = plate.Attach<HeardVoiceRow>();
        list.rows.Add(row);
        var button = Shape(Theme.Control, Theme.Radius).Size(24f).Named("MuteHeard");
        button.Clickable(row.Toggle);
        return plate
            .With(
                Icon("microphone", 16f),
                (row.playerName = Value("", 13f)).Plain().Grow(),
                button.With(
                    row.heardIcon = Icon("sound", 15f).At(Align.Centre),
                    row.mutedIcon = Icon("mute", 15f).Colored(Theme.Danger).At(Align.Centre).Hidden()
                )
            )
            .Named("Heard")
            .Hidden();
    }

    private static ListInGameVoiceMessagePrefab ListEntry(Transform rows, int index)
    {
        var background = ListRow().Pad(8f, 4f).Named($"QuickMessage{index}");
        var row = background.Attach<ListInGameVoiceMessagePrefab>();
        row.bgImage = background;
        background
            .With(
                row.voiceHighlightImage = Shape(Theme.Accent with { A = 0.3f }).Floating().Fill(),
                (row.voiceMessageText = Value("", 15f)).Plain().Grow()
            )
            .Clickable(row.PlayVoiceChatMessage);
        background.Transform.SetParent(rows, false);
        return row;
    }

    private static Template Line(string name, bool clickable) =>
        new(
            name,
            () =>
            {
                var plate = Shape(Smoke, Theme.PanelRadius).AsRow().Pad(8f, 3f).Width(PanelWidth - 20f);
                var line = plate.Attach<ChatMessagePrefab>();
                plate.With((line.msgText = Value("", 14f)).Plain().Wrapped().Grow());
                if (clickable)
                    plate.Clickable(line.OnLocationShowAgain);
                return plate.Mount().SceneObject;
            }
        );

    private static VoiceSelector Selector(
        string name,
        string icon,
        string offIcon,
        Action open,
        Action team,
        Action all,
        Action off
    )
    {
        var root = Column().Gap(ItemGap).Aligned(Align.TopLeft).Named(name);
        var selector = root.Attach<VoiceSelector>();
        Image Item(string words, Action act, out Image image, out Text text, string itemName)
        {
            var item = Shape(Theme.Control, Theme.Radius)
                .AsRow()
                .Pad(10f, 0f)
                .Gap(6f)
                .Height(ItemHeight)
                .Width(SelectorItemWidth);
            item.Named(name + itemName).With(image = Circle(Color.White, 8f), text = Label(words, 14f).Bold());
            item.Clickable(act);
            return item;
        }
        var teamItem = Item("voice.team", team, out selector.teamImage, out selector.teamText, "Team");
        var allItem = Item("voice.all", all, out selector.allImage, out selector.allText, "All");
        var offItem = Item("voice.off", off, out selector.muteImage, out selector.offText, "Off");
        var store = Column(teamItem, allItem, offItem).Gap(ItemGap).Hidden();
        var head = Shape(Smoke, Theme.PanelRadius)
            .AsRow()
            .Pad(8f, 4f)
            .With(
                selector.onImage = Icon(icon, 22f),
                selector.offImage = Icon(offIcon, 22f).Hidden(),
                (selector.label = Value("", 13f)).Plain()
            )
            .Gap(4f)
            .Height(ItemHeight)
            .Named(name + "Selector");
        head.Clickable(open);
        (selector.selectorObject, selector.selectorTextObject, selector.store, selector.teamButton) = (
            head.SceneObject,
            selector.label.SceneObject,
            store.SceneObject,
            teamItem.SceneObject
        );
        root.With(head, store);
        return selector;
    }
}
