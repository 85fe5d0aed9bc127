/*
 * Answers both lookups by category and sex with a new empty list, whatever the arguments are.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class PlayerClothTypeWiseId : DataHolder<PlayerClothTypeWiseId>
{
    public List<int> GetClothIdsForCategory(ClothCategory category, bool isMale) => [];

    public List<ClothCategory> GetDisableCategoryForCategory(ClothCategory category, bool isMale) => [];
}
