/*
 * Answers every cloth id, for either body, with an empty list.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class MaleFemaleItemHolder : DataHolder<MaleFemaleItemHolder>
{
    public List<int> GetItemIdsFromClothId(int clothId, bool isMale) => [];
}
