using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>The rules by which clothes fill and cover the slots of one body.</summary>
/// <param name="isMale">Which body it is.</param>
/// <param name="merged">The material wanted on each merged slot.</param>
/// <param name="separatePart">The renderer of a slot, or null for one that is merged.</param>
public readonly struct BodySlots(
    bool isMale,
    Dictionary<int, string> merged,
    Func<int, PlayerClothReference?> separatePart
)
{
    public const int FemaleEyeSlot = 10;

    // The clothes with these ids never switch on a slot that has its own renderer.
    private const int FirstMergedOnlyCloth = 114;
    private const int LastMergedOnlyCloth = 123;

    private static PlayerClothTypeIndexMap Map => PlayerClothTypeIndexMap.Instance;

    /// <summary>The material of a slot that no cloth fills.</summary>
    public static string BareMaterial(int slot, bool isMale)
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        return isMale ? common.maleDefualtBodyMaterialName
            : slot == FemaleEyeSlot ? common.femaleDefualtEyeMaterialName
            : common.femaleDefualtBodyMaterialName;
    }

    public bool IsFilled(int slot) => separatePart(slot)?.isActive ?? merged.ContainsKey(slot);

    /// <summary>Takes clothes off first, so that a slot shared by an old and a new cloth ends with the new one.</summary>
    public void Change(List<int> putOn, List<int> takeOff, List<int>? staysCovered = null)
    {
        foreach (var id in takeOff)
        {
            foreach (var part in Map.GetEnableIndexesOfClothId(id, isMale))
                Empty(part.index, part.materialName);
            foreach (var slot in Map.GetDisableIndexesOfClothId(id, isMale).Except(staysCovered ?? []))
                Uncover(slot);
        }
        foreach (var id in putOn)
        {
            foreach (var slot in Map.GetDisableIndexesOfClothId(id, isMale))
                Empty(slot, BareMaterial(slot, isMale));
            foreach (var part in Map.GetEnableIndexesOfClothId(id, isMale))
                Fill(part.index, part.materialName, id);
        }
    }

    /// <summary>A merged slot is left alone if something else has taken it meanwhile.</summary>
    private void Empty(int slot, string material)
    {
        if (separatePart(slot) is { } part)
            part.EnableCloth(false);
        else if (merged.GetValueOrDefault(slot) == material)
            merged.Remove(slot);
    }

    private void Uncover(int slot)
    {
        if (separatePart(slot) is { } part)
            part.EnableCloth(true);
        else
            merged[slot] = BareMaterial(slot, isMale);
    }

    private void Fill(int slot, string material, int clothId)
    {
        if (separatePart(slot) is not { } part)
            merged[slot] = material;
        else if (clothId is < FirstMergedOnlyCloth or > LastMergedOnlyCloth)
        {
            part.materialPrefix = material;
            part.EnableCloth(true);
        }
    }
}
