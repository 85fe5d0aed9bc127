namespace Flagstrife.Game.Data.Catalogues.Menu;

/// <summary>A search word and the help questions that it finds.</summary>
public sealed class SearchFaqWordData
{
    public string word { get; init; } = "";
    public List<int> questionIds { get; init; } = [];
}
