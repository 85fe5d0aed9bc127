/*
 * Turns a map's item points into inactive scene objects and hands them to an ItemManager. Each
 * point's item joins three collections: the detector of its map square, the RandomItemSetter's
 * list for its kind, and the manager's flat list. Ammunition beside a gun joins just the first and
 * the last of these. The order of the flat list carries meaning, so points must be walked in the
 * map's order.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Items.Placed.Dealing;
using Flagstrife.Maps;

namespace Flagstrife.Content.Items;

/// <summary>Puts an item on each of a map's item points.</summary>
public static class MapItemWiring
{
    /// <summary>Items in one square of this side, in metres, share a detector.</summary>
    private const float GroupSize = 12f;
    /// <summary>
    /// Used both for the ammunition beside guns and as the starting item of random ammunition
    /// points.
    /// </summary>
    private const int RifleAmmoId = 34;

    /// <summary>An item's id on the wire is its place in the map's list, with each gun's ammunition right after the gun.</summary>
    public static void Add(MatchParts parts) => Add(parts.Root, parts.Map.Items);

    public static ItemManager Add(SceneObject root, IReadOnlyList<ItemPoint> points)
    {
        var owner = root.AddChild(nameof(ItemManager));
        var itemsParent = root.AddChild("Items");
        var items = new List<ItemInteraction>();
        var groups = new Dictionary<(int, int), ItemDetector>();
        var setter = owner.Add<RandomItemSetter>();
        foreach (var point in points)
        {
            // Floor rather than a bare cast, which rounds towards zero: x = -5 gives square -1 and
            // x = 5 gives 0, where a cast would put both in 0.
            var square = (
                (int)MathF.Floor(point.Position.X / GroupSize),
                (int)MathF.Floor(point.Position.Z / GroupSize)
            );
            // The first point in a square creates its group; later ones there reuse it.
            if (!groups.TryGetValue(square, out var group))
                groups[square] = group = Hidden("Group", itemsParent).Add<ItemDetector>();

            // A kind without a case of its own falls to the fuel list with item 37.
            var (list, itemId) = Sort(point.Kind, setter);
            var item = AddItem(group.SceneObject, point.Position, itemId);
            list.Add(item);
            foreach (var position in point.Ammunition)
                AddItem(item.SceneObject, position, RifleAmmoId);

            // Captures the current point and group, so ammunition takes its gun's yaw and detector
            // even when its own position lies across a square's border.
            ItemInteraction AddItem(SceneObject parent, Vector3 position, int id)
            {
                var made = Hidden("Item", parent).Add<ItemInteraction>();
                (made.Transform.Position, made.Transform.Rotation) = (
                    position,
                    Quaternion.AngleAxis(point.Yaw, Vector3.Up)
                );
                made.Become(id);
                group.ItemInteractions.Add(made);
                // Position here becomes the item's id: a first gun with two packs takes 0, 1 and
                // 2, and the next point starts at 3.
                items.Add(made);
                return made;
            }
        }
        return owner.Add<ItemManager>(manager => (manager.itemsParent, manager.items) = (itemsParent, items));
    }

    /// <summary>
    /// The object is switched off before the caller attaches a component, and nothing in this class
    /// switches it on again.
    /// </summary>
    private static SceneObject Hidden(string name, SceneObject parent)
    {
        var made = parent.AddChild(name);
        made.SetActive(false);
        return made;
    }

    /// <summary>The setter's list for a kind of point, and what lies there in a mode that deals nothing.</summary>
    private static (List<ItemInteraction> List, int ItemId) Sort(ItemPointKind kind, RandomItemSetter setter) =>
        kind switch
        {
            ItemPointKind.RandomAmmo => (setter.randomAmmo, RifleAmmoId),
            ItemPointKind.Food => (setter.foods, 31),
            ItemPointKind.Weapon => (setter.weapons, 1),
            ItemPointKind.Cloth => (setter.cloths, 21),
            ItemPointKind.Explosive => (setter.explosives, 16),
            ItemPointKind.HealthKit => (setter.healthkits, 22),
            ItemPointKind.Scope => (setter.scopes, 44),
            ItemPointKind.Helmet => (setter.helmets, 134),
            ItemPointKind.Armour => (setter.armours, 48),
            ItemPointKind.StorageBag => (setter.storagebags, 55),
            ItemPointKind.NonLauncher => (setter.nonlaunchers, 69),
            _ => (setter.fuels, 37),
        };
}
