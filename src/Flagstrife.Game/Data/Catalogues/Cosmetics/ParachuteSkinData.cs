/*
 * Gives parachute canopies their own row type, adding nothing to CatalogueItem.
 */
namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

public sealed class ParachuteSkinData : CatalogueItem;
