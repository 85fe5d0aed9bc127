/*
 * Builds one stocked table for each team and hands its parts to a FlagstrifeWeaponSetter. Add runs
 * the whole job: AddTable places the table with its collider and mesh and returns the object that
 * holds the stock, and AddGroup then hangs inactive items on that object. Items and the mats in
 * the mesh use the same slot formula, so a change to one must be made to the other.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Maps;

namespace Flagstrife.Content.Items;

/// <summary>Sets a long table against the screen ahead of each team's spawn line, where a player who arrives sees it.</summary>
public static class TeamTableWiring
{
    private const int Guns = 8;
    private const float SlotWidth = 0.8f;
    /// <summary>
    /// Metres from the average spawn position to the middle of the table.
    /// </summary>
    private const float AheadOfSpawns = 5.2f;

    /// <summary>Not one of the map's numbered items, so taking it concerns nobody else.</summary>
    private const int Unnumbered = -1;
    /// <summary>
    /// Twelve slots of 0.8 give a length of 9.6: two for grenades, eight for guns and two for gear,
    /// in that order.
    /// </summary>
    private static readonly Vector3 TableSize = new((Guns + 4) * SlotWidth, 0.7f, 0.9f);

    public static void Add(MatchParts parts)
    {
        if (parts.Map.TeamOneSpawns.Count == 0)
            return;
        var setter = parts.AddManager<FlagstrifeWeaponSetter>();
        var one = setter.teamOneWeponsObject = AddTable(parts.Root, parts.Map.TeamOneSpawns, Color.Hex(0x3D6FB4));
        var two = setter.teamTwoWeponsObject = AddTable(parts.Root, parts.Map.TeamTwoSpawns, Color.Hex(0xB4473D));
        (setter.teamOneWepons, setter.teamTwoWepons) = (AddGroup(one, 2, Guns), AddGroup(two, 2, Guns));
        (setter.teamOneGrenades, setter.teamTwoGrenades) = (AddGroup(one, 0, 2), AddGroup(two, 0, 2));
        // These are slots 10 and 11 of team one's table, armour first and helmet second.
        var gear = AddGroup(one, Guns + 2, 2);
        (setter.armourItem, setter.helmetItem) = (gear[0], gear[1]);
    }

    /// <summary>Gives the parent of what lies on the table.</summary>
    private static SceneObject AddTable(SceneObject root, IReadOnlyList<MapPoint> spawns, Color colour)
    {
        // The list must hold at least one spawn. The half turn makes the table face the spawns, so
        // slot 0 lies on the right of a player who looks along the first spawn's yaw.
        var facing = Quaternion.AngleAxis(spawns[0].Yaw + 180f, Vector3.Up);
        var middle = spawns.Aggregate(Vector3.Zero, (sum, spawn) => sum + spawn.Position) / spawns.Count;
        var table = root.AddChild("Team table");
        table.Tag = GameTags.WoodNoClimb;
        // The table's forward points back at the spawns, so subtracting it moves the table ahead
        // of them.
        table.Transform.SetPose(middle - facing * Vector3.Forward * AheadOfSpawns, facing);
        table.Add<BoxCollider>(box => (box.Center, box.Size) = (Vector3.Up * TableSize.Y / 2f, TableSize));
        table.Add<MeshRenderer>().Mesh = Model(colour);
        return table.AddChild("Stock", Vector3.Up * TableSize.Y);
    }

    /// <summary>
    /// Slot centres are measured from the table's middle: slot 0 lies at -4.4 and slot 11 at 4.4.
    /// The result is a copy, so changing it leaves the detector's own list as it was.
    /// </summary>
    private static List<ItemInteraction> AddGroup(SceneObject stock, int firstSlot, int count)
    {
        var group = stock.AddChild("Group").Add<ItemDetector>();
        for (var slot = firstSlot; slot < firstSlot + count; slot++)
        {
            var item = group.SceneObject.AddChild(
                "Item",
                Vector3.Right * ((slot + 0.5f) * SlotWidth - TableSize.X / 2f)
            );
            item.Transform.LocalAngles = new Vector3(0f, 70f, 0f);
            // Switched off before the interaction is added, so the item is already inactive when
            // it gets that component.
            item.SetActive(false);
            group.ItemInteractions.Add(item.Add<ItemInteraction>(pickup => pickup.id = Unnumbered));
        }
        return [.. group.ItemInteractions];
    }

    private static Mesh Model(Color colour)
    {
        var builder = new MeshBuilder();
        builder.Color(colour).Box((0f, TableSize.Y - 0.04f, 0f), TableSize with { Y = 0.08f });
        // A pale mat under each slot, so that dark guns stand out from the team's colour, even from the spawn line.
        builder.Color(Color.Hex(0xE4DFD3));
        for (var slot = 0; slot < Guns + 4; slot++)
            builder.Box(
                ((slot + 0.5f) * SlotWidth - TableSize.X / 2f, TableSize.Y + 0.004f, 0f),
                (SlotWidth - 0.14f, 0.008f, TableSize.Z - 0.18f)
            );
        builder.Color(Color.Hex(0x3A3F45));
        // The steps are 1.5, which gives seven legs from -4.5 to 4.5. The limit of 4.8 leaves room
        // for rounding, so the last leg is not lost.
        for (var x = 0.3f - TableSize.X / 2f; x < TableSize.X / 2f; x += (TableSize.X - 0.6f) / 6f)
            builder.Box((x, TableSize.Y / 2f - 0.04f, 0f), (0.12f, TableSize.Y - 0.08f, TableSize.Z * 0.8f));
        return builder.Build("Team table");
    }
}
