using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.ItemPointKind;

namespace Flagstrife.Maps.Design;

/// <summary>Turns the blueprints' loot spots into item points.</summary>
internal static class LootTable
{
    private const float Spread = 0.45f;

    /// <summary>What lies on the spots that hold no weapon; a kind is listed as often as it is common.</summary>
    private static readonly ItemPointKind[] Supplies =
    [
        RandomAmmo,
        RandomAmmo,
        RandomAmmo,
        Food,
        Cloth,
        Explosive,
        Explosive,
        HealthKit,
        HealthKit,
        HealthKit,
        Scope,
        Scope,
        Helmet,
        Helmet,
        Armour,
        Armour,
        StorageBag,
        StorageBag,
        NonLauncher,
        Fuel,
    ];

    /// <summary>Every third spot of a building, starting with its first, holds a weapon: nobody lands to find none.</summary>
    public static List<ItemPoint> Deal(GameMap map, Plot playable, Dice dice)
    {
        var items = new List<ItemPoint>();
        foreach (var placement in map.Placements)
        {
            var dealt = 0;
            foreach (var local in placement.Blueprint.LootSpots)
            {
                var spot = map.GroundBelow(placement.Locate(local) + Vector3.UnitY * 0.5f);
                if (!map.HasRoomAt(spot) || playable.DistanceTo(new(spot.X, spot.Z)) > 0f)
                    continue;
                var yaw = dice.Range(0, 360);
                var axes = Axes.Turned(yaw);
                Vector3 Beside(float x, float z) => map.GroundBelow(spot + axes.Apply(new Vector3(x, 0.25f, z)));
                if (dealt++ % 3 == 0)
                    items.Add(new(Weapon, spot, yaw, [Beside(Spread * 0.8f, 0.18f), Beside(Spread * 0.8f, -0.18f)]));
                else
                    items.AddRange(
                        new ItemPoint(dice.Pick(Supplies), Beside(-Spread * 0.7f, 0), yaw, []),
                        new ItemPoint(dice.Pick(Supplies), Beside(Spread * 0.7f, 0), yaw + 70f, [])
                    );
            }
        }
        return items;
    }
}
