using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;

namespace Flagstrife.Game.Appearance.Menu;

public sealed partial class PlayerBodyReference
{
    public const int DefaultMaleHair = 253;
    public const int DefaultFemaleHair = 171;

    [Authored]
    public UiClothSimulation uiClothSimulation;

    [Authored]
    public CharacterBuilder characterBuilder;

    /// <summary>One entry for each body slot. Slots past its end are merged.</summary>
    [Authored]
    public List<PlayerClothParameter> playerClothParameters = [];

    /// <summary>The cloth ids that every outfit starts from.</summary>
    [Authored]
    public List<int> defaultPlayerItemList = [];

    /// <summary>Slots that stay off when the cloth that covered them is taken off.</summary>
    [Authored]
    public List<int> extraBodyIndexList = [];

    public readonly List<int> playerEnableClothIds = [];
    public readonly List<int> playerDisableClothIds = [];

    /// <summary>It wears what the saved game says, and nothing that was only tried on.</summary>
    public bool isEquipPlayer;

    private static GameData Saved => DataManager.Instance.Gamedata;

    private static ClothsDataHolder Catalogue => ClothsDataHolder.Instance;

    private BodySlots Slots =>
        new(
            isMale,
            uiClothSimulation.clothIndexs,
            slot => playerClothParameters.ElementAtOrDefault(slot)?.playerClothReference
        );

    /// <summary>Dresses from the saved game, unless that is what it wears.</summary>
    public void SetEquippedPlayer()
    {
        if (isEquipPlayer)
            return;
        isEquipPlayer = true;
        SetPremiumPlayerCloth(Saved.GetEquipedPlayerClothItemsList(isMale));
    }

    /// <summary>Takes everything off, then puts on the default clothes and the given ones.</summary>
    public void SetPremiumPlayerCloth(List<int>? clothIds)
    {
        List<int> outfit = [.. defaultPlayerItemList.Union(clothIds ?? [])];
        playerEnableClothIds.Clear();
        playerDisableClothIds.Clear();
        BadhaKapdaUtariLo();
        if (outfit.Count > 0)
            EnableClothItem(outfit);
    }

    public void ResetDefualtPlayer() => ResetDefualtPlayerAfterWearCloth([]);

    public void ResetDefualtPlayerAfterWearCloth(List<int> clothIds)
    {
        isEquipPlayer = false;
        SetPremiumPlayerCloth(clothIds);
    }

    /// <summary>"Take all the clothes off."</summary>
    public void BadhaKapdaUtariLo()
    {
        foreach (var slot in playerClothParameters)
            slot.playerClothReference?.EnableCloth(false);
        uiClothSimulation.UnLoadAllBodysPrefab();
    }

    /// <summary>Puts clothes on in order. An ordinary cloth over a full-body one starts the outfit again without that.</summary>
    public void EnableClothItem(List<int> clothIds)
    {
        foreach (var id in clothIds)
        {
            if (!IsWholeBody(id) && WornFullBodyCloth() is { } suit)
            {
                // With a suit still in the list, the new outfit would start over for ever.
                ResetDefualtPlayerAfterWearCloth(clothIds.FindAll(other => !IsWholeBody(other)));
                if (Saved.IsClothItemEquipped(id))
                    UnEquipCloth(suit);
                return;
            }
            List<int> hidden =
            [
                .. PlayerClothTypeWiseId
                    .Instance.RivalsOf(id, isMale)
                    .Intersect([.. defaultPlayerItemList, .. playerEnableClothIds]),
            ];
            hidden.ForEach(MarkTakenOff);
            MarkWorn(id);
            SetAccessories([id], hidden, isEnableExtraBody: false);
        }
        uiClothSimulation.LoadAllBodysPrefab();
    }

    /// <summary>Takes one cloth off. The default hair grows back where a head would be left bare.</summary>
    public void RemoveClothFromBody(int clothId)
    {
        List<int> replacement = (Catalogue.GetClothCategoryOfCloth(clothId), isMale) switch
        {
            (ClothCategory.Cap or ClothCategory.FabricHat, true) => [DefaultMaleHair],
            (ClothCategory.Hair, false) => [DefaultFemaleHair],
            _ => [],
        };
        MarkTakenOff(clothId);
        replacement.ForEach(MarkWorn);
        SetAccessories(replacement, [clothId], isEnableExtraBody: true);
        uiClothSimulation.LoadAllBodysPrefab();
    }

    public void SetAccessories(List<int> enableClothIds, List<int> disableClothIds, bool isEnableExtraBody)
    {
        Slots.Change(enableClothIds, disableClothIds, isEnableExtraBody ? extraBodyIndexList : null);
        PlayerTextureManager.Instance.ClothChanged();
    }

    public void UnEquipCloth(int clothId)
    {
        if (Saved.OwnsOrRentsCloth(clothId))
            Saved.equippedClothIds.Remove(clothId);
    }

    public void UnEquipAllPlayerCloths() => Saved.UnEquipAllPlayerCloths();

    private static bool IsWholeBody(int clothId) =>
        Catalogue.GetClothCategoryOfCloth(clothId) is ClothCategory.Body or ClothCategory.FullBodyCloth;

    /// <summary>Asks the list of worn clothes: suits of one cut fill the same slots, so the slots cannot tell which it is.</summary>
    private int? WornFullBodyCloth() =>
        playerEnableClothIds.FindAll(id => Catalogue.GetClothCategoryOfCloth(id) == ClothCategory.FullBodyCloth)
            is [var suit, ..]
            ? suit
            : null;

    private void MarkWorn(int clothId) => Move(clothId, playerDisableClothIds, playerEnableClothIds);

    private void MarkTakenOff(int clothId) => Move(clothId, playerEnableClothIds, playerDisableClothIds);

    private static void Move(int clothId, List<int> from, List<int> to)
    {
        from.Remove(clothId);
        if (!to.Contains(clothId))
            to.Add(clothId);
    }
}
