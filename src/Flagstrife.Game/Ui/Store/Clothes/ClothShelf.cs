using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Clothes;

/// <summary>
/// The clothes by category on the preview character, with the choice of body. The clothes' store and inventory each
/// have one, and say which clothes it lists and what follows a choice.
/// </summary>
public sealed class ClothShelf : Script
{
    /// <summary>By tab.</summary>
    [Authored]
    public List<ClothsSetInScrollview> clothsSetInScrollviews = [];

    [Authored]
    public List<SceneObject> catagoryHowerImages = [];

    [Authored]
    public List<Image> catagoryIconImages = [];

    [Authored]
    public SceneObject maleTrueImage,
        femaleTrueImage;

    [Authored]
    public Image maleIcon,
        femaleIcon;

    [Authored]
    public Text maleText,
        femaleText;

    [Authored]
    public Color selectedItemColor;

    [Authored]
    public bool isStore;

    /// <summary>Whether the list shows a cloth.</summary>
    public Func<int, bool> isClothListed = _ => true;

    /// <summary>Runs after a category tab was opened and its list filled.</summary>
    public Action? tabOpened;

    /// <summary>Runs when a cloth is chosen.</summary>
    public Action<int>? clothSelected;

    public int SelectedClothId { get; set; } = -1;

    public int SelectedTab { get; private set; } = -1;

    public ClothsSetInScrollview? SelectedList => clothsSetInScrollviews.ElementAtOrDefault(SelectedTab);

    private static GameData Record => DataManager.Instance.Gamedata;

    private string ClickEvent => isStore ? AnalyticsLogger.InStoreEventName : AnalyticsLogger.InInventoryEventName;

    public void Open()
    {
        SelectedClothId = -1;
        ChangePlayerGender(Record.Genders, logged: false);
        if (UiReferences.PlayerBodyPartManager is { } characters)
        {
            characters.EnablePlayerObject(true);
            characters.ChangeScreenPlayer(true);
        }
        OnCatagoryWiseSetEnable(0);
    }

    public void Close()
    {
        foreach (var list in clothsSetInScrollviews)
            list.ScrollToTop();
    }

    /// <summary>Shows the body's choice, and switches the character to it if it is another.</summary>
    public void ChangePlayerGender(int gender, bool logged = true)
    {
        var isMale = gender == GameData.MaleCharacterId;
        maleTrueImage.SetActive(isMale);
        femaleTrueImage.SetActive(!isMale);
        maleText.Color = maleIcon.Color = isMale ? selectedItemColor : Color.White;
        femaleText.Color = femaleIcon.Color = isMale ? Color.White : selectedItemColor;
        if (Record.Genders != gender)
        {
            UiReferences.PlayerBodyPartManager?.EquippedPlayer(gender);
            Record.Genders = gender;
            DataManager.Instance.SaveGameData();
            SelectedList?.SetClothButtonsInScrollView();
        }
        if (logged && isStore)
            AnalyticsLogger.LogButtonClick(ClickEvent, isMale ? "Male" : "Female");
    }

    public void OnCatagoryWiseSetEnable(int tab) => OpenTab(tab, isClick: true);

    /// <summary>Fills the open tab's list again, as after a rental ran out; the player clicked nothing.</summary>
    public void RefillOpenTab() => OpenTab(Math.Max(0, SelectedTab), isClick: false);

    private void OpenTab(int tab, bool isClick)
    {
        SelectedTab = tab;
        var colours = CommonDataHolder.Instance.gameCommonData;
        foreach (var (index, list) in clothsSetInScrollviews.Index())
        {
            var isSelected = index == tab;
            list.SceneObject.SetActive(isSelected);
            if (isSelected)
                list.SetClothButtonsInScrollView();
            else
                list.ScrollToTop();
            catagoryHowerImages.ElementAtOrDefault(index)?.SetActive(isSelected);
            if (catagoryIconImages.ElementAtOrDefault(index) is { } icon)
                icon.Color =
                    isSelected ? Color.Black
                    : isStore ? colours.categoryNotSelectedColor
                    : Color.White;
        }
        if (isClick)
            AnalyticsLogger.LogButtonClick(ClickEvent, ClothNames.TabLabel(tab));
        tabOpened?.Invoke();
    }

    /// <summary>Back to the default clothes of the body, and to the first tab.</summary>
    public void SeDefualtPlayerClicked()
    {
        UiReferences.SetDefualtPlayer();
        OnCatagoryWiseSetEnable(0);
    }
}
