namespace Flagstrife.Game.Data.Catalogues.Menu;

public sealed class CountryData : ICatalogueRow
{
    public string country { get; init; } = "";
    public int countryId { get; init; }

    /// <summary>Player names that are typical of the country.</summary>
    public List<string> playersName { get; init; } = [];

    int ICatalogueRow.Key => countryId;
}
