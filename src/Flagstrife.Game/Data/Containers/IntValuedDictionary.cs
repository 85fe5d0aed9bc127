namespace Flagstrife.Game.Data.Containers;

/// <summary>A counter for each weapon id in the saved game.</summary>
public sealed class IntValuedDictionary : CustomDictionaryInt;
