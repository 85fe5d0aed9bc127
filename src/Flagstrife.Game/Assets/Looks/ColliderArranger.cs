/*
 * Walks the direct children once when enabled with performAction set. Each child is tagged from
 * its name; then its box either merges into an earlier child with an equal key, or the child is
 * renamed and kept as a store for later ones.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Looks;

/// <summary>A map maker's aid: tags its children by name, and merges the boxes that share a tag and a rotation.</summary>
public sealed class ColliderArranger : Component
{
    /// <summary>
    /// The first match wins, so "Woodnoclimb" must precede "Wood", which it also contains. Matching
    /// is case-sensitive.
    /// </summary>
    private static readonly (string Word, string Tag, string Id)[] Surfaces =
    [
        ("Woodnoclimb", "woodnoclimb", "4"),
        ("Wood", "wood", "0"),
        ("Metal", "metal", "1"),
        ("Greywall", "greyWall", "2"),
        ("redwall", "redWall", "3"),
        ("fabric", "fabric", "5"),
    ];

    /// <summary>Arranges at the next enabling, and clears itself.</summary>
    [Authored]
    public bool performAction;

    protected override void OnEnable()
    {
        if (!performAction)
            return;
        performAction = false;
        List<Rotation> kept = [];
        // Iterates over a snapshot, because merging reparents and destroys children.
        foreach (var child in Transform.Children.ToArray())
        {
            // Without a match the tuple is all nulls: the child keeps its tag, and its id prefix
            // is empty.
            var (_, tag, id) = Array.Find(Surfaces, surface => child.Name.Contains(surface.Word));
            if (tag is not null)
                child.SceneObject.Tag = tag;
            if (child.Get<BoxCollider>() is not { } box)
                continue;
            var key = new Rotation(child.LocalAngles, child, tag ?? "");
            if (kept.Find(key.Equals).store is { } store)
            {
                // Reparenting comes first so that LocalPosition below is relative to the store,
                // where the merged box lives.
                child.SetParent(store);
                store.SceneObject.Add<BoxCollider>(merged =>
                    (merged.Center, merged.Size) = (child.LocalPosition, box.Size)
                );
                child.SceneObject.DestroyNow();
                continue;
            }
            // "Wood Box_Colider" under the name "Map" becomes "0_0_Map".
            child.SceneObject.Name = $"{id}_{ColliderId(child.Name)}_{Name}";
            kept.Add(key);
        }
    }

    private static string ColliderId(string name) =>
        name.Contains("Box_Colider") || name.Contains("Box_Coilder") ? "0"
        : name.Contains("Mesh_Colider") ? "1"
        : "";
}
