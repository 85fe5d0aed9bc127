/*
 * Connects the managers of an online match to the network. Add looks under the scene's root for
 * each manager that has a twin and, where it finds one, puts a numbered view and the twin on the
 * manager's own object. Managers that a map doesn't have are passed over, so one list serves every
 * kind of match.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Poses;
using Flagstrife.Game.Net.World;
using Flagstrife.Game.Ui.Social.RoomChat;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Content.Matches;

/// <summary>Gives the managers of an online match their views and network twins. It comes after the features that add them.</summary>
public static class TwinWiring
{
    public static void Add(MatchParts parts)
    {
        // Leaves both when there is no mode manager at all and when it is in offline campaign
        // mode.
        if (GameModeManager.Instance.OrNull() is not { isOfflineCampaignMode: false })
            return;

        Attach<GameManagerNet>(parts.Hub.SceneObject, ViewIds.GameManager);
        Pair<ItemManager, ItemManagerNet>(ViewIds.ItemManager);
        Pair<DroppedItemManager, DroppedItemManagerNet>(ViewIds.DroppedItemManager);
        Pair<ExplosionManager, ExplosionManagerNet>(ViewIds.ExplosionManager);
        Pair<BombingZone, BombingZoneNet>(ViewIds.BombingZone);

        // An air drop gets its view id from the master's announcement.
        if (Pair<AirDropManager, AirDropManagerNet>(ViewIds.AirDropManager) is { } airDrops)
            Attach<AirDropObjectNet>(airDrops.airDropObject.Root, ViewIds.None);

        // Unlike the paired managers, the area keeps its object to itself: the twin sits on a
        // separate child and reaches the area through a reference.
        if (parts.Root.GetInChildren<RestrictedArea>(includeInactive: true) is { } area)
            Attach<RestrictedAreaNet>(
                parts.Root.AddChild(nameof(RestrictedAreaNet)),
                ViewIds.RestrictedArea
            ).restrictedArea = area;

        Attach<NetChatPeer>(parts.Root.AddChild(nameof(NetChatPeer)), ViewIds.Chat);
        parts.AddManager<PlayerTransformJobs>();

        // Returns the manager it found, or null, so that a caller can attach more to it.
        TLogic? Pair<TLogic, TTwin>(int viewId)
            where TLogic : Component
            where TTwin : NetworkScript, new()
        {
            var logic = parts.Root.GetInChildren<TLogic>(includeInactive: true);
            if (logic is not null)
                Attach<TTwin>(logic.SceneObject, viewId);
            return logic;
        }
    }

    /// <summary>
    /// The view is added with its id before the twin, so it is already on the object when the twin
    /// is created.
    /// </summary>
    private static TTwin Attach<TTwin>(SceneObject owner, int viewId)
        where TTwin : NetworkScript, new()
    {
        owner.Add<NetworkView>(view => view.ViewId = viewId);
        return owner.Add<TTwin>();
    }
}
