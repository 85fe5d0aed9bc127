namespace Flagstrife.Game.Data.Catalogues.Menu;

public sealed class CountryDataHolder : DataHolder<CountryDataHolder>
{
    private const int FallbackCountryId = 1;

    public List<CountryData> countryDatas = [];

    public CountryData GetCountryData(int countryId) => countryDatas.RowOrEmpty(countryId);

    public string GetCountryNameById(int countryId) => GetCountryData(countryId).country;

    /// <summary>Matches exactly, case included. An unknown name gives the first country's id.</summary>
    public int GetCountryIdByName(string name) =>
        countryDatas.Find(row => row.country == name)?.countryId ?? FallbackCountryId;
}
