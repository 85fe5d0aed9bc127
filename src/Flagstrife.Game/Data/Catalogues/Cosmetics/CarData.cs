namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

/// <summary>A vehicle model and its paint jobs. Its id is its position in the catalogue.</summary>
public sealed class CarData : SkinnedItem;
