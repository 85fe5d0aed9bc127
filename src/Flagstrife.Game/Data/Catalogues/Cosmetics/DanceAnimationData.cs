namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

/// <summary>An emote.</summary>
public sealed class DanceAnimationData : CatalogueItem;
