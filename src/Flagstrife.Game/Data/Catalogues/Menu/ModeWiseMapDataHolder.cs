/*
 * Reads the menu's modes by mode id, each getter for a field going through GetModeData.
 */
namespace Flagstrife.Game.Data.Catalogues.Menu;

/// <summary>The menu's modes and the maps that each is played on.</summary>
public sealed class ModeWiseMapDataHolder : DataHolder<ModeWiseMapDataHolder>
{
    public List<ModeWiseMapData> modeWiseMapDatas = [];

    public int GetIndexOfModeData(int modeId) => modeWiseMapDatas.IndexOfKey(modeId);

    /// <summary>
    /// The empty record also has modeId 0, which is classic's id, so test for a miss with
    /// GetIndexOfModeData.
    /// </summary>
    public ModeWiseMapData GetModeData(int modeId) => modeWiseMapDatas.RowOrEmpty(modeId);

    public string GetModeNameOfModeId(int modeId) => GetModeData(modeId).modeName;

    public string GetModeTitleOfModeId(int modeId) => GetModeData(modeId).modeTitle;

    public string GetModeDescriptionOfModeId(int modeId) => GetModeData(modeId).modeDescription;

    public List<string> GetModeExtraDescriptionOfModeId(int modeId) => GetModeData(modeId).extraDescroption;

    /// <summary>
    /// An unknown mode gives 0, the mark for a random pick, while its map list is empty.
    /// </summary>
    public int GetDefualtMapIdOfModeId(int modeId) => GetModeData(modeId).defualtMapId;

    public List<int> GetMapIdsOfModeId(int modeId) => GetModeData(modeId).mapIds;
}
