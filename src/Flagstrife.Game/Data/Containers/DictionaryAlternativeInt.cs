namespace Flagstrife.Game.Data.Containers;

/// <summary>One entry of an int map that is stored as a list.</summary>
public class DictionaryAlternativeInt
{
    public int key;
    public int value;
}
