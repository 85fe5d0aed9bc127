namespace Flagstrife.Game.Data.Catalogues.Menu;

/// <summary>A mode as the menu offers it. Its texts are translation terms.</summary>
public sealed class ModeWiseMapData : ICatalogueRow
{
    public string modeName { get; init; } = "";

    /// <summary>The menu's "SelectedMode": 0 classic, 1 battle royale, 2 team mode.</summary>
    public int modeId { get; init; }
    public string modeTitle { get; init; } = "";
    public string modeDescription { get; init; } = "";

    /// <summary>Further lines of the description.</summary>
    public List<string> extraDescroption { get; init; } = [];

    /// <summary>0 picks one of <see cref="mapIds"/> at random.</summary>
    public int defualtMapId { get; init; }
    public List<int> mapIds { get; init; } = [];

    int ICatalogueRow.Key => modeId;
}
