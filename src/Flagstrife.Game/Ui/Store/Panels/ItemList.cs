using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>One category of a panel's list: its own scroll list and the button that opens it.</summary>
public sealed class ItemCategory
{
    [Authored]
    public List<ItemButton> buttons = [];

    /// <summary>The list's scroll view; a kind with one category may have none.</summary>
    [Authored]
    public ScrollView? scroll;

    [Authored]
    public SceneObject? hower;

    [Authored]
    public Image? icon;

    [Authored]
    public Text? label;
}

/// <summary>
/// The list of a kind's panel: its item buttons in categories, which item is selected, and the marks on the buttons.
/// A kind without categories has one that holds every button.
/// </summary>
public sealed class ItemList
{
    [Authored]
    public List<ItemCategory> categories = [];

    public int SelectedCategory { get; private set; } = -1;

    public ItemButton? Selected { get; private set; }

    public IEnumerable<ItemButton> Buttons => categories.SelectMany(category => category.buttons);

    /// <summary>The buttons that show in the list as it stands, in their order.</summary>
    public IEnumerable<ItemButton> Visible(int category) =>
        categories.ElementAtOrDefault(category)?.buttons.Where(button => button.SceneObject.ActiveSelf) ?? [];

    /// <summary>Clears the selection and shows exactly the buttons that <paramref name="shows"/> accepts.</summary>
    public void Filter(Func<ItemButton, bool> shows)
    {
        Selected = null;
        foreach (var button in Buttons)
            button.SceneObject.SetActive(shows(button));
    }

    /// <summary>
    /// Shows one category's list and scrolls the others back to the top. The store greys the icons of the closed
    /// ones, the inventory whitens them. Returns the category's first shown button.
    /// </summary>
    public ItemButton? OpenCategory(int index, bool isStore)
    {
        SelectedCategory = index;
        var colours = CommonDataHolder.Instance.gameCommonData;
        foreach (var (at, category) in categories.Index())
        {
            var isOpen = at == index;
            if (category.scroll is { } scroll)
            {
                scroll.SceneObject.SetActive(isOpen);
                if (!isOpen)
                    scroll.VerticalPosition = 1f;
            }
            category.hower?.SetActive(isOpen);
            var closed = isStore ? colours.categoryNotSelectedColor : Color.White;
            category.icon?.Color = isOpen ? Color.Black : closed;
            category.label?.Color = isOpen ? Color.Black : closed;
        }
        return Visible(index).FirstOrDefault();
    }

    /// <summary>Selects a button and marks it; false when it was selected already.</summary>
    public bool Select(ItemButton button)
    {
        if (Selected?.Key == button.Key)
            return false;
        Selected = button;
        foreach (var other in Buttons)
            other.howerImage.SetActive(other.Key == button.Key);
        return true;
    }

    public ItemButton? Find(string key) => Buttons.FirstOrDefault(button => button.Key == key);

    public ItemButton? Find(int id) => Buttons.FirstOrDefault(button => button.itemId == id);

    public void Refresh()
    {
        foreach (var button in Buttons)
            button.SetItemIcons();
    }
}
