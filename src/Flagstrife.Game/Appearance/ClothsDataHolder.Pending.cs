/*
 * Answers cloth queries with fixed values, whatever the id: index -1, an empty name, not male,
 * None for category and source, and armour, helmet and storage bag all allowed.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class ClothsDataHolder : DataHolder<ClothsDataHolder>
{
    public int GetIndexOfClothData(int clothId) => -1;

    public bool GetIsMaleCloth(int clothId) => false;

    public string GetClothName(int clothId) => "";

    public ClothCategory GetClothCategoryOfCloth(int clothId) => ClothCategory.None;

    public KyaKyaThiMale GetKyaKyaThiMaleOfCloth(int clothId) => KyaKyaThiMale.None;

    public bool CanAllowArmour(int clothId) => true;

    public bool CanAllowHelmet(int clothId) => true;

    public bool CanAllowStorageBag(int clothId) => true;
}
