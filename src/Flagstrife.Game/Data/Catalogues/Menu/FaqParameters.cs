/*
 * Holds one help question, keyed by its index property, which need not equal its place in the
 * list.
 */
namespace Flagstrife.Game.Data.Catalogues.Menu;

/// <summary>A help question and its answer.</summary>
public sealed class FaqParameters : ICatalogueRow
{
    public int index { get; init; }
    public string question { get; init; } = "";
    public string answerDescription { get; init; } = "";
    public string answerUrl { get; init; } = "";

    int ICatalogueRow.Key => index;
}
