using Flagstrife.Game.Appearance;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Player.Body.Outfits;

// A body slot is either drawn by a renderer of its own, or is a row in the table from which the body is merged.
public sealed partial class PlayerConfig
{
    private const int FemaleEyeSlot = 10;

    // The clothes with these ids never switch on a slot that has its own renderer.
    private const int FirstMergedOnlyCloth = 114;
    private const int LastMergedOnlyCloth = 123;

    public event Action? clothChanged;

    private static PlayerClothTypeIndexMap SlotMap => PlayerClothTypeIndexMap.Instance;

    /// <summary>"Take all the clothes off."</summary>
    public void BadhaKapdaUtariLo()
    {
        if (!player.IsAI && !player.isNetworkedAi)
        {
            for (var slot = 0; slot < playerClothParameters.Count; slot++)
                SeparatePart(slot)?.EnableCloth(false);
        }
        clothSimulation?.UnLoadAllBodysPrefab(false);
    }

    public void SetAccessories(List<int> enableClothIds, List<int> disableClothIds)
    {
        foreach (var id in disableClothIds)
        {
            foreach (var part in SlotMap.GetEnableIndexesOfClothId(id, IsMale))
                Empty(part.index, part.materialName);
            foreach (var slot in SlotMap.GetDisableIndexesOfClothId(id, IsMale))
                Uncover(slot);
        }
        foreach (var id in enableClothIds)
        {
            foreach (var slot in SlotMap.GetDisableIndexesOfClothId(id, IsMale))
                Empty(slot, BareMaterial(slot));
            foreach (var part in SlotMap.GetEnableIndexesOfClothId(id, IsMale))
                Fill(part.index, part.materialName, id);
        }
        foreach (var slot in playerClothParameters)
            slot.playerClothReference?.UnloadMaterial();
        clothChanged?.Invoke();
    }

    private PlayerClothReference? SeparatePart(int slot) =>
        playerClothParameters.ElementAtOrDefault(slot) is { isMeshCloth: true } entry
            ? entry.playerClothReference
            : null;

    private bool IsFilled(int slot) =>
        SeparatePart(slot)?.isActive ?? clothSimulation?.clothIndexs.ContainsKey(slot) == true;

    /// <summary>A merged slot is left alone if something else has taken it meanwhile.</summary>
    private void Empty(int slot, string material)
    {
        if (SeparatePart(slot) is { } part)
            part.EnableCloth(false);
        else if (
            clothSimulation?.clothIndexs is { } merged
            && merged.TryGetValue(slot, out var held)
            && held == material
        )
            merged.Remove(slot);
    }

    private void Uncover(int slot)
    {
        if (SeparatePart(slot) is { } part)
            part.EnableCloth(true);
        else
            clothSimulation?.clothIndexs[slot] = BareMaterial(slot);
    }

    private void Fill(int slot, string material, int clothId)
    {
        if (SeparatePart(slot) is not { } part)
            clothSimulation?.clothIndexs[slot] = material;
        else if (clothId is < FirstMergedOnlyCloth or > LastMergedOnlyCloth)
        {
            part.materialPrefix = material;
            part.EnableCloth(true);
        }
    }

    private string BareMaterial(int slot)
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        return IsMale ? common.maleDefualtBodyMaterialName
            : slot == FemaleEyeSlot ? common.femaleDefualtEyeMaterialName
            : common.femaleDefualtBodyMaterialName;
    }
}
