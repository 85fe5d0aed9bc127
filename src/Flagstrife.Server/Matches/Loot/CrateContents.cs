using System.Numerics;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Server.Matches.Loot;

/// <summary>Works out what an air drop's crate holds, as each client does.</summary>
internal static class CrateContents
{
    public static DroppedItemData Of(string pickupId, Vector3 ground) =>
        new()
        {
            i = pickupId,
            t = DroppedItemType.AirDrop,
            p = ground,
            u = Vector3.UnitY,
        };
}
