using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Clothes;

/// <summary>
/// A cloth in a category's list. A click puts it on the preview or takes it off; only a cloth that is the player's
/// changes what the saved character wears.
/// </summary>
public sealed class ClothItem : Script
{
    /// <summary>Taken off, the male character's hats leave this hair.</summary>
    private const int HairUnderHats = 157;
    private static readonly int[] Hats = [111, 112, 113];

    [Authored]
    public int clothItemId;

    [Authored]
    public ClothsSetInScrollview list;

    [Authored]
    public SceneObject howerClothImage,
        equipImage;

    [Authored]
    public Image clothImage;

    [Authored]
    public PriceTag? priceTag;

    /// <summary>Whether it is on the preview.</summary>
    public bool isEquippedCloth;

    private static GameData Record => DataManager.Instance.Gamedata;

    private ClothData Cloth => ClothsDataHolder.Instance.GetClothDataOfCloth(clothItemId);

    private bool IsStore => list.shelf.isStore;

    /// <summary>The name of a cloth's item in the lists, by which the lobby tutorial finds its cloth.</summary>
    public static string ObjectName(int clothId) => $"cloth{clothId}";

    public static string IconPath(ClothData cloth) =>
        $"Cloths/{(cloth.isMaleCloth ? "Male" : "Female")}/{cloth.clothId}";

    public void ResetMarks()
    {
        howerClothImage.SetActive(false);
        isEquippedCloth = false;
        equipImage.SetActive(IsStore && Record.OwnsOrRentsCloth(clothItemId));
    }

    public void OnClothItemSelect()
    {
        var id = clothItemId;
        var isTheirs = Record.OwnsOrRentsCloth(id);
        if (isEquippedCloth)
        {
            isEquippedCloth = false;
            if (isTheirs)
                Record.equippedClothIds.Remove(id);
            list.ShowEquippedClothIfEquippedAny(id);
            if (Hats.Contains(id) && Record.Genders == GameData.MaleCharacterId)
                UiReferences.PlayerBodyPartManager?.WearCloth(HairUnderHats);
        }
        else
        {
            isEquippedCloth = true;
            if (isTheirs)
                EquipCloth();
            ChangeCloth();
        }
        list.RemoveHowerFromAllClothItems();
        howerClothImage.SetActive(true);
        list.shelf.SelectedClothId = id;
        list.shelf.clothSelected?.Invoke(id);
        DataManager.Instance.SaveGameData();
    }

    /// <summary>Wears it instead of its rivals that are the player's.</summary>
    public void EquipCloth()
    {
        var group = ClothsSetInScrollview.GroupOf(clothItemId);
        Record.equippedClothIds.RemoveAll(id => id != clothItemId && group.Contains(id) && Record.OwnsOrRentsCloth(id));
        if (!Record.equippedClothIds.Contains(clothItemId))
            Record.equippedClothIds.Add(clothItemId);
        DataManager.Instance.SaveGameData();
        Record.SavePlayerItemsToServer();
    }

    /// <summary>Puts it on the preview, switching to the cloth's body first if it is the other one.</summary>
    public void ChangeCloth()
    {
        var characters = UiReferences.PlayerBodyPartManager;
        var gender = Cloth.isMaleCloth ? GameData.MaleCharacterId : PlayerManager.FemalePrefabId;
        if (gender == Record.Genders)
        {
            characters?.WearCloth(clothItemId);
            list.UnEquipOtherCloths(clothItemId);
            return;
        }
        characters?.AfterEquippedPlayer(
            gender,
            _ =>
            {
                list.ResetAllClothButtons();
                isEquippedCloth = true;
                characters.WearCloth(clothItemId);
                howerClothImage.SetActive(true);
                list.UnEquipOtherCloths(clothItemId);
            },
            []
        );
    }

    protected override void OnEnable()
    {
        UiReferences.LoadSprite(clothImage, IconPath(Cloth));
        if (IsStore)
            priceTag?.Show(StoreOffer.Of(Cloth));
        else
            priceTag?.Clear();
        equipImage.SetActive(IsStore && Record.OwnsOrRentsCloth(clothItemId));
    }

    protected override void OnDisable() => UiReferences.UnloadResourceImage(clothImage);
}
