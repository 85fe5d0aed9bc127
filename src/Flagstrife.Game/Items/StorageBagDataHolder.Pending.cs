/*
 * Answers lookups by bag and skin with fixed values, whatever the arguments: -1 for an index, 0
 * for a default skin.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Items;

[Pending]
public partial class StorageBagDataHolder : DataHolder<StorageBagDataHolder>
{
    public int CheckIndexOfStorageBagId(int bagId, int skinId) => -1;

    public int GetStorageBagDefualtSkinId(int bagId) => 0;

    public KyaKyaThiMale GetStorageBagSkinKyaThiMale(int bagId, int skinId) => KyaKyaThiMale.None;
}
