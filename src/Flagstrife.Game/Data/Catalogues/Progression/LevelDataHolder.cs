using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Progression;

/// <summary>The player levels, from 1.</summary>
public sealed class LevelDataHolder : DataHolder<LevelDataHolder>
{
    public List<LevelData> levelDataList = [];

    public int GetIndex(int levelNo) => levelDataList.IndexOfKey(levelNo);

    public LevelData GetLevelData(int levelNo) => levelDataList.RowOrEmpty(levelNo);

    /// <summary>0 for a level beyond the table.</summary>
    public int GetRequiredXP(int levelNo) => GetLevelData(levelNo).requiredXp;

    public List<RewardData> GetLevelRewards(int levelNo) => [.. GetLevelData(levelNo).rewards];
}
