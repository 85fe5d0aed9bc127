namespace Flagstrife.Game.Data.Catalogues;

/// <summary>Lookups shared by the catalogues. They scan in order, take the first match and allocate nothing.</summary>
public static class CatalogueRows
{
    /// <summary>The row's position, or -1.</summary>
    public static int IndexOfKey<TRow>(this List<TRow> rows, int key)
        where TRow : ICatalogueRow
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Key == key)
                return i;
        }
        return -1;
    }

    /// <summary>The row, or one of zeros, empty texts and empty lists.</summary>
    public static TRow RowOrEmpty<TRow>(this List<TRow> rows, int key)
        where TRow : ICatalogueRow, new() => rows.IndexOfKey(key) is >= 0 and var index ? rows[index] : Empty<TRow>.Row;

    private static class Empty<TRow>
        where TRow : new()
    {
        public static readonly TRow Row = new();
    }
}
