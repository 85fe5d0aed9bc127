using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Ui.Shell.Profile;
using Flagstrife.Game.Ui.Shell.Settings;
using Flagstrife.Game.Ui.Shell.Widgets;
using Flagstrife.Game.Ui.Store.Currencies;

namespace Flagstrife.Content.Menu;

/// <summary>The pieces that the menu's screens share.</summary>
public abstract class MenuKit : UiKit
{
    /// <summary>A dark plate that lets a little of the stage through.</summary>
    protected static readonly Color Smoke = Theme.Background with { A = 0.82f };

    /// <summary>A hidden screen that fills its parent.</summary>
    protected static T Holder<T>()
        where T : Component, new() => Box().Named(typeof(T).Name).Hidden().Attach<T>();

    /// <summary>A popup that the back key closes, as its close button does.</summary>
    protected static Image Dialog(Words title, Action onClose, params Component[] children) =>
        Popup(title, onClose, children).OnBack(onClose);

    /// <summary>One of several choices. Its mark joins the list by which the screen shows the chosen one.</summary>
    protected static Button Option(Words words, List<SceneObject> marks, Action onClick)
    {
        var button = TabButton(words, onClick, out var mark).Colored(Theme.Control);
        marks.Add(mark);
        return button;
    }

    protected static RectTransform Options(List<SceneObject> marks, Action<int> onChoose, params Words[] names) =>
        Row([.. names.Select((name, index) => Option(name, marks, () => onChoose(index)))]).Gap(6);

    protected static LanguageChoice Languages()
    {
        var row = Row().Gap(6).Attach<LanguageChoice>();
        foreach (var (index, code) in Translations.Languages.Order().Index())
        {
            row.languages.Add(code);
            row.With(Option($"language.{code}", row.marks, () => row.SelectLanguage(index)).Grow());
        }
        return row;
    }

    /// <summary>A warning that hangs from the top of the screen, and goes when it is clicked.</summary>
    protected static T Notice<T>(Text message)
        where T : TimedNotice, new()
    {
        var plate = Shape(Theme.Danger, Theme.Radius)
            .AsRow()
            .Pad(20, 14)
            .With(Icon("warning", 22), message.Bold())
            .At(Align.Top, 0, 90)
            .Fit()
            .Hidden();
        var notice = plate.Attach<T>();
        plate.Clickable(notice.OkClicked);
        return notice;
    }

    protected static NameEditor NameField(Action? onEdit = null)
    {
        const int LongestName = 20;
        var ui = Box().Named("Name").Height(48).Attach<NameEditor>();
        ui.playerNameText = Value("", 24).Bold().Plain().Inset(14, 0, 44, 0).As(out TextLimit _);
        ui.With(
            ui.selectInputFieldButton = Shape(Theme.Sunken, Theme.Radius)
                .Named("EditName")
                .With(ui.playerNameText, Icon("edit", 20).Colored(Theme.Accent).At(Align.Right, 14))
                .Clickable(ui.OnSelectInputField + onEdit),
            ui.inputField = InputField("profile.name", ui.OnEndEditInputField, LongestName).Fill().Hidden()
        );
        // While it is edited, the name keeps the look that it has when shown.
        ui.inputField.Label.FontSize = ui.playerNameText.FontSize;
        ui.inputField.Label.Weight = ui.playerNameText.Weight;
        return ui;
    }

    protected static CurrencyManager Currencies()
    {
        var ui = Row().Gap(6).Attach<CurrencyManager>();
        return ui.With(
            Counter("coin", Theme.Accent, out ui.c1Text),
            Counter("gem", Theme.Info, out ui.crystalText),
            Counter("ticket", Theme.Epic, out ui.rentCardText)
        );

        static Image Counter(string icon, Color color, out Text amount) =>
            Shape(Smoke, Theme.Radius)
                .AsRow()
                .Pad(12, 0)
                .Gap(8)
                .Height(Theme.ControlHeight)
                .With(Icon(icon, 22).Colored(color), amount = Value().Bold().MinSize(36, 0));
    }

    protected static Image Landscape(int mapId) => Painting(MenuContent.MapPicture(mapId));

    protected static Image Painting(Sprite? picture) =>
        Shape(Color.White, Theme.Radius).Set(image => image.Sprite = picture);
}
