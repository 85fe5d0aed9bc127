/*
 * Supplies the death crates' models and the template from which a match's dropped items are made.
 * Install registers a factory that turns a resource name under the lootbox path into a crate
 * template. Add sets up one match: it gives the map's bounds to a DataOptimizer and the drop
 * template to the DroppedItemManager. The template holds no item's mesh and no crate, only the
 * renderer and the transform that DroppedItem keeps references to.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Net;

namespace Flagstrife.Content.Items;

/// <summary>The object that every drop is made from, the death boxes' models, and their manager in a match.</summary>
public static class DropContent
{
    private const float TouchRadius = 0.5f;

    /// <summary>The body and the trim of each death crate, by its number.</summary>
    private static readonly (Color Body, Color Trim)[] Liveries =
    [
        (Palette.Wood, Palette.Gunmetal),
        (Palette.Olive, Palette.Khaki),
        (Palette.Navy, Palette.Steel),
        (Palette.Red, Palette.Polymer),
        (Palette.Purple, Palette.Brass),
        (Palette.Polymer, Palette.Gold),
    ];

    /// <summary>
    /// The last segment of the name must parse as a byte: one ending in "/7" gives crate 7, while
    /// "256" or "abc" gives null.
    /// </summary>
    public static void Install() =>
        Resources.RegisterPrefix(
            Constants.LootboxPath,
            name => byte.TryParse(Path.GetFileName(name), out var number) ? LootBox(number) : null
        );

    public static void Add(MatchParts parts)
    {
        parts.Root.Add<DataOptimizer>(box => (box.minPoint, box.maxPoint) = (parts.Map.BoxMin, parts.Map.BoxMax));
        parts.AddManager<DroppedItemManager>().weaponForPickupObject = DropTemplate();
    }

    public static Template DropTemplate() =>
        new(
            "Drop",
            root =>
            {
                (root.Tag, root.Layer) = (GameTags.Item, GameLayers.Crate);
                root.Add<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius) = (true, TouchRadius));
                var drop = root.Add<DroppedItem>();
                drop.timedDespawn = root.Add<TimedDespawn>(timer => timer.poolName = Constants.DroppedItemPoolName);
                drop.itemRenderer = root.AddChild("Model")
                    .Add<MeshRenderer>(renderer => renderer.Material = Material.Default);
                // Left empty here; the drop gets just the transform, apart from the renderer that
                // shows ordinary items.
                drop.lootBoxRenderer = root.AddChild("Box").Transform;
            }
        );

    /// <summary>
    /// The remainder keeps every number inside the table: with six liveries, crate 7 takes entry 1,
    /// olive with khaki.
    /// </summary>
    private static Template LootBox(int number) =>
        new(
            $"Lootbox{number}",
            root =>
                root.Add<MeshRenderer>(renderer =>
                    (renderer.Mesh, renderer.Material) = (
                        MeshBuilder.Make(root.Name, mesh => Model(mesh, Liveries[number % Liveries.Length])),
                        Material.Default
                    )
                )
        );

    /// <summary>A footlocker with a lit seam, which shows in grass and in dark rooms.</summary>
    private static void Model(MeshBuilder mesh, (Color Body, Color Trim) livery)
    {
        // Sizes are full extents about the centre, so the chest spans heights 0.02 to 0.32 and the
        // lid 0.345 to 0.455, leaving a gap for the seam.
        mesh.Color(livery.Body, grain: 0.3)
            .Box((0, 0.17, 0), (0.84, 0.3, 0.5), 0.02)
            .Box((0, 0.4, 0), (0.86, 0.11, 0.52), 0.03);
        // Spans 0.318 to 0.348, overlapping chest and lid slightly so that the gap is filled, and
        // is narrower than both, so it sits recessed.
        mesh.Color(Palette.Green.Mix(Palette.White, 0.3), glow: 1).Box((0, 0.333, 0), (0.82, 0.03, 0.48));
        mesh.Color(livery.Trim, gloss: 0.4).Box((0, 0.32, 0.26), (0.1, 0.13, 0.03), 0.008);
        // No colour is set inside, so the straps and handles keep the trim chosen for the latch
        // above.
        mesh.Mirror(() =>
            mesh.Box((0.28, 0.233, 0), (0.07, 0.466, 0.54), 0.012).Box((0.44, 0.22, 0), (0.04, 0.035, 0.2), 0.01)
        );
    }
}
