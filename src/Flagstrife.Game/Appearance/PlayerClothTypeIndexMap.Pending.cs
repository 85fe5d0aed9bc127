/*
 * Answers each lookup by cloth id and sex with the same result: an empty list, or -1 for the
 * index.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class PlayerClothTypeIndexMap : DataHolder<PlayerClothTypeIndexMap>
{
    public List<EnableClothIndex> GetEnableIndexesOfClothId(int clothId, bool isMale) => [];

    public List<int> GetDisableIndexesOfClothId(int clothId, bool isMale) => [];

    public int GetFullBodyIndexOfClothId(int clothId, bool isMale) => -1;
}
