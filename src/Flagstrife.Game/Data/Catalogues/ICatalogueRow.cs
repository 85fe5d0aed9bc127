namespace Flagstrife.Game.Data.Catalogues;

/// <summary>A catalogue record that is looked up by a number.</summary>
public interface ICatalogueRow
{
    int Key { get; }
}
