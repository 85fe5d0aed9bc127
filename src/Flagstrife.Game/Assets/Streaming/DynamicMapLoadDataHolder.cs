using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>How each map streams around the player.</summary>
public sealed class DynamicMapLoadDataHolder : DataHolder<DynamicMapLoadDataHolder>
{
    public List<MapData> mapDatas = [];

    public MapData? GetMapDataOf(string sceneName) => mapDatas.Find(data => data.mapName == sceneName);
}

public sealed class MapData
{
    public string mapName = "";
    public StreamingGrid objects = new();
    public StreamingGrid grass = new();

    /// <summary>The material of each map object, by index. Objects past the end keep the one that they have.</summary>
    public List<string> materialNames = [];
}

public sealed class StreamingGrid
{
    /// <summary>Metres; no less than <see cref="checkAroundDistance"/>.</summary>
    public int cellSize = 1;
    public int checkAroundDistance;

    /// <summary>Seconds.</summary>
    public float cellCheckInterval = 1f;
}
