/*
 * Hands out bot item sets through one shared instance. The index is 0 for any prefab, and each
 * lookup builds a new empty result, so editing one affects no other caller.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class AiPlayerItemSetDataHolder
{
    public static AiPlayerItemSetDataHolder Instance { get; } = new();

    public int GetRandomAiItemSetIndex(int playerPrefabId) => 0;

    public void SetGameModeAiItemSetGetter() { }

    public static void UnloadAsset() { }

    public List<int> GetClothsOfSet(int setId) => [];

    public AiPlayerItemSet GetAiItemSet(int itemSetId, bool isMale) => new();

    public List<AiPlayerItemSet> airDropItemSets = [];
}
