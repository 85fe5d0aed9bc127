/*
 * Starts preparing pictures and code ahead of need, as the last step of building a match, so that
 * their cost doesn't fall on the moment when play first calls for them.
 */
using Flagstrife.Content.Items;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Match;

namespace Flagstrife.Content.Matches;

/// <summary>What a match shows or runs only after its start, made on other cores while its map loads.</summary>
internal static class MatchWarmup
{
    public static void Begin()
    {
        WeaponIcons.PaintAhead();
        ItemLooks.PaintSuppliesAhead();
        _ = SpriteManager.PaintUnloadedAhead();
        GameManager.CompileMatchCode();
        // Namespaces are given as plain text, so the compiler won't report one that has since been
        // renamed or moved.
        _ = CodeWarmup.Prepare(
            CodeWarmup.TypesIn(
                typeof(MatchWarmup).Assembly,
                "Flagstrife.Content.Skydiving",
                "Flagstrife.Content.Weapons",
                "Flagstrife.Content.Items",
                "Flagstrife.Content.Players",
                "Flagstrife.Content.Bots",
                "Flagstrife.Content.Cameras",
                "Flagstrife.Content.WorldEvents",
                "Flagstrife.Content.Vehicles"
            )
        );
    }
}
