using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Clothes;

/// <summary>One category's list of clothes. It keeps one cloth of each group on the preview.</summary>
public sealed class ClothsSetInScrollview : Script
{
    [Authored]
    public ClothShelf shelf;

    [Authored]
    public List<ClothItem> clothItems = [];

    [Authored]
    public ScrollView? scroll;

    private static GameData Record => DataManager.Instance.Gamedata;

    public void ScrollToTop() => scroll?.VerticalPosition = 1f;

    /// <summary>Lists what the shelf lists, of the body that is chosen, with their marks cleared.</summary>
    public void SetClothButtonsInScrollView()
    {
        foreach (var item in clothItems)
            SetClothButtonInScrollView(item);
    }

    /// <summary>Refreshes a cloth's buttons after it was rented. The chosen one stays marked as chosen.</summary>
    public void ClothUnlocked(int clothId)
    {
        foreach (var item in clothItems.Where(item => item.clothItemId == clothId))
        {
            SetClothButtonInScrollView(item);
            item.howerClothImage.SetActive(clothId == shelf.SelectedClothId);
        }
    }

    /// <summary>Takes the marks of the cloth's rivals off; the cloth itself keeps its own.</summary>
    public void UnEquipOtherCloths(int clothId)
    {
        var group = GroupOf(clothId);
        foreach (var item in clothItems.Where(item => item.clothItemId != clothId && group.Contains(item.clothItemId)))
            item.isEquippedCloth = false;
    }

    public void RemoveHowerFromAllClothItems()
    {
        foreach (var item in clothItems)
            item.howerClothImage.SetActive(false);
    }

    public void ResetAllClothButtons()
    {
        foreach (var item in clothItems)
            item.ResetMarks();
    }

    public bool GoToStoreButtonActive() => !clothItems.Any(item => item.SceneObject.ActiveSelf);

    /// <summary>After a cloth was taken off, puts on what the player wore in its place, or a free one.</summary>
    public void ShowEquippedClothIfEquippedAny(int removed)
    {
        var characters = UiReferences.PlayerBodyPartManager;
        var cloths = ClothsDataHolder.Instance;
        if (cloths.GetClothCategoryOfCloth(removed) == ClothCategory.FullBodyCloth)
        {
            characters?.SetDefualtPlayer();
            return;
        }
        var worn = GroupOf(removed)
            .TakeWhile(id => id != -1)
            .FirstOrDefault(id => id != removed && Record.IsClothItemEquipped(id), -1);
        if (worn >= 0)
        {
            if (!ClickAll(worn))
                characters?.RemoveClothFromBody(removed, false);
            return;
        }

        var isMale = Record.Genders == GameData.MaleCharacterId;
        var conflicts = ConflictsOf(removed);
        var clicked = false;
        foreach (var free in CommonDataHolder.Instance.gameCommonData.defualtFreeClothIds)
        {
            if (cloths.GetIsMaleCloth(free) == isMale && conflicts.Contains(cloths.GetClothCategoryOfCloth(free)))
                clicked |= ClickAll(free);
        }
        if (!clicked)
            characters?.RemoveClothFromBody(removed, false);
    }

    /// <summary>The cloths that cannot be worn with this one, itself among them.</summary>
    public static List<int> GroupOf(int clothId)
    {
        var isMale = ClothsDataHolder.Instance.GetIsMaleCloth(clothId);
        return
        [
            .. ConflictsOf(clothId)
                .SelectMany(category => PlayerClothTypeWiseId.Instance.GetClothIdsForCategory(category, isMale))
                .Distinct(),
        ];
    }

    private static List<ClothCategory> ConflictsOf(int clothId) =>
        PlayerClothTypeWiseId.Instance.GetDisableCategoryForCategory(
            ClothsDataHolder.Instance.GetClothCategoryOfCloth(clothId),
            ClothsDataHolder.Instance.GetIsMaleCloth(clothId)
        );

    private bool ClickAll(int clothId)
    {
        var items = clothItems.Where(item => item.clothItemId == clothId).ToList();
        foreach (var item in items)
            item.OnClothItemSelect();
        return items.Count > 0;
    }

    private void SetClothButtonInScrollView(ClothItem item)
    {
        var isMale = Record.Genders == GameData.MaleCharacterId;
        item.SceneObject.SetActive(
            ClothsDataHolder.Instance.GetIsMaleCloth(item.clothItemId) == isMale
                && shelf.isClothListed(item.clothItemId)
        );
        item.ResetMarks();
    }
}
