namespace Flagstrife.Game.Data.Catalogues;

/// <summary>One skin of an item. Its id is its position in the item's list.</summary>
public sealed class SkinParameter
{
    public CommonParameters cParams { get; init; }
    public string uiIconPath { get; init; } = "";
}
